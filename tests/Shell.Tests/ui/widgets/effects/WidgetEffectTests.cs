/*
 * Exercises the small visual components one by one: a canvas fade, a series picker, a line between
 * two rectangles, a guide ring and a full-screen video overlay. Each test builds its own objects,
 * wires their public fields by hand and reads the resulting state. Those that depend on time move
 * it forward with _world.Step, so results follow game time and not the wall clock.
 */
namespace Vamtquist.Tests.ui.widgets.effects;

public sealed class WidgetEffectTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// In the first row alpha falls from 1 to 0 in half a second: after three steps of 0.1 s it is
    /// 1 - 0.3 / 0.5 = 0.4, and from the fifth step on it stays 0. The last row has no duration, so
    /// the end value is expected from the first step.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(0.2f, 0.8f, 1f)]
    [InlineData(0.3f, 0.9f, 0f)]
    public void A_fade_is_linear_in_game_time_and_holds_the_end_value_after_it(float from, float to, float seconds)
    {
        var owner = new SceneObject("Fade");
        var group = owner.AddComponent<UIGroup>();
        owner.AddComponent<UIRect>();
        var runner = owner.AddComponent<UIFadeEffect>();
        runner.StartRoutine(UIFadeEffect.FadeCanvas(group, from, to, seconds));
        var seen = new List<float>();
        for (int i = 0; i < 12; i++)
        {
            _world.Step(1, 0.1);
            seen.Add(group.Alpha);
        }

        for (int k = 0; k < seen.Count; k++)
        {
            float t = (k + 1) * 0.1f;
            // The small margin keeps float error in t from treating the closing step as still
            // under way. Testing seconds first avoids a division by zero.
            float expected = seconds > 0 && t < seconds - 1e-4f ? from + ((to - from) * t / seconds) : to;
            Assert.Equal(expected, seen[k], 3);
        }
    }

    [Fact]
    public void A_series_picker_shows_only_the_object_of_its_series()
    {
        var picker = new SceneObject("Series").AddComponent<UISeriesSetting>();
        picker.seriesList.AddRange(Enumerable.Range(1, 5).Select(i => new SceneObject($"s{i}")));

        picker.SetSeries(NpcSeriesType.emSERIES_FIRE);

        // Fire lights index 3 alone, and NONE afterwards must switch that one off again.
        Assert.Equal([false, false, false, true, false], picker.seriesList.ConvertAll(s => s.ActiveSelf));
        picker.SetSeries(NpcSeriesType.emSERIES_NONE);
        Assert.All(picker.seriesList, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>
    /// The angle is signed and measured from straight down: B to the right of A gives -90, B to the
    /// left gives 90.
    /// </summary>
    [Theory]
    [InlineData(0, -100, 0)]
    [InlineData(100, 0, -90)]
    [InlineData(-100, 0, 90)]
    public void A_mesh_line_angle_turns_the_image_from_its_downward_axis(float dx, float dy, float angle)
    {
        var root = new SceneObject("Root").AddComponent<UIRect>();
        var line = root.SceneObject.AddComponent<UIMeshLine>();
        line.pa = UIFactory.Rect("A", root, Vector2.Zero, new Vector2(10, 10));
        line.pb = UIFactory.Rect("B", root, new Vector2(dx, dy), new Vector2(10, 10));
        line.arrow = UIFactory.Panel("Arrow", root, Vector2.Zero, new Vector2(4, 4), Color.White);

        Assert.Equal(angle, line.GetAngle(), 3);
        _world.Step();
        // The arrow's height becomes the distance from A to B, which is 100 in these rows.
        Assert.Equal(Math.Max(1, new Vector2(dx, dy).Length()), line.arrow.Rect.SizeDelta.Y, 3);
    }

    [Fact]
    public void The_guide_ring_restarts_large_at_each_enabling_and_shrinks_onto_its_asset_scale()
    {
        var root = new SceneObject("Guide");
        // The object stays inactive while its images are wired, so the first enabling already
        // finds them.
        root.SetActive(false);
        root.AddComponent<UIRect>();
        var ring = UIFactory.Panel("Ring", root.Transform, Vector2.Zero, new Vector2(10, 10), Color.White);
        var circle = UIFactory.Panel("Circle", root.Transform, Vector2.Zero, new Vector2(10, 10), Color.White);
        var guide = root.AddComponent<UIGuideMaskEffect>();
        guide.frontImg = ring;
        guide.circleImg = circle;
        guide.targetMaskColor = new Color(0, 0, 0, 0.6f);
        root.SetActive(true);
        Assert.Equal(new Vector3(2), ring.Transform.LocalScale);

        _world.Step(120);
        Assert.True(guide.bFinish);
        Assert.Equal(1, ring.Transform.LocalScale.X, 1);

        // The first run has finished by now, so this shows that enabling resets both the scale and
        // bFinish.
        root.SetActive(false);
        root.SetActive(true);
        Assert.Equal((new Vector3(2), false), (ring.Transform.LocalScale, guide.bFinish));
    }

    [Fact]
    public void The_video_overlay_covers_the_screen_and_releases_its_target_when_it_ends()
    {
        var overlay = new SceneObject("Video");
        overlay.AddComponent<UIRect>();
        var video = overlay.AddComponent<UIGamePcVideo>();
        // The target is kept in a local so that it can still be examined after the overlay is
        // gone.
        var target = video._renderTexture!;
        Assert.Equal((1280, 720), (target.Width, target.Height));
        Assert.Equal(9999, overlay.GetComponent<Canvas>()!.SortingOrder);

        video.EndVideo(video.mVideoPlayer!);
        _world.Step();

        Assert.True(target.IsDestroyed);
        Assert.True(overlay.IsDestroyed);
    }
}
