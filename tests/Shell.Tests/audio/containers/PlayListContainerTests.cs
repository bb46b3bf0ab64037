/*
 * Plays random and sequence containers through the rig and checks what is heard and which
 * instances stay live. Most tests post event 1, render long enough for the children to run, then
 * test pitch or silence in windows placed clear of the joins. Every clip lasts 0.5 s, and the
 * expected times are sums of that length and the set gaps, fades or delays. Where the draw itself
 * matters, PlayingChild reads the child's id from the live instance instead.
 */
using Vamtquist.AudioEngine;
using static Vamtquist.Tests.Audio.Containers.ContainerRig;
using static Vamtquist.Tests.Audio.Runtime.PlaybackRig;

namespace Vamtquist.Tests.Audio.Containers;

/// <summary>Random and sequence containers on the rendered mix: passes, joins, loops, draws and reuse.</summary>
public sealed class PlayListContainerTests
{
    private const string Children = "\"childrenID\": [481, 482, 483]";

    [Fact]
    public void AContinuousSequenceWithASilentGapPlaysEachChildAfterTheGapAndIsNotDoneMeanwhile()
    {
        using var rig = Create($$"""
            "kind": "SequenceContainer", {{Children}}, "playMode": 1, "crossFade": true, "crossFadeTime": 0.25,
            "crossFadeType": 1
            """);
        // The second round has to sound like the first, so a finished play must leave the
        // container ready to start from its first child again.
        for (int play = 0; play < 2; play++)
        {
            rig.Post(1);
            // Each 0.25 s gap follows a 0.5 s clip, so the children start at 0, 0.75 and 1.5 s and
            // the last one ends at 2 s. A container that reported done during a gap would cut off
            // the rest.
            float[] heard = rig.Listen(2.4);

            AssertPitch(PitchA, Between(heard, 0.05, 0.45));
            Assert.True(Rms(Between(heard, 0.55, 0.7)) < 0.01, "the gap after the first child is silent");
            AssertPitch(PitchB, Between(heard, 0.8, 1.2));
            AssertPitch(PitchC, Between(heard, 1.55, 1.95));
            Assert.True(Rms(Between(heard, 2.1, 2.4)) < 0.01);
            Assert.Empty(Live);
        }
    }

    [Fact]
    public void ALinearCrossFadeOverlapsConsecutiveChildren()
    {
        using var rig = Create($$"""
            "kind": "SequenceContainer", "childrenID": [481, 482], "playMode": 1, "crossFade": true,
            "crossFadeTime": 0.2
            """);
        rig.Post(1);
        float[] heard = rig.Listen(1.0);

        AssertPitch(PitchA, Between(heard, 0.05, 0.25));
        AssertPitch(PitchB, Between(heard, 0.5, 0.75));
        // The second child starts 0.2 s before the first ends, so the whole ends by 0.8 s.
        Assert.True(Rms(Between(heard, 0.85, 1.0)) < 0.01);
        // The fade lies between 0.3 and 0.5 s; the sound must not sink to silence there.
        Assert.True(Rms(Between(heard, 0.3, 0.5)) > 0.1);
    }

    [Fact]
    public void ALoopCountOfThreeInStepModePlaysThreeChildrenInOrderAndThenEnds()
    {
        // With no play mode given the container steps, so the loop count counts children and not
        // whole passes: three loops play 481, 482 and 483 once each.
        using var rig = Create($$"""
            "kind": "SequenceContainer", {{Children}}, "loop": true, "loopTimes": 3
            """);
        rig.Post(1);
        float[] heard = rig.Listen(1.8);

        AssertPitch(PitchA, Between(heard, 0.05, 0.45));
        AssertPitch(PitchB, Between(heard, 0.55, 0.95));
        AssertPitch(PitchC, Between(heard, 1.05, 1.45));
        Assert.True(Rms(Between(heard, 1.6, 1.8)) < 0.01);
        Assert.Empty(Live);
    }

    [Fact]
    public void NewInstancesOfAStepSequenceTakeOneChildEachAndAReusedOneGoesOn()
    {
        using var rig = Create($$"""
            "kind": "SequenceContainer", "childrenID": [481, 482, 483, 481]
            """);
        var objects = new[] { rig.Player, rig.Other, new SceneObject("third") };
        foreach (var trigger in objects)
        {
            rig.Post(1, trigger);
        }

        // Each object gets its own instance, yet all of them draw from the one position in the
        // shared container.
        Assert.Equal([481, 482, 483], Live.Select(PlayingChild));

        // Longer than the 0.5 s clips, so the three instances are finished and the next post
        // leaves exactly one live.
        rig.Listen(0.7);
        rig.Post(1);
        Assert.Equal(481, PlayingChild(Live.Single()));
        rig.Post(1, rig.Other);
        // The fourth draw took the last entry and the fifth wraps to the first, and both are 481.
        // An instance counting for itself would have gone on to the entry after its own last one.
        Assert.Equal(481, PlayingChild(Live[^1]));
    }

    [Fact]
    public void AShuffledStepContainerOfTwoAlternatesAcrossNewInstances()
    {
        using var rig = Create("""
            "kind": "RandomContainer", "childrenID": [481, 482], "playType": 1
            """);
        for (int i = 0; i < 6; i++)
        {
            // A new object for each post forces a new instance, and nothing is rendered in
            // between, so all six stay live in the order they were posted.
            rig.Post(1, new SceneObject("o" + i));
        }

        var drawn = Live.Select(PlayingChild).ToList();
        for (int i = 1; i < drawn.Count; i++)
        {
            Assert.NotEqual(drawn[i - 1], drawn[i]);
        }
    }

    [Fact]
    public void AContinuousRandomContainerPlaysEveryChildOnceAndAFadeInRisesFromSilence()
    {
        using var rig = Create($$"""
            "kind": "RandomContainer", {{Children}}, "playMode": 1, "fadeIn": true, "fadeInTime": 0.3
            """);
        rig.Post(1);
        float[] heard = rig.Listen(1.7);

        // The order is random, so the three pitches are rounded to the nearest 100 Hz and sorted
        // before comparing. This shows that each child played once without fixing when.
        var pitches = new[] { Pitch(Between(heard, 0.1, 0.45)), Pitch(Between(heard, 0.55, 0.95)),
            Pitch(Between(heard, 1.05, 1.45)) }.Select(p => Math.Round(p / 100) * 100).Order();
        Assert.Equal([PitchA, PitchB, PitchC], pitches);
        // The 0.3 s fade has barely begun in the first 0.05 s and is over by 0.35 s, hence the
        // wide difference in level.
        Assert.True(Rms(Between(heard, 0, 0.05)) < Rms(Between(heard, 0.35, 0.45)) / 3);
        Assert.Empty(Live);
    }

    [Fact]
    public void AStartDelayHoldsTheFirstChildOnly()
    {
        using var rig = Create($$"""
            "kind": "SequenceContainer", "childrenID": [481, 482], "playMode": 1, "delayTime": 0.3
            """);
        rig.Post(1);
        float[] heard = rig.Listen(1.5);

        Assert.True(Rms(Between(heard, 0, 0.25)) < 0.01);
        AssertPitch(PitchA, Between(heard, 0.35, 0.75));
        // The second child runs from 0.8 to 1.3 s. If the delay applied to it as well, it would
        // start at 1.1 s and most of this window would be silent.
        AssertPitch(PitchB, Between(heard, 0.85, 1.25));
    }

    [Fact]
    public void AContainerWithoutChildrenIsDoneAtOnce()
    {
        using var rig = Create("""
            "kind": "RandomContainer"
            """);
        // With no child there is no end to wait for, so the container itself has to report done or
        // its instance would stay live.
        rig.Post(1);
        rig.Listen(0.1);

        Assert.Empty(Live);
    }
}
