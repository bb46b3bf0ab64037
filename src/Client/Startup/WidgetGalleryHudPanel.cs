/*
 * Builds three demos into the column it is given, each from its own panels, a clip made in code
 * and a component that drives that clip. Build only lays them out, and everything afterwards
 * happens in the button handlers, which keep their state in captured locals. Clips, states and
 * child objects are tied together by plain strings, so a curve's path, a state's name and an
 * object's name have to change together. Positions are relative to the column and sit below the
 * agreement controls that share it.
 */
using Vamtquist.Engine.Animation;

namespace Vamtquist.Client.Startup;

/// <summary>
/// A corner of the gallery's last page: a pulsing HUD button that can be frozen on its first frame, whose glow stays
/// off once the button was hidden; a gift envelope that flies off and settles back; a text that floats up over its
/// button and switches itself off.
/// </summary>
internal static class WidgetGalleryHudPanel
{
    public static void Build(Transform column)
    {
        WidgetGalleryLastPage.Caption(column, new Vector2(0, -130), "HUD, gifts, floating text · 界面动画、红包、飘字");
        BuildPulse(column);
        BuildGift(column);
        BuildFlyText(column);
    }

    private static AnimationClip Clip(string name, float length, WrapMode wrap) => new() { Name = name, Length = length, Wrap = wrap };

    private static void BuildPulse(Transform column)
    {
        var icon = UIFactory.Panel("Pulse", column, new Vector2(-140, -185), new Vector2(50, 50), new Color(0.95f, 0.55f, 0.25f));
        var glow = UIFactory.Panel("Glow", icon.Transform, Vector2.Zero, new Vector2(66, 66), new Color(1, 0.9f, 0.4f, 0.35f));
        // The glow is larger than the icon, 66 against 50, so as a raycast target it would catch
        // the pointer outside the icon's edge.
        glow.RaycastTarget = false;
        glow.SceneObject.AddComponent<UIHudIconEffect>();
        var pulse = Clip("pulse", 0.8f, WrapMode.Loop);
        // The empty path targets the animator's own object, and the glow scales along as its
        // child. The first and last keys are both 1, and the last falls on the clip's 0.8 length,
        // so the loop restarts without a jump.
        pulse.SetCurve("", "Transform", "LocalScale", new Curve([new CurveKey(0, 1), new CurveKey(0.4f, 1.15f), new CurveKey(0.8f, 1)]));
        var animator = icon.SceneObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController { States = [new AnimatorState { Name = "pulse", Clip = pulse }] };
        // The state name set here must match the one in the controller above, since PlayAni and
        // StopAni are called without naming a state.
        var controller = icon.SceneObject.AddComponent<UIHudBtnAnimationController>();
        (controller.animator, controller.aniStateName) = (animator, "pulse");
        // Counts clicks rather than reading the animator: it starts false, so the first click
        // stops the pulse and the second plays it again. The hide button leaves it unchanged.
        bool frozen = false;
        var freeze = WidgetGalleryPressPanel.SmallButton("Freeze", column, new Vector2(-45, -185), 110, "Freeze · 定格");
        freeze.OnClick.AddListener(() =>
        {
            if (frozen)
            {
                controller.PlayAni();
            }
            else
            {
                controller.StopAni();
            }

            frozen = !frozen;
        });
        var hide = WidgetGalleryPressPanel.SmallButton("Hide", column, new Vector2(85, -185), 130, "Hide/show · 隐显");
        hide.OnClick.AddListener(() => icon.SceneObject.SetActive(!icon.SceneObject.ActiveSelf));
    }

    // The envelope's send clip ends with the event that settles it and reports back.
    private static void BuildGift(Transform column)
    {
        var envelope = UIFactory.Panel("Envelope", column, new Vector2(-140, -240), new Vector2(40, 50), new Color(0.85f, 0.15f, 0.15f));
        envelope.SceneObject.AddComponent<UIWelfareIconShow>().isShowIcon = true;
        var send = Clip("send", 0.6f, WrapMode.Once);
        // The keys are absolute local heights, not offsets, so -240 repeats the Y the envelope was
        // created at. Moving the envelope means changing this curve and the idle one too. It
        // climbs 70 units by 0.3 and is back at 0.6.
        send.SetCurve("", "Transform", "LocalPosition.Y", new Curve([new CurveKey(0, -240), new CurveKey(0.3f, -170), new CurveKey(0.6f, -240)]));
        // The time equals the clip's length, so the event fires as the envelope lands. A shorter
        // clip needs an earlier event.
        send.AddEvent(new ClipEvent { Time = 0.6f, Function = nameof(UIRedbagAnim_Send.OnSendAnimationCompleted) });
        // A flat curve that holds the envelope at its resting height, used by both the ready and
        // the idle state.
        var idle = Clip("idle", 0.1f, WrapMode.ClampForever);
        idle.SetCurve("", "Transform", "LocalPosition.Y", Curve.Straight(0, -240, 0.1f, -240));
        var animator = envelope.SceneObject.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            Parameters = [new AnimatorParameter { Name = "send", Kind = AnimatorParameterKind.Bool }],
            States =
            [
                new AnimatorState { Name = "ready", Clip = idle },
                new AnimatorState { Name = "fahongbao_send", Clip = send },
                new AnimatorState { Name = "fahongbao_idle", Clip = idle },
            ],
            Transitions =
            [
                new AnimatorTransition
                {
                    // The only transition. Nothing leads back to ready or on to fahongbao_idle, so
                    // those states are entered by playing them by name.
                    From = "ready", To = "fahongbao_send",
                    Conditions = [new AnimatorCondition { Parameter = "send", Mode = AnimatorConditionMode.If }],
                },
            ],
        };
        var gift = envelope.SceneObject.AddComponent<UIRedbagAnim_Send>();
        gift.animator = animator;
        var status = UIFactory.Label("Sent", column, new Vector2(90, -265), new Vector2(160, 24), "", fontSize: 15);
        status.Color = Color.White;
        // Counts presses, not finished flights: the label changes as soon as DoSend returns, while
        // the envelope may still be in the air.
        int sent = 0;
        var button = WidgetGalleryPressPanel.SmallButton("Send", column, new Vector2(-40, -240), 110, "Send · 发红包");
        button.OnClick.AddListener(() =>
        {
            // The settled envelope waits in its idle state; a new send starts from the ready one.
            animator.Play("ready");
            gift.DoSend(null, null);
            status.Value = $"Sent · 已发 {++sent}";
        });
    }

    private static void BuildFlyText(Transform column)
    {
        var button = WidgetGalleryPressPanel.SmallButton("Fly", column, new Vector2(90, -240), 110, "+1 · 飘字");
        var fly = UIFactory.Rect("FlyText", column, new Vector2(90, -240), new Vector2(80, 30));
        var group = fly.SceneObject.AddComponent<UIGroup>();
        // The text lies exactly over its button and is created after it, so without this it could
        // swallow presses while it is visible.
        group.BlocksRaycasts = false;
        var text = UIFactory.Label("Text", fly, Vector2.Zero, new Vector2(80, 30), "+1", fontSize: 22, alignment: TextAnchor.MiddleCenter);
        text.Color = new Color(1, 0.85f, 0.3f);
        var rise = Clip("rise", 0.8f, WrapMode.Once);
        // The two curves act on different objects: this one moves the child named "Text", the next
        // fades the parent's group. Halfway, at 0.4, the text is at height 35 with alpha 0.5.
        // Renaming the label breaks the path.
        rise.SetCurve("Text", "Transform", "LocalPosition.Y", Curve.Straight(0, 10, 0.8f, 60));
        rise.SetCurve("", "UIGroup", "Alpha", Curve.Straight(0, 1, 0.8f, 0));
        var player = fly.SceneObject.AddComponent<ClipPlayer>();
        // The click handler starts the clip itself, so enabling the object must not start it as
        // well.
        player.PlayOnEnable = false;
        player.AddClip(rise, "rise");
        var flyText = fly.SceneObject.AddComponent<UIFlyText>();
        (flyText._text, flyText._animtion) = (text, player);
        fly.SceneObject.SetActive(false);
        button.OnClick.AddListener(() =>
        {
            // The old run is reset and the slot assigned while the object may still be inactive,
            // so code that runs on enabling already sees them. Play comes last, once the player is
            // active.
            flyText.Reset();
            flyText.slot = button.Transform;
            fly.SceneObject.SetActive(true);
            player.Play("rise");
        });
    }
}
