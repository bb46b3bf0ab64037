/*
 * Posts events against small banks written as inline JSON and checks the playing instances that
 * result: where their settings come from, how priority decides who keeps a voice, and when
 * completions run. Each test builds its own PlaybackRig from sounds and events, and Unit(0, 471)
 * makes an event start sound 471. Post fires an event, Listen advances playback and returns the
 * samples heard, and Live shows the instances at that moment, so the lengths passed to Listen
 * decide what a test sees.
 */
using Vamtquist.AudioEngine;
using static Vamtquist.Tests.Audio.BankJson;
using static Vamtquist.Tests.Audio.Runtime.PlaybackRig;

namespace Vamtquist.Tests.Audio.Runtime;

public sealed class PlayingInstanceTests
{
    [Fact]
    public void SettingsComeFromTheOutermostActorMixerUnlessTheSoundOverridesTheirGroup()
    {
        using var rig = new PlaybackRig(
            Sounds((PlaybackRig.Sound(471, Long, """, "priority": 10"""), 471),
                (PlaybackRig.Sound(472, Long, """, "priority": 10, "overrideFunctionType": 8"""), 472)),
            Events((1, Unit(0, 471)), (2, Unit(0, 472))));
        rig.Post(1);
        rig.Post(2);

        // Both sounds ask for priority 10, but 471 lacks the override flag and so reports the 128
        // of the actor mixer above it; 472 sets the flag and keeps 10.
        Assert.Equal([128, 10], Live.Select(playing => playing.Priority));
        Assert.IsType<ActorMixer>(Live[0].GetActualData(AEComponentDataOverrideType.OtherSetting));
    }

    [Theory]
    [InlineData(1, 0.4)]
    [InlineData(0, 0.9)]
    public void TheNextBeatAndBarAreMeasuredFromThePlayTime(int occasion, double expected)
    {
        using var rig = new PlaybackRig(Sounds((PlaybackRig.Sound(471, Long, """, "overrideFunctionType": 8"""), 471)),
            Events((1, Unit(0, 471))));
        rig.Post(1);
        rig.Listen(1.1);

        // After 1.1 s of play the two boundaries lie at 1.5 s and 2.0 s, which leaves 0.4 and 0.9.
        Assert.Equal(expected, Live.Single().GetPlayableNextBeatsTime((AEEventTriggerOccasion)occasion), 1);
    }

    [Fact]
    public void WhenVoicesRunOutAStrongerSoundFadesOutTheWeakestAndAnEqualOneDoesNotStart()
    {
        AudioSystem.VirtualVoiceCount = 2;
        using var rig = new PlaybackRig(
            Sounds((PlaybackRig.Sound(471, Long, """, "overrideFunctionType": 8, "priority": 100"""), 471),
                (PlaybackRig.Sound(472, Long, """, "overrideFunctionType": 8, "priority": 200"""), 472)),
            Events((1, Unit(0, 471)), (2, Unit(0, 472))));
        rig.Post(1);
        rig.Post(1);
        // Both voices are held at priority 100, and this equal third post may not push one out, so
        // the count stays at 2.
        rig.Post(1);
        Assert.Equal(2, Live.Count);

        rig.Post(2);
        // The count is briefly above the limit of 2, because the weakest instance stays in Live
        // while it fades; 0.1 s later it is gone.
        Assert.Equal(3, Live.Count);
        Assert.True(Live[0].targetPlayable!.isStopping);
        rig.Listen(0.1);
        Assert.Equal([471, 472], Live.Select(playing => playing.ID));
    }

    [Fact]
    public void EachPostsCompletionRunsOnceWhenItsInstanceIsPooledOrDestroyed()
    {
        using var rig = new PlaybackRig(Sounds((PlaybackRig.Sound(471, Short), 471)), Events((1, Unit(0, 471))));
        int completions = 0;
        AudioEngineManager.ApplyEvent(1, rig.Player, null, null, () => completions++);
        AudioEngineManager.ApplyEvent(1, rig.Player, null, null, () => completions++);
        rig.Listen(0.7);
        Assert.Equal(2, completions);

        // Adding 10 instead of 1 tells this completion from the earlier two: 2 + 10 = 12, while a
        // repeated old callback would give 13.
        AudioEngineManager.ApplyEvent(1, rig.Player, null, null, () => completions += 10);
        rig.Bank.Manager.SceneObject.DestroyImmediate();

        Assert.Equal(12, completions);
    }

    [Fact]
    public void ASoundRestartedInsideItsDoneReportPlaysOn()
    {
        using var rig = new PlaybackRig(Sounds((PlaybackRig.Sound(471, Short), 471)), Events((1, Unit(0, 471))));
        rig.Post(1);
        var behaviour = (SoundSFXPlayableBehaviour)Live.Single().targetPlayable!.NodeBehaviour!;
        int passes = 0;
        behaviour.onPlayableDone += _ =>
        {
            // Restarts only after the first done report; a second report would raise passes to 2
            // and fail the test.
            if (++passes == 1)
            {
                behaviour.ToNextLoopPlay();
            }
        };

        float[] heard = rig.Listen(0.8);

        Assert.Equal(1, passes);
        Assert.True(Tail(heard, 0.2) > 0.3);
        Assert.Single(Live);
    }

    [Theory]
    [InlineData(0.5f, 128)]
    [InlineData(1f, 256)]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 0)]
    public void TheDistanceCurveMovesThePriorityByUpTo256EitherWayWithinItsBounds(float curve, int priority)
    {
        // A culture with a decimal comma would turn 0.5 into "0,5", which JSON reads as two array
        // elements.
        string y = curve.ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var rig = new PlaybackRig(Sounds((PlaybackRig.Sound(471, Long, $$"""
            , "overrideFunctionType": 12, "minDistance": 0, "maxDistance": 10,
              "attenuationCurveSettings": [ { "attenuationCurveType": 5,
                "curveData": { "keys": [[0, {{y}}, 0, 0], [1, {{y}}, 0, 0]] } } ]
            """), 471)), Events((1, Unit(0, 471))));
        AudioEngineManager.RegisterAudioListener(new SceneObject("ears").AddComponent<AudioListener>());
        rig.Post(1);

        // The curve is flat, so distance does not matter. The results fit 128 + (curve - 0.5) *
        // 512 held within 0 to 256: 1 gives 384, cut to 256, and 0.25 gives exactly 0.
        Assert.Equal(priority, Live.Single().Priority);
    }
}
