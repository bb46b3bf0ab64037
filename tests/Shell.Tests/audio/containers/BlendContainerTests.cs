/*
 * Tests blend containers at two levels: the range arithmetic of a track on its own, and the sound
 * and node states of a container played through the rig. Parameter 2 is the position on the
 * track's axis, and each child's range turns it into a weight. The playback tests set the
 * parameter, post event 1, render a stretch and measure pitch or level in windows inside it. Each
 * Listen moves playback on, so the order and length of the calls decide what is heard.
 */
using Vamtquist.AudioEngine;
using static Vamtquist.Tests.Audio.Containers.ContainerRig;
using static Vamtquist.Tests.Audio.Runtime.PlaybackRig;

namespace Vamtquist.Tests.Audio.Containers;

/// <summary>Blend containers: range factors, weights on the rendered mix, continuous following, done reports.</summary>
public sealed class BlendContainerTests
{
    /// <summary>
    /// Begins with a comma because it is appended to a sound's own fields. Endless children keep
    /// sounding, so a change heard later comes from the parameter and not from a clip running out.
    /// </summary>
    private const string Looping = """, "loop": true, "loopInfinite": true""";

    // Child 481 is full up to 0.4 and fades out by 0.6; 482 fades in from 0.4 and is full from 0.6.
    private const string Tracks = """
        "blendContainerTrackList": [ { "gameParameterId": 2, "childrenBlendInfoList": [
          { "childId": 481, "leftXAxisValue": 0, "rightXAxisValue": 0.6, "leftBlendXAxisValue": 0, "rightBlendXAxisValue": 0.4 },
          { "childId": 482, "leftXAxisValue": 0.4, "rightXAxisValue": 1, "leftBlendXAxisValue": 0.6, "rightBlendXAxisValue": 1 } ] } ]
        """;

    /// <summary>
    /// Between 0.4 and 0.6 the weights cross in straight lines: at 0.5 the first gives (0.6 - 0.5)
    /// / 0.2 = 0.5 and the second (0.5 - 0.4) / 0.2 = 0.5. At either border one child is full and
    /// the other silent.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.4f, 1f, 0f)]
    [InlineData(0.6f, 0f, 1f)]
    [InlineData(0.9f, 0f, 1f)]
    public void OverlappingLinearEdgesShareTheWeight(float x, float first, float second)
    {
        var a = new BlendContainerChildBlendInfo(1) { rightXAxisValue = 0.6f, rightBlendXAxisValue = 0.4f };
        var b = new BlendContainerChildBlendInfo(2) { leftXAxisValue = 0.4f, leftBlendXAxisValue = 0.6f };

        Assert.Equal(first, a.GetValue(x), 3);
        Assert.Equal(second, b.GetValue(x), 3);
    }

    [Fact]
    public void AddingARangeInAGapNarrowerThanTheMinimumFails()
    {
        var track = new BlendContainerTrack(2);
        Assert.True(track.AddNewChildBlendInfo(1, 0.1f));
        track.childrenBlendInfoList[0].rightXAxisValue = 0.5f;
        Assert.True(track.AddNewChildBlendInfo(2, 0.8f));
        // The ranges now end at 0.5 and start at 0.53, so the free gap around 0.51 is only 0.03
        // wide. The refused add must leave the list at two.
        track.childrenBlendInfoList[1].leftXAxisValue = 0.53f;

        Assert.False(track.AddNewChildBlendInfo(3, 0.51f));
        Assert.Equal(2, track.ChildrenBlendInfoListCount);
    }

    [Fact]
    public void BothChildrenSoundAtTheirWeightsAndAParameterChangeMovesThem()
    {
        using var rig = Create($$"""
            "kind": "BlendContainer", "childrenID": [481, 482], "playMode": 1, {{Tracks}}
            """, Looping);
        AudioEngineManager.SetGameParameter(2, 0, AEEventScope.Global, null);
        rig.Post(1);
        float[] low = rig.Listen(0.3);
        AssertPitch(PitchA, Between(low, 0.05, 0.3));
        // The level of the first child alone at full weight is the measure for the mix below.
        double full = Rms(Between(low, 0.05, 0.3));

        AudioEngineManager.SetGameParameter(2, 0.5f, AEEventScope.Global, null);
        // Two different pitches add by power: the root of 1/4 + 1/4 is about 0.71, the middle of
        // the accepted band. The window skips the first 0.05 s after the change.
        float[] mid = rig.Listen(0.3);
        // Two sines at half weight: each a quarter of the power of one at full.
        Assert.InRange(Rms(Between(mid, 0.05, 0.3)) / full, 0.66, 0.76);

        AudioEngineManager.SetGameParameter(2, 1, AEEventScope.Global, null);
        AssertPitch(PitchB, Between(rig.Listen(0.3), 0.05, 0.3));
    }

    [Fact]
    public void InContinuousModeAChildPausesWhenTheValueLeavesItsRangesAndRestartsWhenItComesBack()
    {
        using var rig = Create($$"""
            "kind": "BlendContainer", "childrenID": [481, 482], "playMode": 1, {{Tracks}}
            """, Looping);
        AudioEngineManager.SetGameParameter(2, 0, AEEventScope.Global, null);
        rig.Post(1);
        rig.Listen(0.1);
        var first = Live.Single().targetPlayable as AudioEngineContainerPlayable;

        AudioEngineManager.SetGameParameter(2, 1, AEEventScope.Global, null);
        rig.Listen(0.1);
        Assert.False(first!.childrenPlayable[0].OwnNode.IsPlaying);

        AudioEngineManager.SetGameParameter(2, 0, AEEventScope.Global, null);
        rig.Listen(0.05);
        Assert.True(first.childrenPlayable[0].OwnNode.IsPlaying);
        // A restarted child stands near 0.05 s, the time just rendered. Had it resumed from the
        // 0.1 s it had already played, it would be past the upper bound.
        Assert.InRange(first.childrenPlayable[0].OwnNode.Time, 0.01, 0.1);
    }

    [Fact]
    public void AnEmptyChildsReportDoesNotEndAStepBlendWhileAnotherChildPlays()
    {
        // A sequence of the blend (an empty child and 481) then 482: 482 must wait for 481's end.
        using var rig = Create("""
            "kind": "SequenceContainer", "childrenID": [491, 482], "playMode": 1
            """, "", ("""
            { "kind": "BlendContainer", "name": "blend", "id": 491, "childrenID": [999, 481],
              "blendContainerTrackList": [ { "gameParameterId": 2, "childrenBlendInfoList": [
                { "childId": 999 }, { "childId": 481 } ] } ] }
            """, 491));
        // No sound has id 999, so that child is done at once. If its report ended the blend, 482
        // would start early and the first window would not hold the pitch of 481 alone.
        rig.Post(1);
        float[] heard = rig.Listen(1.2);

        AssertPitch(PitchA, Between(heard, 0.05, 0.45));
        AssertPitch(PitchB, Between(heard, 0.55, 0.95));
        Assert.Empty(Live);
    }

    [Fact]
    public void EachChildOfALoopingStepBlendRepeatsOnItsOwnAndTheContainerEndsAfterTheLast()
    {
        using var rig = Create("""
            "kind": "BlendContainer", "childrenID": [481], "loop": true, "loopTimes": 2,
            "blendContainerTrackList": [ { "gameParameterId": 2, "childrenBlendInfoList": [ { "childId": 481 } ] } ]
            """);
        rig.Post(1);
        // Two rounds of a 0.5 s clip fill one second: the window from 0.55 s lies in the second
        // round, and the one from 1.05 s must be silent.
        float[] heard = rig.Listen(1.2);

        AssertPitch(PitchA, Between(heard, 0.55, 0.95));
        Assert.True(Rms(Between(heard, 1.05, 1.2)) < 0.01);
        Assert.Empty(Live);
    }

    [Fact]
    public void EditingKeepsEachOverlapTheSharedFadeZoneAndStopsAtTheRangeBeyondTheNeighbour()
    {
        var track = new BlendContainerTrack(2);
        track.AddNewChildBlendInfo(1, 0.1f);
        // The last argument picks the end to move: false for the right, true for the left.
        track.ResizeChildBlendInfoRect(0, 0.3f, false);
        track.AddNewChildBlendInfo(2, 0.5f);
        track.ResizeChildBlendInfoRect(1, 0.6f, false);
        track.AddNewChildBlendInfo(3, 0.9f);

        // The middle range's left end moved into the first: their overlap becomes both edges.
        track.ResizeChildBlendInfoRect(1, 0.2f, true);
        var (first, middle, last) = (track.GetChildBlendInfo(0), track.GetChildBlendInfo(1), track.GetChildBlendInfo(2));
        // The ranges now overlap from 0.2 to 0.3, so the first is full up to 0.2 and the middle
        // one from 0.3 on.
        Assert.Equal((0.2f, 0.3f), (first.rightBlendXAxisValue, middle.leftBlendXAxisValue));
        // The outer ends have no neighbour to fade with, so full weight reaches the borders 0 and
        // 1.
        Assert.Equal((0f, 1f), (first.leftBlendXAxisValue, last.rightBlendXAxisValue));

        // The first range's right end may not pass the middle one's, nor reach into the last.
        Assert.Equal(0.3f, track.DoCrossBorderDetection(0, 0.5f, false), 4);

        // With the middle range gone the first overlaps nothing, so its fade zone must close up
        // again to its right end.
        track.RemoveChildBlendInfo(middle);
        Assert.Equal(first.rightXAxisValue, first.rightBlendXAxisValue);
    }
}
