/*
 * Runs the two ways of animating interface components: a tween sequence and a clip on a
 * ClipPlayer. Both change the same kinds of member, such as position, scale and group alpha, and
 * time moves only through EngineWorld.Step. Halfway values show that the parts run together, and
 * end values show what is left when they finish.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Animation;

public sealed class InterfaceAnimationTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_joined_sequence_fades_fills_moves_and_scales_a_hidden_panel_and_completing_calls_back()
    {
        var panel = new SceneObject("panel");
        var rect = panel.AddComponent<UIRect>();
        var group = panel.AddComponent<UIGroup>();
        var bar = new SceneObject("bar");
        bar.Transform.SetParent(rect, keepWorldPose: false);
        var image = bar.AddComponent<Image>();
        image.FillAmount = 0;
        group.Alpha = 0;
        // Tweens must run although their panel is inactive.
        panel.SetActive(false);
        int completes = 0;
        // Join starts a tween together with the one before, and the second Append waits for all
        // three. Ease is linear because the halfway values are checked: after 0.5 s, fill is 0.8 /
        // 2 = 0.4.
        var sequence = Tweens.Sequence()
            .Append(Tweens.Fade(group, 1, 1).SetEase(Ease.Linear))
            .Join(Tweens.Fill(image, 0.8f, 1).SetEase(Ease.Linear))
            .Join(Tweens.AnchorMove(rect, new Vector2(0, 40), 1).SetEase(Ease.Linear))
            .Append(Tweens.Scale(rect, 2, 1));
        sequence.OnComplete(() => completes++);

        _world.Step(frames: 2, seconds: 0.25);
        Assert.Equal(0.5f, group.Alpha, 4);
        Assert.Equal(0.4f, image.FillAmount, 4);
        Assert.Equal(20, rect.AnchoredPosition.Y, 3);

        // Completing jumps to the end of every part, including the scale that has not begun, and
        // calls back once.
        sequence.Complete();
        Assert.Equal((1f, 0.8f, 1), (group.Alpha, image.FillAmount, completes));
        Assert.Equal(new Vector3(2), rect.LocalScale);
    }

    [Fact]
    public void A_clip_drives_anchored_position_scale_and_group_alpha()
    {
        var panel = new SceneObject("panel");
        var rect = panel.AddComponent<UIRect>();
        var group = panel.AddComponent<UIGroup>();
        var clip = new AnimationClip { Name = "pop", Length = 0.2f };
        clip.SetCurve("", "UIRect", "AnchoredPosition.Y", Curve.Straight(0, -100, 0.2f, 0));
        clip.SetCurve("", "UIRect", "LocalScale", Curve.Straight(0, 0.5f, 0.2f, 1));
        clip.SetCurve("", "UIGroup", "Alpha", Curve.Straight(0, 0, 0.2f, 1));
        var player = panel.AddComponent<ClipPlayer>();
        player.AddClip(clip, "pop");
        player.Play("pop");

        _world.Step(seconds: 0.1);
        Assert.Equal((-50f, 0.5f), (rect.AnchoredPosition.Y, group.Alpha));
        Assert.Equal(new Vector3(0.75f), rect.LocalScale);
        // This goes to 0.3 s, past the 0.2 s end. With no wrap mode set, the clip stops and leaves
        // its end values.
        _world.Step(frames: 2, seconds: 0.1);
        Assert.Equal((0f, 1f, false), (rect.AnchoredPosition.Y, group.Alpha, player.IsPlaying));
    }
}
