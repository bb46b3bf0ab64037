/*
 * Checks the bank's record types on their own, without loading a bank: curve settings, distance
 * limits, event probability, effect filters, cloning and state settings. Only the filter test
 * needs an EngineWorld, because it adds real filter components to a scene object. The probability
 * test swaps the static AERandom.Generator for a FixedDraw before each draw, which makes the
 * outcome exact.
 */
using Vamtquist.AudioEngine;

namespace Vamtquist.Tests.Audio;

public sealed class BankRecordTests
{
    /// <summary>
    /// The input is clamped to 0..1 first, so -0.5 reads as 0 and 1.5 as 1. Target 0 rises with x,
    /// target 1 falls (0.25 gives 0.75), and target 2 stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, -0.5f, 0f)]
    [InlineData(0, 1.5f, 1f)]
    [InlineData(1, 0.25f, 0.75f)]
    [InlineData(2, 0f, 0f)]
    [InlineData(2, 0.7f, 0f)]
    public void FreshGameParameterCurvesMapTheClampedValue(int target, float x, float y) =>
        Assert.Equal(y, new GameParameterCurveSetting((GameParameterTargetType)target, 1).GetYxisValue(x), 4);

    [Fact]
    public void CurveConstructorsRefuseUnknownTypesAndClampPoints()
    {
        // The start and end values are clamped to 0..1, so 1.4 becomes 1 and -2 becomes 0.
        var custom = new AttenuationCurveSetting(AttenuationCurveType.OutputVolume, 1.4f, -2);
        Assert.Equal([new CurveKey(0, 1), new CurveKey(1, 0)], custom.curveData.Keys);
        Assert.Equal(0.5f, new AttenuationCurveSetting(AttenuationCurveType.LowPass).curveData.Evaluate(0.5f), 4);

        Assert.Equal("type", Assert.Throws<ArgumentOutOfRangeException>(
            () => new AttenuationCurveSetting((AttenuationCurveType)6)).ParamName);
        Assert.Equal("targetType", Assert.Throws<ArgumentOutOfRangeException>(
            () => new GameParameterCurveSetting((GameParameterTargetType)3, 1)).ParamName);
    }

    [Fact]
    public void DistanceWritesStayInsideEachOther()
    {
        // The maximum is still its default 500, so a minimum of 600 is held 0.01 below it.
        var sound = new SoundSFX("s", 1, AEComponentType.SoundSFX) { MinDistance = 600 };
        Assert.Equal(499.99f, sound.minDistance, 3);

        sound.ResetDistance(1, 500);
        // The same gap applies the other way: 0.5 is under the minimum of 1, so the maximum
        // becomes 1.01.
        sound.MaxDistance = 0.5f;
        Assert.Equal(1.01f, sound.maxDistance, 3);
        sound.MinDistance = -3;
        Assert.Equal(0, sound.minDistance);
    }

    /// <summary>
    /// The draw is taken as a fraction of 2^24 and the comparison includes equality. At 50 percent
    /// a draw of 2^23 is exactly 0.5 and runs, while one step more does not; at 0 percent only a
    /// draw of 0 runs.
    /// </summary>
    [Theory]
    [InlineData(100, 1 << 24, true)]
    [InlineData(0, 0, true)]
    [InlineData(0, 1, false)]
    [InlineData(50, 1 << 23, true)]
    [InlineData(50, (1 << 23) + 1, false)]
    public void ProbabilityIsADrawInTheClosedUnitRange(int probability, long draw, bool runs)
    {
        AERandom.Generator = new FixedDraw(draw);
        Assert.Equal(runs, new AEEventUnit { probability = probability }.SimulationProbability());
    }

    [Fact]
    public void FiltersTakeOnlyTheirOwnKindAndKeepTheWrittenRules()
    {
        using var world = new EngineWorld();
        var host = new SceneObject("filters");
        var reverb = host.AddComponent<ReverbFilter>();
        var echo = host.AddComponent<EchoFilter>();
        var distortion = host.AddComponent<DistortionFilter>();
        reverb.Preset = ReverbPreset.Hallway;
        float presetRoom = reverb.Room;

        // With a named preset the record's own room value is ignored, so the filter keeps the
        // preset's room.
        new AEReverbFilter { preset = (int)ReverbPreset.Hallway, room = -1234 }.SyncDataToFilter(reverb);
        // An echo record given a reverb filter must do nothing; the same record takes effect on
        // the echo filter in the next line.
        new AEEchoFilter { delay = 80 }.SyncDataToFilter(reverb);
        new AEEchoFilter { delay = 80 }.SyncDataToFilter(echo);
        new AEDistortionFilter { distortionLevel = 0.9f }.SyncDataToFilter(distortion);

        Assert.Equal((ReverbPreset.Hallway, presetRoom), (reverb.Preset, reverb.Room));
        Assert.Equal(80, echo.Delay);
        Assert.Equal(0.5f, distortion.Level);
        Assert.Equal(0, new AEDistortionFilter().distortionLevel);

        // Without a named preset the record counts as User, and now its single values are written.
        new AEReverbFilter { room = -1234, dryLevel = -5 }.SyncDataToFilter(reverb);
        Assert.Equal((ReverbPreset.User, -1234f, -5f), (reverb.Preset, reverb.Room, reverb.DryLevel));
    }

    [Fact]
    public void ClonesOwnTheirListsAndCurves()
    {
        var audioEvent = new AEEvent("e", 1);
        audioEvent.NewEventUnit().targetID = 7;
        var eventCopy = (AEEvent)audioEvent.Clone();
        // If the clone shared its units, this write would also turn the first event's target from
        // 7 into 8.
        eventCopy.eventList[0].targetID = 8;
        Assert.Equal((1, 7), (eventCopy.eventList.Count, audioEvent.eventList[0].targetID));

        var mixer = new ActorMixer("m", 2, AEComponentType.ActorMixer);
        mixer.gameParameterCurveSettings.Add(new GameParameterCurveSetting(GameParameterTargetType.Volume, 3));
        mixer.effectSettings.Add(new AELowPassFilter());
        var copy = (ActorMixer)mixer.Clone();
        // The new key pulls the copy's curve down to 0 at 0.5; the mixer's own curve must still
        // give 0.5 there.
        copy.gameParameterCurveSettings[0].curveData.AddKey(new CurveKey(0.5f, 0));
        ((AELowPassFilter)copy.effectSettings[0]).CutoffFrequency = 30000;

        Assert.Equal(0.5f, mixer.gameParameterCurveSettings[0].GetYxisValue(0.5f), 4);
        Assert.Equal(5000, ((AELowPassFilter)mixer.effectSettings[0]).cutoffFrequency);
        // The property limits 30000 to 22000 in the copy, while the source keeps its default of
        // 5000.
        Assert.Equal(22000, ((AELowPassFilter)copy.effectSettings[0]).cutoffFrequency);
    }

    [Fact]
    public void AStateSettingHoldsAFactorOfOneForEachStateOfItsGroup()
    {
        var group = new StateGruop("g", 4);
        group.GenerateState("a", 1, false);
        group.GenerateState("b", 2, false);
        group.GenerateState("c", 3, false);

        var setting = new StateSetting(group);

        Assert.Equal(4, setting.stateGroupId);
        Assert.Equal([1f, 1f, 1f], setting.volumeList);
        Assert.Equal([1f, 1f, 1f], setting.pitchList);
        setting.volumeList[1] = 0.25f;
        setting.volumeList.RemoveAt(2);
        // After the removal index 2 lies past the end of the volume list, and -1 is never valid;
        // both give the neutral factor 1 instead of throwing.
        Assert.Equal((0.25f, 1f, 1f), (setting.GetVolume(1), setting.GetVolume(2), setting.GetPitch(-1)));
    }

    /// <summary>Gives one chosen draw out of the 2^24 + 1 steps of the unit range.</summary>
    private sealed class FixedDraw(long step) : Random
    {
        /// <summary>
        /// Ignores the bounds, and covers only this overload: the draw is fixed only as long as
        /// AERandom asks for it through NextInt64 with two bounds.
        /// </summary>
        public override long NextInt64(long minValue, long maxValue) => step;
    }
}
