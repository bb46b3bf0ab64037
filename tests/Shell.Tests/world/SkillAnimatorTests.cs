/*
 * Tests the flip-book animator for skill effects: direction mapping, frame timing, the finish
 * event and the sharing of sprite copies. Asset builds a small SkillAsset whose sprites are named
 * by their index, Animator puts it on a new scene object, and stepping the EngineWorld advances
 * time. Shown then reads the name of the sprite on display, which tells the frame and the
 * direction block.
 */
namespace Vamtquist.Tests.World;

public sealed class SkillAnimatorTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly Texture _texture = new(4, 4);

    public void Dispose()
    {
        _texture.Destroy();
        _world.Dispose();
    }

    private SkillAsset Asset(int dirCount, int frames)
    {
        // Only half the circle plus both ends is stored, 16 / 2 + 1 = 9 or 8 / 2 + 1 = 5; the rest
        // is mirrored. Frames of one direction lie next to each other in the array.
        int stored = dirCount switch { 16 => 9, 8 => 5, _ => 1 };
        var sprites = new Sprite[stored * frames];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = Sprite.Create(_texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f));
            sprites[i].Name = "s" + i;
        }

        return new SkillAsset { DirCount = dirCount, FrameCount = frames, sprites = sprites, Interval = 0.1f };
    }

    private static SkillAnimator Animator(SkillAsset asset)
    {
        var animator = new SceneObject("effect").AddComponent<SkillAnimator>();
        animator.SetAsset(asset, null);
        return animator;
    }

    private static string? Shown(SkillAnimator animator) => animator.GetRender()!.Sprite?.Name;

    [Theory]
    [InlineData(16, 12, 4, false)]
    [InlineData(16, 4, 4, true)]
    [InlineData(16, 0, 0, false)]
    [InlineData(8, 6, 2, false)]
    [InlineData(8, 3, 3, true)]
    [InlineData(8, 9, 9, false)]
    [InlineData(1, 5, 0, false)]
    public void Drawing_directions_map_to_stored_ones_mirroring_the_left_half(int dirs, int dir, int stored, bool mirrored)
    {
        var asset = Asset(dirs, 1);
        // Directions past the half are folded back: 12 of 16 gives 16 - 12 = 4, drawn as stored,
        // while 4 itself is drawn flipped. Direction 0 is not flipped. 9 is out of range for 8
        // directions and comes back unchanged, and an asset with one direction gives 0.
        Assert.Equal(stored, asset.ConvertDir(dir));
        Assert.Equal(mirrored, asset.GetFlipX(dir));
    }

    [Fact]
    public void A_one_shot_at_speed_2_steps_a_tenth_of_a_second_a_frame_and_ends_once_after_its_last_frame()
    {
        var animator = Animator(Asset(1, 5));
        animator.SetSpeed(2);
        int finished = 0;
        animator.SetFinishEvent(() => finished++);
        var shown = new List<string?>();
        for (int i = 0; i < 10; i++)
        {
            // Steps of half a frame's time leave every odd index at the end of a full tenth, which
            // is why the assert below picks those. Ten steps reach 0.5 s, when the last frame has
            // just appeared.
            _world.Step(1, 0.05);
            shown.Add(Shown(animator));
        }

        // Frame 0 shows after the first tenth; each next one a tenth later; the end a tenth after the last.
        Assert.Equal(["s0", "s1", "s2", "s3", "s4"], shown.Where((_, i) => i % 2 == 1));
        Assert.Equal(0, finished);
        _world.Step(2, 0.05);
        Assert.Equal(1, finished);
        // More time after the end must not raise the finish event again.
        _world.Step(4, 0.05);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_looping_one_frame_effect_shows_its_frame_and_stops_updating()
    {
        var animator = Animator(Asset(1, 1));
        animator.SetLoop(true);
        _world.Step(1, 0.05);
        Assert.Equal("s0", Shown(animator));
        // With one frame there is nothing to advance, so the animator stops itself after showing
        // it.
        Assert.False(animator.Playing);
    }

    [Fact]
    public void Setting_the_held_direction_again_does_not_restart_the_run_but_a_cross_fade_does()
    {
        var animator = Animator(Asset(8, 4));
        animator.SetLoop(true);
        animator.SetDir(6);
        _world.Step(3, 0.1);
        int frame = animator.frame;
        animator.SetDir(6);
        Assert.Equal(frame, animator.frame);
        string? before = Shown(animator);
        animator.CrossFade(6);
        Assert.Equal(0, animator.frame);
        // CrossFade resets the frame counter at once but leaves the old sprite on display until
        // the next frame is drawn.
        Assert.Equal(before, Shown(animator));
    }

    [Fact]
    public void Animators_of_one_asset_and_direction_share_copies_destroyed_with_the_last_release()
    {
        var asset = Asset(8, 2);
        var a = Animator(asset);
        var b = Animator(asset);
        // With 8 directions, 2 is stored as itself and 6 folds to 8 - 6 = 2, so both animators
        // need the same block and differ only in flipping.
        a.SetDir(2);
        b.SetDir(6);
        Assert.Same(a.CurFrames, b.CurFrames);
        var copies = a.CurFrames!;
        // Despawn hands animators back to the pool, so the pool is created before the first
        // release.
        SkillAnimatorPool.Init();
        SkillAnimatorPool.Despawn(a);
        // The copies are counted by user: b still holds them after a is gone, and only its release
        // destroys them and empties the asset's cache.
        Assert.False(copies[0].IsDestroyed);
        SkillAnimatorPool.Despawn(b);
        Assert.True(copies[0].IsDestroyed);
        Assert.Empty(asset.cache);
        SkillAnimatorPool.pool = null;
    }

    [Fact]
    public void An_effect_whose_root_was_hidden_draws_again_and_still_ends_when_it_is_shown_again()
    {
        var asset = Asset(1, 3);
        var root = new SceneObject("root");
        var animator = Animator(asset);
        animator.Transform.SetParent(root.Transform, false);
        int finished = 0;
        animator.SetFinishEvent(() => finished++);
        _world.Step(1, 0.1);
        root.SetActive(false);
        // Hiding the root gives up the frames even though the animator itself was not switched
        // off. Showing it again must fetch them anew, or the effect would stay blank and never
        // finish.
        Assert.Null(animator.CurFrames);
        root.SetActive(true);
        Assert.NotNull(animator.CurFrames);
        Assert.Equal("s0", Shown(animator));
        _world.Step(6, 0.1);
        Assert.Equal(1, finished);
    }
}
