/*
 * Covers sprite-frame animation and several small widget effects: press scaling, delayed
 * activation and the convoy highlight. The sprite tests build an animation with Make and sample it
 * with Shown, which turns what is on screen into a list of frame indexes. The other tests build
 * their own scene objects and step the shared world past the effect's duration before looking at
 * the result.
 */
namespace Vamtquist.Tests.ui.widgets.animation;

public sealed class UIAnimationTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly Sprite[] _frames;

    public UIAnimationTests()
    {
        // The sprites are 4, 5 and 6 wide, so the image's size also tells which frame was applied.
        _frames = new Sprite[3];
        for (int i = 0; i < _frames.Length; i++)
        {
            var texture = new Texture(4 + i, 4) { Name = $"f{i}" };
            _frames[i] = Sprite.Create(texture, new Rect(0, 0, 4 + i, 4), new Vector2(0.5f, 0.5f));
        }
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds the object inactive, so that _Loop and _Sprites are filled in before activation
    /// starts the animation. The count takes the first sprites of _frames.
    /// </summary>
    private UIAnimation Make(bool loop, int count = 3)
    {
        var item = new SceneObject("Anim");
        item.SetActive(false);
        item.AddComponent<UIRect>();
        item.AddComponent<Image>();
        var animation = item.AddComponent<UIAnimation>();
        animation._Loop = loop;
        animation._Sprites.AddRange(_frames[..count]);
        item.SetActive(true);
        return animation;
    }

    /// <summary>
    /// Steps one 0.05 interval per entry and notes the index of the sprite then shown. A hidden
    /// object gives -1, and so would a sprite that is not in _frames.
    /// </summary>
    private List<int> Shown(UIAnimation animation, int frames)
    {
        var shown = new List<int>();
        var image = animation.SceneObject.GetComponent<Image>()!;
        for (int i = 0; i < frames; i++)
        {
            _world.Step(1, 0.05);
            shown.Add(animation.SceneObject.ActiveSelf ? Array.IndexOf(_frames, image.Sprite) : -1);
        }

        return shown;
    }

    [Fact]
    public void A_looping_animation_shows_each_frame_for_one_interval_from_the_first_step()
    {
        var animation = Make(loop: true);

        Assert.Equal([0, 1, 2, 0, 1], Shown(animation, 5));
        // The fifth sample shows index 1, whose texture is 4 + 1 = 5 wide and 4 high; the
        // rectangle must have followed it.
        Assert.Equal(new Vector2(5, 4), animation.SceneObject.GetComponent<Image>()!.Rect.SizeDelta);
    }

    [Fact]
    public void A_single_run_holds_its_last_frame_one_interval_then_hides_with_the_index_back_at_zero()
    {
        var animation = Make(loop: false);

        // The last sprite gets its full interval, and the object is hidden on the fourth step.
        // With a single sprite the same rule gives 0, then -1.
        Assert.Equal([0, 1, 2, -1], Shown(animation, 4));
        Assert.Equal((0, false), (animation._NextFrameIndex, animation._IsPlaying));

        var single = Make(loop: false, count: 1);
        Assert.Equal([0, -1], Shown(single, 2));
    }

    [Fact]
    public void Frames_loaded_again_after_clearing_play_from_the_first()
    {
        var animation = Make(loop: true);
        // Three steps leave the animation in mid-run, so the result below also shows that Clear
        // resets the position and not just the list.
        Shown(animation, 3);
        animation.Clear();
        animation.AddSprite(_frames[2]);
        animation.AddSprite(_frames[1]);

        Assert.Equal([2, 1, 2], Shown(animation, 3));
    }

    [Fact]
    public void A_press_scales_to_an_absolute_factor_and_the_release_back_to_the_start_scale()
    {
        var item = new SceneObject("Pressed");
        item.AddComponent<UIRect>();
        // A start scale of 2 tells an absolute factor from a relative one: the press must reach
        // 0.95, not 2 * 0.95 = 1.9.
        item.Transform.LocalScale = new Vector3(2);
        var press = item.AddComponent<UIAnimScaleDown>();
        _world.Step();

        press.OnPointerDown(new PointerData(null));
        _world.Step(20);
        Assert.Equal(0.95f, item.Transform.LocalScale.X, 3);
        press.OnPointerUp(new PointerData(null));
        _world.Step(20);
        Assert.Equal(2f, item.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_press_scaler_disabled_before_it_started_keeps_the_widget_scale()
    {
        var item = new SceneObject("Early");
        item.AddComponent<UIRect>();
        item.Transform.LocalScale = new Vector3(3);
        var press = item.AddComponent<UIAnimScaleUp>();

        // No step has run since the component was added, so it is disabled before it could start.
        // A start scale not yet recorded must not be written back to the widget.
        press.Enabled = false;

        Assert.Equal(new Vector3(3), item.Transform.LocalScale);
    }

    [Fact]
    public void A_delayed_object_stays_hidden_when_the_component_is_disabled_before_the_delay()
    {
        var shown = new SceneObject("Shown");
        var holder = new SceneObject("Delay");
        holder.SetActive(false);
        var delay = holder.AddComponent<DelayActiveGO>();
        delay.GO = shown;
        delay.Delay = 0.5f;
        holder.SetActive(true);
        Assert.False(shown.ActiveSelf);

        // 60 steps of 0.01 make 0.6, just past the delay of 0.5.
        _world.Step(60, 0.01);
        Assert.True(shown.ActiveSelf);

        // Switching the holder off, on and off again hides the object and leaves a delay cut
        // short. The same 0.6 then passes without showing it.
        holder.SetActive(false);
        holder.SetActive(true);
        holder.SetActive(false);
        _world.Step(60, 0.01);
        Assert.False(shown.ActiveSelf);
    }

    [Fact]
    public void A_convoy_highlight_with_a_level_past_its_objects_does_nothing()
    {
        var convoy = new SceneObject("Convoy").AddComponent<UIConvoyEffect>();
        convoy.lightChoose = new SceneObject("Light");
        convoy.lightChoose.SetActive(false);
        convoy.levelGO.AddRange([new SceneObject("1"), new SceneObject("2"), new SceneObject("3")]);

        // Levels count from 1, so 4 is past the three objects and must not even switch the light
        // on. Level 2 below picks the second object.
        convoy.Select(new SceneObject("Target").Transform, 4);
        Assert.False(convoy.lightChoose.ActiveSelf);

        convoy.Select(new SceneObject("Target2").Transform, 2);
        _world.Step(60);
        Assert.Equal([false, true, false], convoy.levelGO.ConvertAll(l => l.ActiveSelf));
        Assert.False(convoy.lightChoose.ActiveSelf);
    }
}
