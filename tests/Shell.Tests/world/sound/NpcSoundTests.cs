/*
 * Checks which sound events an NPC posts for steps, jumps, stops and directly requested sounds. A
 * minimal bank is loaded, the NPC's sound component is driven, and the posted ids are read back in
 * order from the console warnings.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vamtquist.Engine;
using Vamtquist.Tests.Audio;
using static Vamtquist.Tests.Audio.BankJson;

namespace Vamtquist.Tests.world.sound;

/// <summary>The bank knows none of the step events, so each post leaves a warning naming its id.</summary>
public sealed partial class NpcSoundTests : IDisposable
{
    private readonly BankFixture _bank = new();

    public NpcSoundTests()
    {
        Minimal(_bank);
        Assert.True(_bank.Load());
        // Drops whatever loading the bank wrote, so that only lines caused by the test are read.
        _bank.Lines.Clear();
    }

    public void Dispose() => _bank.Dispose();

    /// <summary>
    /// Warnings that do not match the pattern are skipped, and the rest keep their order, which the
    /// tests compare exactly.
    /// </summary>
    private List<int> Posted() =>
    [
        .. _bank.Of(ConsoleSeverity.Warning).Select(line => PostedId().Match(line))
            .Where(m => m.Success).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)),
    ];

    private static NpcSound Make(bool player)
    {
        var sound = new SceneObject("npc").AddComponent<NpcSound>();
        sound.Init(player);
        return sound;
    }

    [Fact]
    public void Running_stopping_and_running_again_posts_the_walk_switch_and_step_around_one_stop()
    {
        NpcSound sound = Make(player: true);
        sound.PlayFootSound(false);
        sound.PlayFootSound(false);
        sound.StopAllFootStep();
        sound.PlayFootSound(false);

        // The first run posts 1095 and 1094, the repeated call nothing, the stop 1094 again, and
        // the new run the pair once more.
        Assert.Equal([1095, 1094, 1094, 1095, 1094], Posted());
        Assert.True(sound._IsPlayRun);
    }

    [Fact]
    public void Mounting_while_running_switches_to_riding_steps()
    {
        NpcSound sound = Make(player: true);
        sound.PlayFootSound(false);
        sound.PlayFootSound(true);
        sound.PlayJumpSound();
        sound.PlayJumpSound();

        // Running, riding and jumping each add a switch id followed by 1094; the second jump in a
        // row adds nothing.
        Assert.Equal([1095, 1094, 1096, 1094, 1097, 1094], Posted());
    }

    [Fact]
    public void A_non_player_gets_no_steps_but_plays_and_stops_the_cores_sounds()
    {
        NpcSound sound = Make(player: false);
        sound.PlayFootSound(false);
        sound.PlayJumpSound();
        sound.StopAllFootStep();
        sound.PlaySound(300);
        sound.StopSound(300);

        // Both entries come from the direct calls, one for playing and one for stopping; the three
        // step calls leave no trace.
        Assert.Equal([300, 300], Posted());
    }

    [GeneratedRegex(@"传入事件id为:(-?\d+)")]
    private static partial Regex PostedId();
}
