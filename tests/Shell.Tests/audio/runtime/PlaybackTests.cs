/*
 * Posts events on a PlaybackRig and judges them by the level, pitch and continuity of the captured
 * samples, together with the live list, the pool and the recorded clip loads and releases. Most
 * tests share the bank built by Rig; those on delayed stops, effects and slow frames build their
 * own. A post acts at once on the live list, but clips end, fades run and delays expire only while
 * frames are stepped.
 */
using Vamtquist.AudioEngine;
using static Vamtquist.Tests.Audio.BankJson;
using static Vamtquist.Tests.Audio.Runtime.PlaybackRig;

namespace Vamtquist.Tests.Audio.Runtime;

/// <summary>What a post sounds like: heard, pooled, reused, faded, limited, on the mixer's rendered samples.</summary>
public sealed class PlaybackTests
{
    // Sound 471 plays the short tone once; 472 loops the long one with a half-second fade-in.
    private static PlaybackRig Rig(string extra471 = "", string? syncs = null) => new(
        Sounds((PlaybackRig.Sound(471, Short, extra471), 471),
            (PlaybackRig.Sound(472, Long, """, "loop": true, "loopInfinite": true, "fadeIn": true, "fadeInTime": 0.5"""), 472)),
        Events((1, Unit(0, 471)), (2, Unit(0, 472)),
            (3, """{ "type": 5, "targetID": 472, "fadeTime": 0.5 }"""),
            (4, """{ "type": 6, "targetID": -1 }""")),
        syncs);

    [Fact]
    public void APostIsHeardUntilItsClipEndsAndTheNextPostReusesThePooledInstance()
    {
        using var rig = Rig();
        rig.Post(1);
        var first = Live.Single();
        float[] heard = rig.Listen(0.7);

        // A sine of amplitude 0.5 has an RMS of 0.5 / √2, about 0.354, so 0.3 to 0.4 means one
        // tone at full level.
        Assert.InRange(Head(heard, 0.4), 0.3, 0.4);
        // The clip ends at 0.5 s and this stretch starts at 0.55 s, so it must be silent.
        Assert.Equal(0, Tail(heard, 0.15), 3);
        Assert.Empty(Live);
        Assert.Same(first, AudioEngineManager.GetAudioPlayableInstanceInPool(471));
        // The clip is released when the play ends although the instance stays in the pool, which
        // is why the second post has to load it again.
        Assert.Equal([Short], rig.Releases);

        rig.Post(1);
        Assert.Same(first, Live.Single());
        Assert.InRange(Head(rig.Listen(0.3), 0.3), 0.3, 0.4);
        Assert.Equal([Short, Short], rig.Loads);
    }

    [Fact]
    public void AClipHandedBackToTheGameIsNoLongerHeldWhenTheGameLoadsItAnew()
    {
        using var rig = Rig();
        var first = rig.Clips[Short];
        rig.Post(1);
        rig.Listen(0.7);
        // A new clip now answers to the same path, so the second play shows whether the manager
        // asks the loader again. Both clips have been handed back by the end, and neither may
        // still count as held.
        rig.Clips[Short] = Tone(0.5);
        rig.Post(1);
        rig.Listen(0.7);

        Assert.Equal([Short, Short], rig.Releases);
        Assert.False(AudioEngineManager.CameThroughLoader(first));
        Assert.False(AudioEngineManager.CameThroughLoader(rig.Clips[Short]));
    }

    [Fact]
    public void TwoOverlappingPlaysOfOneSoundAddUp()
    {
        using var rig = Rig();
        rig.Post(1);
        double one = Head(rig.Listen(0.2), 0.2);
        rig.Post(1);
        double two = Head(rig.Listen(0.2), 0.2);

        Assert.Equal(2, Live.Count);
        // The second play starts 0.2 s after the first, which is 88 whole cycles of 440 Hz. The
        // two tones are therefore in phase and their amplitudes add to double; a start off the
        // cycle would give a smaller ratio.
        Assert.InRange(two / one, 1.9, 2.1);
    }

    [Fact]
    public void AFadeInRisesAndAFadedStopFallsToSilenceAndRetires()
    {
        using var rig = Rig();
        rig.Post(2);
        float[] start = rig.Listen(0.7);
        // The fade-in lasts 0.5 s, so the last 0.1 s of the 0.7 s heard is at full level while the
        // first 0.1 s is still near silence.
        Assert.True(Head(start, 0.1) < Tail(start, 0.1) / 3);

        rig.Post(3);
        float[] stop = rig.Listen(0.6);
        Assert.True(Tail(stop, 0.05) < 0.001);
        // A level above 0.2 right after the post shows that the stop fades over its 0.5 s instead
        // of cutting the sound off.
        Assert.True(Head(stop, 0.05) > 0.2);
        Assert.Empty(Live);
    }

    [Fact]
    public void APerObjectLimitRefusesAThirdPostFromTheSameTriggerObjectOnly()
    {
        // Plays are counted per trigger object: the player's third post is refused at a limit of
        // 2, while the other object starts from zero and brings the total to 3.
        using var rig = Rig(""", "overrideFunctionType": 8, "limitPlayNumberInSceneObject": 2""");
        rig.Post(1);
        rig.Post(1);
        rig.Post(1);
        Assert.Equal(2, Live.Count);

        rig.Post(1, rig.Other);
        Assert.Equal(3, Live.Count);
    }

    [Fact]
    public void ANegativeLimitOnTheActorMixerSilencesEverySoundUnderIt()
    {
        using var rig = Rig();
        // The limit is set on mixer 470 alone, so the refusal of both sounds shows that they take
        // it from their parent.
        AudioEngineManager.ChangeLimitPlayNumber(AEComponentType.ActorMixer, 470, false, -1);

        rig.Post(1);
        rig.Post(2);

        Assert.Empty(Live);
        Assert.Equal(-1, AudioEngineManager.GetLimitPlayNumber(AEComponentType.ActorMixer, 470, false));
    }

    [Fact]
    public void StopAllWithoutFadeRetiresEveryInstanceOfTheObjectInsideThePost()
    {
        using var rig = Rig();
        rig.Post(1);
        rig.Post(2);
        rig.Post(2, rig.Other);

        rig.Post(4);

        // No frame has run since the post, so the player's two instances were retired within the
        // call itself. The other object's play of 472 is outside its reach.
        Assert.Equal(rig.Other, Live.Single().vocalObject);
    }

    [Fact]
    public void ADelayedStopThatFindsItsInstanceRetiredAndReusedLeavesTheNewPlayAlone()
    {
        using var rig = new PlaybackRig(
            Sounds((PlaybackRig.Sound(472, Long, """, "loop": true, "loopInfinite": true"""), 472)),
            Events((1, Unit(0, 472)), (2, """{ "type": 5, "targetID": 472, "triggerType": 1, "triggerData": 0.3 }"""),
                (3, """{ "type": 6, "targetID": -1 }""")));
        rig.Post(1);
        var first = Live.Single();
        rig.Post(2);
        // The stop posted before this waits 0.3 s. Stopping everything now returns the instance to
        // the pool and the next post takes the same object out again, so a pending stop that went
        // by object identity alone would hit the new play.
        rig.Post(3);
        rig.Post(1);
        Assert.Same(first, Live.Single());

        // Half a second outlasts the 0.3 s delay, so the pending stop has come due by the check.
        rig.Listen(0.5);

        Assert.Same(first, Live.Single());
    }

    [Fact]
    public void ADelayedStopActsOnlyOnTheInstancesPlayingWhenItWasPosted()
    {
        using var rig = new PlaybackRig(
            Sounds((PlaybackRig.Sound(472, Long, """, "loop": true, "loopInfinite": true"""), 472)),
            Events((1, Unit(0, 472)), (2, """{ "type": 5, "targetID": 472, "triggerType": 1, "triggerData": 0.3 }""")));
        rig.Post(1);
        var early = Live.Single();
        rig.Post(2);
        rig.Post(1, rig.Other);

        rig.Listen(0.5);

        // After 0.5 s the 0.3 s delay is over: the instance that was live at the post is gone, and
        // the one started later on the other object still plays.
        Assert.DoesNotContain(early, Live);
        Assert.Equal(rig.Other, Live.Single().vocalObject);
    }

    [Fact]
    public void AnEffectOfTheSoundFiltersWhatItsSourcePlays()
    {
        using var rig = new PlaybackRig(
            Sounds((PlaybackRig.Sound(471, Short), 471), (PlaybackRig.Sound(472, Short, """
                , "overrideFunctionType": 2,
                  "effectSettings": [ { "kind": "AELowPassFilter", "type": 0, "cutoffFrequency": 100, "lowpassResonanceQ": 1 } ]
                """), 472)),
            Events((1, Unit(0, 471)), (2, Unit(0, 472))));
        rig.Post(1);
        // Running 0.6 s lets the 0.5 s clip finish, so the second measurement hears the filtered
        // sound alone.
        double plain = Head(rig.Listen(0.6), 0.3);
        rig.Post(2);
        double filtered = Tail(rig.Listen(0.3), 0.2);

        Assert.NotNull(Live.Single().audioSource!.SceneObject.GetComponent<LowPassFilter>());
        // The 440 Hz tone lies well above the 100 Hz cutoff, so a working filter must take away at
        // least two thirds of its level.
        Assert.True(filtered < plain / 3, $"{filtered} against {plain}");
    }

    [Fact]
    public void ASlowFrameNeitherClicksNorBendsThePitchOfAPlayingSound()
    {
        using var rig = new PlaybackRig(Sounds((PlaybackRig.Sound(472, Long, """, "loop": true, "loopInfinite": true"""), 472)),
            Events((1, Unit(0, 472))));
        rig.Post(1);
        var heard = new List<float>(rig.Listen(0.2));
        string path = Path.GetTempFileName();
        try
        {
            // The capture is made by hand because Listen steps only in frames of 1/60 s, and this
            // test needs one frame of 0.25 s followed by twelve normal ones.
            AudioSystem.CaptureTo(path);
            rig.Bank.Step(1, 0.25);
            rig.Bank.Step(12, 1.0 / 60);
            AudioSystem.EndCapture();
            byte[] bytes = System.IO.File.ReadAllBytes(path);
            // Skips the 44-byte header and reads the left float of each 8-byte stereo frame; the
            // bound drops an incomplete last frame.
            for (int i = 44; i + 8 <= bytes.Length; i += 8)
            {
                heard.Add(BitConverter.ToSingle(bytes, i));
            }
        }
        finally
        {
            System.IO.File.Delete(path);
        }

        // A 440 Hz tone at 0.5 moves at most 0.029 a sample; it crosses zero 880 times a second.
        float largest = 0;
        int crossings = 0;
        for (int i = 1; i < heard.Count; i++)
        {
            largest = Math.Max(largest, Math.Abs(heard[i] - heard[i - 1]));
            crossings += (heard[i - 1] < 0) != (heard[i] < 0) ? 1 : 0;
        }

        // The limit leaves some room above the 0.029 of a clean tone, while a gap or jump in the
        // middle of the wave would usually exceed it.
        Assert.True(largest < 0.04f, $"largest step {largest}");
        // About 0.65 s are heard, so 880 crossings a second make some 572. A slow frame that
        // stretched or squeezed the sound would move the rate out of this band even without a
        // click.
        Assert.InRange(crossings / (heard.Count / 48_000.0), 870, 890);
    }
}
