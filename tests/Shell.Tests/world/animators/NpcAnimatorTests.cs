/*
 * Checks how an NPC part picks, times, mirrors and shares its sprites. EightDirections builds an
 * asset with named frames, MakeAnimator attaches it to a new part, and each test then calls
 * CrossFade and reads the sprite's name, stepping the world where time matters. The later tests
 * follow the reference-counted sprite copies in the asset's cache through release, reuse and
 * destruction of the asset.
 */
using Vamtquist.Engine;
using Vamtquist.Testing;
using NpcAction = Vamtquist.GameDefine.NpcAction;

namespace Vamtquist.Tests.world.animators;

public sealed class NpcAnimatorTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>An eight-direction asset whose frame k of stored direction d is named "{action}{d}.{k}".</summary>
    internal static NpcAsset EightDirections(int stand = 2, int wound = 4, int die = 3, int run = 0)
    {
        var texture = new Texture(2, 2);
        Sprite?[] Block(string name, int count)
        {
            // Five stored directions lie one after another, count frames each. With count 4, index
            // 6 is direction 6 / 4 = 1 and frame 6 % 4 = 2, named "wound1.2". A count of 0 gives
            // an empty block, which is how an asset lacks an action.
            var frames = new Sprite?[count * 5];
            for (int i = 0; i < frames.Length; i++)
            {
                frames[i] = Sprite.FromTexture(texture);
                frames[i]!.Name = name + (i / Math.Max(count, 1)) + "." + (i % Math.Max(count, 1));
            }

            return frames;
        }

        var counts = new int[(int)NpcAction.Count];
        counts[(int)NpcAction.FightStand] = stand;
        counts[(int)NpcAction.Wound] = wound;
        counts[(int)NpcAction.Die] = die;
        counts[(int)NpcAction.FightRun] = run;
        return new NpcAsset
        {
            DirCount = 8,
            FrameCount = counts,
            FightStand = Block("stand", stand),
            Wound = Block("wound", wound),
            Die = Block("die", die),
            FightRun = Block("run", run),
        };
    }

    private static NpcAnimator MakeAnimator(NpcAsset asset)
    {
        var animator = new SceneObject("part").AddComponent<NpcAnimator>();
        animator.SetAsset(asset, null);
        return animator;
    }

    [Fact]
    public void A_run_of_an_action_lasts_one_second_over_its_frames_then_the_part_stands()
    {
        NpcAnimator animator = MakeAnimator(EightDirections(wound: 4));
        animator.CrossFade(NpcAction.Wound, 0, false);
        var shown = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // Four frames in one second make 0.25 s each. The first step still shows frame 0, so
            // the fourth shows frame 3 and the fifth falls back to standing, which loops.
            _world.Step(1, 0.25);
            shown.Add(animator.Render!.Sprite!.Name);
        }

        Assert.Equal(["wound0.0", "wound0.1", "wound0.2", "wound0.3", "stand0.0"], shown);
        Assert.True(animator.Loop);
    }

    [Fact]
    public void Die_holds_its_last_frame()
    {
        NpcAnimator animator = MakeAnimator(EightDirections(die: 3));
        animator.CrossFade(NpcAction.Die, 4, false);
        // Six steps of 0.34 s make 2.04 s, twice the one-second run, so a part that looped or
        // returned to standing would be caught.
        _world.Step(6, 0.34);

        Assert.False(animator.Playing);
        Assert.Equal("die4.2", animator.Render!.Sprite!.Name);
    }

    /// <summary>
    /// Only directions 0 to 4 are stored. Above 4 the block is 8 - dir, unmirrored: 6 reads block 2
    /// and 5 reads block 3. Directions 1 and 2 read their own block with FlipX set, and 0 is not
    /// flipped.
    /// </summary>
    [Theory]
    [InlineData(6, "stand2.0", false)]
    [InlineData(2, "stand2.0", true)]
    [InlineData(5, "stand3.0", false)]
    [InlineData(1, "stand1.0", true)]
    [InlineData(0, "stand0.0", false)]
    public void Right_hand_directions_reuse_the_stored_left_ones_and_the_left_half_is_mirrored(
        int dir, string sprite, bool mirrored)
    {
        NpcAnimator animator = MakeAnimator(EightDirections());
        animator.CrossFade(NpcAction.FightStand, dir, false);

        Assert.Equal(sprite, animator.Render!.Sprite!.Name);
        Assert.Equal(mirrored, animator.Render.FlipX);
    }

    [Fact]
    public void A_part_without_the_action_hides_and_shows_again_with_the_next_one_it_has()
    {
        NpcAnimator animator = MakeAnimator(EightDirections(run: 0));
        animator.CrossFade(NpcAction.FightStand, 0, false);
        // FightRun has 0 frames in this asset, so the part drops its sprite and hides instead of
        // keeping the standing frame on screen.
        animator.CrossFade(NpcAction.FightRun, 0, false);
        Assert.False(animator.Visible);
        Assert.Null(animator.Render!.Sprite);

        animator.CrossFade(NpcAction.Wound, 0, false);
        Assert.True(animator.Visible);
        Assert.Equal("wound0.0", animator.Render.Sprite!.Name);
    }

    [Fact]
    public void Crossfading_to_the_held_frames_continues_unless_forced()
    {
        NpcAnimator animator = MakeAnimator(EightDirections(stand: 4));
        animator.CrossFade(NpcAction.FightStand, 0, false);
        // Four frames last 0.25 s each, so three steps of 0.26 s reach frame 2, a frame that a
        // restart would visibly reset.
        _world.Step(3, 0.26);
        Assert.Equal("stand0.2", animator.Render!.Sprite!.Name);

        animator.CrossFade(NpcAction.FightStand, 0, false);
        Assert.Equal("stand0.2", animator.Render.Sprite!.Name);
        animator.CrossFade(NpcAction.FightStand, 0, true);
        Assert.Equal("stand0.0", animator.Render.Sprite!.Name);
    }

    [Fact]
    public void Two_parts_share_one_copy_of_the_frames_which_waits_for_the_next_user_while_the_asset_lives()
    {
        NpcAsset asset = EightDirections();
        NpcAnimator first = MakeAnimator(asset);
        NpcAnimator second = MakeAnimator(asset);
        // Directions 6 and 2 both read stored block 2, so the two parts ask for the same cache
        // entry and differ only in mirroring.
        first.CrossFade(NpcAction.FightStand, 6, false);
        second.CrossFade(NpcAction.FightStand, 2, false);
        Sprite copy = first.Render!.Sprite!;

        Assert.Same(copy, second.Render!.Sprite);
        // Index 4 is frame 0 of block 2, as 2 * 2 + 0 with two standing frames. The part shows a
        // copy of it, not the asset's own sprite.
        Assert.NotSame(asset.FightStand[4], copy);
        // Clearing the asset gives up one reference and deactivating the second part gives up the
        // other. Activating it again takes none back, so the count stays 0 until the next
        // CrossFade.
        first.ClearAsset();
        second.SceneObject.SetActive(false);
        second.SceneObject.SetActive(true);
        Assert.False(copy.IsDestroyed);
        Assert.Equal(0, asset.cache[NpcAction.FightStand][2].RefCount);

        second.CrossFade(NpcAction.FightStand, 2, false);
        Assert.Same(copy, second.Render.Sprite);
        Assert.Equal("stand2.0", copy.Name);
        // The last reference has to go before the asset does; otherwise the copy would outlive it,
        // as the next test shows.
        second.ClearFrames();
        asset.Destroy();
        Assert.True(copy.IsDestroyed);
        Assert.Empty(asset.cache);
    }

    [Fact]
    public void Frames_still_shown_when_their_asset_goes_last_until_their_last_user_lets_go()
    {
        NpcAsset asset = EightDirections(wound: 4);
        NpcAnimator part = MakeAnimator(asset);
        part.CrossFade(NpcAction.Wound, 0, false);
        Sprite wound = part.Render!.Sprite!;
        // Moving on to standing releases the wound frames, which leaves them cached but unused
        // while the standing ones are held.
        part.CrossFade(NpcAction.FightStand, 0, false);
        Sprite stand = part.Render.Sprite!;

        // Destroying the asset frees unused entries at once; entries in use wait for their last
        // release, which ClearAsset makes below.
        asset.Destroy();
        Assert.True(wound.IsDestroyed);
        Assert.False(stand.IsDestroyed);
        part.ClearAsset();
        Assert.True(stand.IsDestroyed);
        Assert.Empty(asset.cache);
    }

    /// <summary>
    /// The interval is 1 / (frames * speed). With six frames, speed 2 gives 1/12 s, and -1 is
    /// stored as 1 and gives 1/6 s.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f, 1f / 6)]
    [InlineData(2f, 2f, 1f / 12)]
    public void Speed_sets_the_frame_interval_and_a_negative_one_counts_as_one(float speed, float kept, float interval)
    {
        NpcAnimator animator = MakeAnimator(EightDirections(stand: 6));
        animator.CrossFade(NpcAction.FightStand, 0, false);
        animator.SetSpeed(speed);

        Assert.Equal(kept, animator.Speed);
        Assert.Equal(interval, animator.Interval, 5);
    }
}
