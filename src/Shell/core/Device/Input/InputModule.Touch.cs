using Vamtquist.Scripting;

namespace Vamtquist;

// Touch gestures: NPC picks, map taps, long taps and pinches, and the time of the last touch.
public sealed partial class InputModule
{
    private static GestureRecognizer? s_gestures;

    /// <summary>Game time in seconds of the last touch; 0 before the first.</summary>
    public static float s_fLastTouchTime { get; set; }

    public static SceneObject? s_lastClickedNpcObj { get; private set; }

    /// <summary>
    /// What the world knows of a picked object: its NPC's id, kind and friend flag, or none when the object carries
    /// no NPC.
    /// </summary>
    public static Func<SceneObject, NpcPick?> NpcOfObject { get; set; } = PickOf;

    /// <summary>Clears one of the two selection markers.</summary>
    public static Action<int> ClearSelectTarget { get; set; } = NpcManager.ClearSelectTarget;

    /// <summary>Shows the click-on-map marker at a world point.</summary>
    public static Action<Vector3> ShowClickMapEffect { get; set; } = RepresentModule.ShowClickMapEffect;

    internal static NpcPick? PickOf(SceneObject picked) =>
        picked.GetComponentInParent<Npc>() is { } npc ? new NpcPick(npc.m_nNpcID, npc.m_nKind, npc._IsFriend) : null;

    /// <summary>Whether a screen point lies in the movement joystick's area; none without a joystick.</summary>
    public static Func<Vector2, bool> IsInJoyStickArea { get; set; } = point => UIJoyStick.Inst is { } stick && stick.IsInJoyStickArea(point.X, point.Y);

    public static void MarkTouch() => s_fLastTouchTime = (float)Time.SinceStart;

    /// <summary>Seconds since the last touch; before any, stamps now and answers 0.</summary>
    public static float GetDeltaTimeFromLastTouch()
    {
        if (s_fLastTouchTime == 0)
        {
            MarkTouch();
            return 0;
        }

        return (float)Time.SinceStart - s_fLastTouchTime;
    }

    private static bool IsMapLoaded => SceneModule.s_nMapTemplateID > 0;

    private static void OnGesturesReady()
    {
        if (s_gestures is { } gestures)
        {
            Subscribe(gestures, true);
        }
    }

    private static void Subscribe(GestureRecognizer g, bool on)
    {
        if (on)
        {
            g.TouchStart += On_TouchStart;
            g.TouchDown += On_TouchDown;
            g.TouchUp += On_TouchUp;
            g.SimpleTap += On_SimpleTap;
            g.DoubleTap += On_DoubleTap;
            g.LongTapStart += On_LongTapStart;
            g.TouchStart2Fingers += On_TouchStart2Fingers;
            g.TouchDown2Fingers += On_TouchDown2Fingers;
            g.PinchIn += On_PinchIn;
            g.PinchOut += On_PinchOut;
            g.PinchEnd += On_PinchEnd;
            return;
        }

        g.TouchStart -= On_TouchStart;
        g.TouchDown -= On_TouchDown;
        g.TouchUp -= On_TouchUp;
        g.SimpleTap -= On_SimpleTap;
        g.DoubleTap -= On_DoubleTap;
        g.LongTapStart -= On_LongTapStart;
        g.TouchStart2Fingers -= On_TouchStart2Fingers;
        g.TouchDown2Fingers -= On_TouchDown2Fingers;
        g.PinchIn -= On_PinchIn;
        g.PinchOut -= On_PinchOut;
        g.PinchEnd -= On_PinchEnd;
    }

    public static void On_TouchStart(Gesture gesture)
    {
        if (!IsMapLoaded)
        {
            return;
        }

        MarkTouch();
        if (IsOverUI(gesture) || PickNpc(gesture.Position, out Vector3 world, out int x, out int y)
            || gesture.TouchCount != 1 || IsInJoyStickArea(gesture.Position))
        {
            return;
        }

        ShowClickMapEffect(world);
        LuaTables.OnTouchUp?.Invoke(x, y, false);
    }

    public static void On_DoubleTap(Gesture gesture)
    {
        MarkTouch();
        if (!IsMapLoaded || IsOverUI(gesture) || PickNpc(gesture.Position, out Vector3 world, out int x, out int y)
            || IsInJoyStickArea(gesture.Position))
        {
            return;
        }

        ShowClickMapEffect(world);
        LuaTables.OnDoubleTap?.Invoke(x, y, false);
    }

    public static void On_SimpleTap(Gesture gesture)
    {
        MarkTouch();
        if (PickedNpc() is { } npc)
        {
            LuaTables.SimpleTap?.Invoke(npc.Id, npc.IsFriend);
        }
    }

    public static void On_LongTapStart(Gesture gesture)
    {
        MarkTouch();
        if (PickedNpc() is { } npc)
        {
            CppModule.CallLua("Operation:LongTapStart", npc.Id, gesture.Position.X, gesture.Position.Y);
        }
    }

    public static void On_TouchStart2Fingers(Gesture gesture)
    {
        MarkTouch();
        if (s_gestures is not { } g || gesture.TouchCount != 2 || !Input.TryGetTouch(0, out Touch a)
            || !Input.TryGetTouch(1, out Touch b))
        {
            return;
        }

        g.EnablePinch = !IsInJoyStickArea(a.Position) && !IsInJoyStickArea(b.Position)
            && EventHub.Current?.IsPointerOverUI() != true;
    }

    public static void On_TouchDown2Fingers(Gesture gesture) => MarkTouch();

    public static void On_TouchDown(Gesture gesture)
    {
    }

    public static void On_TouchUp(Gesture gesture)
    {
    }

    private static void On_PinchEnd(Gesture gesture)
    {
    }

    private static void On_PinchIn(Gesture gesture) => Pinch(gesture.DeltaPinch);

    private static void On_PinchOut(Gesture gesture) => Pinch(-gesture.DeltaPinch);

    private static void Pinch(float delta)
    {
        if (!IsMapLoaded)
        {
            return;
        }

        MarkTouch();
        CppModule.CallLua("Ui:OnPinchInOut", Time.Delta * delta);
    }

    /// <summary>
    /// A touch that lands on a window or a control belongs to it: it picks no character behind it, forgets the last
    /// pick (so the tap that follows opens no talk) and is no walk.
    /// </summary>
    private static bool IsOverUI(Gesture gesture)
    {
        if (EventHub.Current?.IsPointerOverUI(gesture.FingerIndex) != true)
        {
            return false;
        }

        s_lastClickedNpcObj = null;
        return true;
    }

    private static NpcPick? PickedNpc() =>
        s_lastClickedNpcObj is { IsDestroyed: false } picked ? NpcOfObject(picked) : null;

    /// <summary>
    /// Looks for an NPC, then another player, under a screen point. A hit is remembered for the taps that follow;
    /// a miss forgets the last pick (clearing the markers of a dialoger) and gives the point in logic units.
    /// </summary>
    private static bool PickNpc(Vector2 screen, out Vector3 world, out int x, out int y)
    {
        world = Camera.Main is { } camera ? camera.ScreenToWorldPoint(new Vector3(screen, 0)) : new Vector3(screen, 0);
        world.Z = 0;
        x = (int)(world.X * 800);
        y = (int)(world.Y * 1600);
        var point = new Vector2(world.X, world.Y);
        Collider? hit = Colliders.OverlapPoint(point, Layers.GetMask("Npc"))
            ?? (GameDefine.OtherPlayerLayer >= 0 ? Colliders.OverlapPoint(point, 1 << GameDefine.OtherPlayerLayer) : null);
        if (hit is not null)
        {
            s_lastClickedNpcObj = hit.SceneObject;
            return true;
        }

        if (PickedNpc() is { Kind: NpcPick.DialogerKind })
        {
            ClearSelectTarget(0);
            ClearSelectTarget(1);
        }

        s_lastClickedNpcObj = null;
        return false;
    }
}
