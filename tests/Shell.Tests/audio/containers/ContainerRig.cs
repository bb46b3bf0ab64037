using Vamtquist.AudioEngine;
using Vamtquist.Tests.Audio.Runtime;
using static Vamtquist.Tests.Audio.BankJson;

namespace Vamtquist.Tests.Audio.Containers;

/// <summary>
/// Container 490 over sounds 481, 482 and 483, half a second each at 300, 600 and 1200 Hz, under actor mixer
/// 470. Event 1 plays the container, 2 stops it; 7, 8 and 9 set switches 4951 to 4953 of group 495 on the
/// object, 17 to 19 globally. Parameter 2 runs from 0 to 1.
/// </summary>
internal static class ContainerRig
{
    public const int Container = 490;
    public const double PitchA = 300;
    public const double PitchB = 600;
    public const double PitchC = 1200;

    private const string Syncs = """
        { "kind": "GameParameter", "name": "p", "id": 2, "minValue": 0, "maxValue": 1, "defaultValue": 0, "globalValue": 0 },
        { "kind": "SwitchGroup", "name": "g", "id": 495,
          "switchList": [ { "name": "a", "id": 4951 }, { "name": "b", "id": 4952 }, { "name": "c", "id": 4953 } ] }
        """;

    /// <summary>A rig with the container's JSON (its kind and own fields) and the children's extra settings.</summary>
    public static PlaybackRig Create(string container, string childExtra = "", params (string Json, int Id)[] more)
    {
        var sounds = new List<(string, int)>
        {
            (PlaybackRig.Sound(481, "Assets/Game/a.wav", childExtra), 481),
            (PlaybackRig.Sound(482, "Assets/Game/b.wav", childExtra), 482),
            (PlaybackRig.Sound(483, "Assets/Game/c.wav", childExtra), 483),
            ($$"""{ "name": "box", "id": {{Container}}, {{container}} }""", Container),
        };
        sounds.AddRange(more);
        string syncTree = $"{Root}, {Element("p", 0, 2, 11)}, {Element("g", 0, 495, 7)}, {Element("a", 1, 4951, 8)}, "
            + $"{Element("b", 1, 4952, 8)}, {Element("c", 1, 4953, 8)}";
        var rig = new PlaybackRig(PlaybackRig.Sounds([.. sounds]),
            PlaybackRig.Events((1, Unit(0, Container)), (2, Unit(5, Container)),
                (7, Unit(7, 4951)), (8, Unit(7, 4952)), (9, Unit(7, 4953)),
                (17, Unit(7, 4951, 1)), (18, Unit(7, 4952, 1)), (19, Unit(7, 4953, 1))),
            File(syncs: Syncs, syncTree: syncTree));
        rig.Clips["Assets/Game/a.wav"] = PlaybackRig.Tone(0.5, PitchA);
        rig.Clips["Assets/Game/b.wav"] = PlaybackRig.Tone(0.5, PitchB);
        rig.Clips["Assets/Game/c.wav"] = PlaybackRig.Tone(0.5, PitchC);
        return rig;
    }

    /// <summary>The id of the child a play-list container plays now.</summary>
    public static int PlayingChild(AudioPlayableInstance playing)
    {
        var behaviour = (PlayListContainerBehaviour)playing.targetPlayable!.NodeBehaviour!;
        return behaviour.childrenPlayable[behaviour.PlayListOrder![behaviour.playingIndex]].id;
    }

    public static void AssertPitch(double expected, ReadOnlySpan<float> samples) =>
        Assert.InRange(PlaybackRig.Pitch(samples), expected * 0.95, expected * 1.05);
}
