/*
 * Posts events whose units play, pause, resume, delay or set a state, and checks the result in the
 * live instance list, the console or the rendered samples. The tests share one bank layout, built
 * anew by Rig for each of them. Time moves only while the rig listens, so the order of posts and
 * listens fixes when each action lands.
 */
using Vamtquist.AudioEngine;
using static Vamtquist.Tests.Audio.BankJson;
using static Vamtquist.Tests.Audio.Runtime.PlaybackRig;

namespace Vamtquist.Tests.Audio.Runtime;

public sealed class EventActionTests
{
    private const string States = """
        { "kind": "StateGruop", "name": "g", "id": 30, "currentStateID": 31,
          "stateList": [ { "name": "a", "id": 31 }, { "name": "b", "id": 32 } ] }
        """;

    /// <summary>
    /// Event 1 plays looping sound 471 and sets state 31; 2 pauses and 3 resumes 471; 4 plays 472
    /// on the next beat of 471; 5 plays 471 after 0.3 s.
    /// </summary>
    private static PlaybackRig Rig() => new(
        Sounds((PlaybackRig.Sound(471, Long, """, "overrideFunctionType": 8, "loop": true, "loopInfinite": true"""), 471),
            (PlaybackRig.Sound(472, Long), 472)),
        Events((1, $"{Unit(0, 471)}, {Unit(8, 31)}"), (2, Unit(1, 471)), (3, Unit(3, 471)),
            (4, """{ "type": 0, "targetID": 472, "triggerType": 2, "triggerData": 471, "triggerOccasion": 1 }"""),
            (5, """{ "type": 0, "targetID": 471, "triggerType": 1, "triggerData": 0.3 }""")),
        File(syncs: States, syncTree: $"{Root}, {Element("g", 0, 30, 9)}, {Element("a", 1, 31, 10)}, {Element("b", 1, 32, 10)}"));

    [Fact]
    public void AStopOverrideStopsThePlayUnitsAtOnceAndRefusesTheStateUnit()
    {
        using var rig = Rig();
        rig.Post(1);
        rig.Listen(0.1);

        // The override replaces the type of each unit in event 1. The play unit turns into a stop,
        // while the state unit cannot and logs the warning checked below.
        AudioEngineManager.ApplyEvent(1, rig.Player, null, AEEventType.Stop, null);

        Assert.Empty(Live);
        Assert.Contains("[AudioEngine]: 当前事件无法被覆盖", rig.Bank.Of(ConsoleSeverity.Warning));
    }

    [Fact]
    public void SettingTheCurrentStateStillTellsEveryReceiver()
    {
        using var rig = Rig();
        var told = new List<(int Group, int From, int To)>();
        AudioEngineManager.StateGroupSelectChanged receiver = (group, from, to, _, _) => told.Add((group, from, to));
        AudioEngineManager.StateGroupSelectChangeds.Add(receiver);
        rig.Post(1);

        // State 31 is already current in the bank, so from and to are equal and the receiver is
        // still called.
        Assert.Equal([(30, 31, 31)], told);
    }

    [Fact]
    public void APauseSilencesTheObjectsInstanceAndAResumeBringsItBack()
    {
        using var rig = Rig();
        rig.Post(1);
        rig.Listen(0.1);

        rig.Post(2);
        float[] paused = rig.Listen(0.2);
        rig.Post(3);
        float[] resumed = rig.Listen(0.2);

        // Measuring just the last 0.1 s leaves out the moment of the switch. A sine of amplitude
        // 0.5 has an RMS of about 0.35, hence the 0.3 threshold below.
        Assert.True(Tail(paused, 0.1) < 0.001);
        Assert.True(Tail(resumed, 0.1) > 0.3);
    }

    [Fact]
    public void ATriggeredPlayWaitsForTheNextBeatOfThePlayingReference()
    {
        using var rig = Rig();
        rig.Post(1);
        rig.Listen(0.2);

        rig.Post(4);

        Assert.Equal(2, Live.Count);
        // A beat lasts 0.5 s, so 0.2 s into the reference 0.3 s are left. The 0.35 s that follow
        // carry the play past its start.
        Assert.Equal(0.3, Live[1].targetPlayable!.delayClock!.GetLeftTime(), 1);
        rig.Listen(0.35);
        Assert.True(Live[1].targetPlayable!.OwnNode.IsPlaying);
    }

    [Fact]
    public void APauseDuringADelayedStartHoldsTheDelayAndAResumeLetsItRunOn()
    {
        using var rig = Rig();
        rig.Post(5);
        rig.Listen(0.1);
        rig.Post(2);

        float[] held = rig.Listen(0.5);
        rig.Post(3);
        float[] waiting = rig.Listen(0.15);
        float[] started = rig.Listen(0.15);

        // The 0.3 s delay uses 0.1 s before the pause and 0.15 s after the resume, so both
        // stretches are silent. It runs out 0.05 s into the last one. Had it run on during the
        // pause, the sound would already be heard in the waiting stretch.
        Assert.True(Rms(held) < 0.001 && Rms(waiting) < 0.001);
        Assert.True(Tail(started, 0.05) > 0.3);
    }
}
