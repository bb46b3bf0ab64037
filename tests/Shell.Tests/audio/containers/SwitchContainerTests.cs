/*
 * Plays switch containers through the rig and checks by pitch which child follows the switch of
 * the triggering object. Tests set a switch by posting events 7 to 9 on the object, or 19
 * globally, and start the container with event 1. A step container reads the switch when it
 * starts; a continuous one also moves on when the switch changes during play. The order of switch
 * post, container post and Listen therefore decides what each test proves.
 */
using static Vamtquist.Tests.Audio.Containers.ContainerRig;
using static Vamtquist.Tests.Audio.Runtime.PlaybackRig;

namespace Vamtquist.Tests.Audio.Containers;

/// <summary>Switch containers on the rendered mix: the object's switch, changes while playing, joins and reuse.</summary>
public sealed class SwitchContainerTests
{
    /// <summary>
    /// Endless children make sure that a child which falls silent was left by the container and did
    /// not just run out.
    /// </summary>
    private const string Looping = """, "loop": true, "loopInfinite": true""";

    /// <summary>
    /// Outputs match the group's switches by position: 4951 plays 481, 4952 plays 482 and 4953
    /// plays 483. Extra fields must bring their own leading comma.
    /// </summary>
    private static string Switch(string extra = "") => $$"""
        "kind": "SwitchContainer", "switchGroupID": 495, "outputIDList": [481, 482, 483]{{extra}}
        """;

    [Fact]
    public void AStepContainerPlaysTheChildOfItsObjectsSwitchAndReadsItAnewOnTheNextPlay()
    {
        using var rig = Create(Switch());
        rig.Post(8);
        rig.Post(1);
        // The other object has no switch set and gets the first child, while the player gets the
        // second. Both sound together, so the measured pitch falls between 300 and 600 Hz.
        rig.Post(1, rig.Other);
        float[] both = rig.Listen(0.7);
        Assert.InRange(Pitch(Between(both, 0.1, 0.4)), PitchA, PitchB);
        Assert.Empty(Live);

        rig.Post(9);
        rig.Post(1);
        AssertPitch(PitchC, Between(rig.Listen(0.4), 0.1, 0.4));
    }

    [Fact]
    public void AStepContainerLetsItsChildPlayOnThroughASwitchChange()
    {
        using var rig = Create(Switch());
        rig.Post(1);
        rig.Listen(0.1);
        // The child was chosen when play began, so the change must not be heard until the next
        // play.
        rig.Post(8);

        AssertPitch(PitchA, Between(rig.Listen(0.3), 0.05, 0.3));
    }

    /// <summary>
    /// The first row changes over at once; the second leaves 0.3 s of silence, so its window for
    /// the new child starts that much later.
    /// </summary>
    [Theory]
    [InlineData("", 0.0)]
    [InlineData(""", "crossFade": true, "crossFadeTime": 0.3, "crossFadeType": 1""", 0.3)]
    public void AContinuousContainerMovesToTheNewSwitchsChildAtOnceOrAfterTheGap(string join, double gap)
    {
        using var rig = Create(Switch(""", "playMode": 1""" + join), Looping);
        rig.Post(1);
        AssertPitch(PitchA, Between(rig.Listen(0.3), 0.05, 0.3));

        rig.Post(8);
        float[] after = rig.Listen(0.7);

        if (gap > 0)
        {
            Assert.True(Rms(Between(after, 0.05, gap - 0.05)) < 0.01, "the old child falls silent at the change");
        }

        AssertPitch(PitchB, Between(after, gap + 0.05, 0.7));
    }

    [Fact]
    public void ALinearChangeAwayFromAnEmptyOutputStillReachesTheNewChild()
    {
        // Output -1 stands for no child, so the first switch plays nothing. The fade then has no
        // old child to take down and must still bring in the new one.
        using var rig = Create("""
            "kind": "SwitchContainer", "switchGroupID": 495, "outputIDList": [-1, 482, 483], "playMode": 1,
            "crossFade": true, "crossFadeTime": 0.2
            """, Looping);
        rig.Post(1);
        Assert.True(Rms(rig.Listen(0.2)) < 0.01);

        rig.Post(8);
        AssertPitch(PitchB, Between(rig.Listen(0.5), 0.2, 0.5));
    }

    [Fact]
    public void ALinearCrossFadeSoundsBothChildrenAndEndsOnTheNewOne()
    {
        using var rig = Create(Switch(""", "playMode": 1, "crossFade": true, "crossFadeTime": 0.4"""), Looping);
        rig.Post(1);
        rig.Listen(0.3);
        rig.Post(8);
        float[] after = rig.Listen(0.8);

        // Clips of 0.5 s cut the fade to 0.25 s: both sound in it, the new one alone after it.
        double mid = Pitch(Between(after, 0.05, 0.2));
        Assert.True(mid > PitchA * 1.05 && mid < PitchB * 0.95, $"both children in the fade: {mid}");
        AssertPitch(PitchB, Between(after, 0.35, 0.8));
    }

    [Fact]
    public void AGlobalChangeLeavesAContainerWhoseObjectHasItsOwnSwitch()
    {
        using var rig = Create(Switch(""", "playMode": 1"""), Looping);
        // This sets the switch that would apply anyway; what counts is that the object now has a
        // value of its own, which outranks the global change below.
        rig.Post(7);
        rig.Post(1);
        rig.Listen(0.1);
        rig.Post(19);

        AssertPitch(PitchA, Between(rig.Listen(0.3), 0.05, 0.3));
    }

    [Fact]
    public void AReusedContainerStillFollowsItsSwitch()
    {
        using var rig = Create(Switch(""", "playMode": 1"""), Looping);
        rig.Post(1);
        rig.Listen(0.2);
        rig.Post(2);
        // Gives the stop time to finish, so the instance has left the live list before the
        // container is posted again.
        rig.Listen(0.2);
        Assert.Empty(Live);

        rig.Post(1);
        var reused = Live.Single();
        rig.Listen(0.1);
        rig.Post(9);
        AssertPitch(PitchC, Between(rig.Listen(0.3), 0.05, 0.3));
        // The switch change has to be handled inside the running instance and not by starting
        // another one.
        Assert.Same(reused, Live.Single());
    }

    [Fact]
    public void ASwitchOutsideTheOutputsPlaysTheFirstWhenTheDefaultIsOutOfRange()
    {
        using var rig = Create("""
            "kind": "SwitchContainer", "switchGroupID": 495, "outputIDList": [481, 482], "defualtPlayIndex": 5
            """);
        // The third switch has no place among two outputs, and the default index 5 has none
        // either, so the choice falls back to the first output.
        rig.Post(9);
        rig.Post(1);

        AssertPitch(PitchA, Between(rig.Listen(0.3), 0.05, 0.3));
    }
}
