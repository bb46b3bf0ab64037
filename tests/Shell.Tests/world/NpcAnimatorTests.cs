/*
 * Checks which sprite a single body part shows for an action, a direction and a moment in time.
 * Each test builds an asset with named sprites, attaches it to an animator and then calls
 * CrossFade; playback advances only when the engine world is stepped. The sprite names make the
 * chosen frame readable.
 */
using Action = Vamtquist.GameDefine.NpcAction;

namespace Vamtquist.Tests.World;

public sealed class NpcAnimatorTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly Texture _texture = new(2, 2);

    public void Dispose()
    {
        _texture.Destroy();
        _world.Dispose();
    }

    /// <summary>Standing 2 frames, dying 3, attacking 3; sprites named action_stored-direction_frame.</summary>
    private NpcAsset Asset()
    {
        // Frames lie direction by direction, five directions in all. With 3 frames, index 7 is
        // direction 7 / 3 = 2 and frame 7 % 3 = 1, named attack_2_1.
        Sprite[] Frames(string action, int count)
        {
            var frames = new Sprite[count * 5];
            for (int i = 0; i < frames.Length; i++)
            {
                frames[i] = Sprite.Create(_texture, new Rect(0, 0, 2, 2), Vector2.Zero);
                frames[i].Name = $"{action}_{i / count}_{i % count}";
            }

            return frames;
        }

        var asset = new NpcAsset { FightStand = Frames("stand", 2), Die = Frames("die", 3), Attack1 = Frames("attack", 3) };
        // The counts must match the arrays above, as they say how many frames one direction takes.
        asset.FrameCount[(int)Action.FightStand] = 2;
        asset.FrameCount[(int)Action.Die] = 3;
        asset.FrameCount[(int)Action.Attack1] = 3;
        return asset;
    }

    private static NpcAnimator Animator(NpcAsset asset)
    {
        var animator = new SceneObject("part").AddComponent<NpcAnimator>();
        animator.SetAsset(asset, null);
        return animator;
    }

    private static string? Shown(NpcAnimator animator) => animator.GetRenderer()!.Sprite?.Name;

    [Fact]
    public void An_action_the_part_has_no_frames_for_hides_it()
    {
        var animator = Animator(Asset());
        // Standing is shown first so that the missing action has a sprite to take away.
        animator.CrossFade(Action.FightStand, 0, false);
        animator.CrossFade(Action.Magic, 0, false);
        Assert.False(animator.Visible);
        Assert.Null(Shown(animator));
    }

    /// <summary>
    /// Directions 6 and 5 have no frames of their own and use 8 - 6 = 2 and 8 - 5 = 3. Directions 2
    /// and 6 thus share a sprite and differ only in the flip.
    /// </summary>
    [Theory]
    [InlineData(6, "stand_2_0", false)]
    [InlineData(2, "stand_2_0", true)]
    [InlineData(5, "stand_3_0", false)]
    [InlineData(0, "stand_0_0", false)]
    public void The_right_half_borrows_the_left_half_s_frames_and_the_left_is_mirrored(int dir, string sprite, bool flip)
    {
        var animator = Animator(Asset());
        animator.CrossFade(Action.FightStand, dir, false);
        Assert.Equal(sprite, Shown(animator));
        Assert.Equal(flip, animator.GetRenderer()!.FlipX);
    }

    [Fact]
    public void A_run_takes_one_over_the_speed_seconds_then_an_attack_returns_to_standing()
    {
        var animator = Animator(Asset());
        // Speed 2 makes a run last 0.5 s, so each of the 3 frames takes about 0.167 s. A step of
        // 0.17 s moves on by one frame, and the fourth step is past the end.
        animator.SetSpeed(2);
        animator.CrossFade(Action.Attack1, 0, true);
        var shown = new List<string?>();
        for (int i = 0; i < 5; i++)
        {
            _world.Step(1, 0.17);
            shown.Add(Shown(animator));
        }

        Assert.Equal(["attack_0_0", "attack_0_1", "attack_0_2", "stand_0_0", "stand_0_0"], shown);
        Assert.Equal(Action.FightStand, animator.Action);
    }

    [Fact]
    public void Death_stays_on_its_last_frame()
    {
        var animator = Animator(Asset());
        animator.CrossFade(Action.Die, 1, false);
        // Ten steps are more than the three frames need, so a looping or returning action would be
        // seen here.
        _world.Step(10, 0.5);
        Assert.Equal("die_1_2", Shown(animator));
        Assert.False(animator.Playing);
    }

    [Fact]
    public void Parts_showing_one_action_and_direction_share_frames_until_the_last_lets_go()
    {
        var asset = Asset();
        var a = Animator(asset);
        var b = Animator(asset);
        a.CrossFade(Action.FightStand, 1, false);
        // Another direction means another frame set, even with the same asset.
        b.CrossFade(Action.FightStand, 3, false);
        Assert.NotSame(a.sprites, b.sprites);
        b.CrossFade(Action.FightStand, 1, false);
        Assert.Same(a.sprites, b.sprites);
        var shared = a.sprites!;
        a.ClearAsset();
        // The set is counted by its users: the first to clear leaves it alive for the other, and
        // the last destroys its sprites.
        Assert.False(shared[0]!.IsDestroyed);
        b.ClearAsset();
        Assert.True(shared[0]!.IsDestroyed);
    }
}
