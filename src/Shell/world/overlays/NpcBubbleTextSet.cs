using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The chat-bubble canvas: one bubble per talking NPC at its head-text anchor, hidden once its time is up.
/// Bubbles are pooled in creation order, like the fly texts.
/// </summary>
[LuaExport]
public sealed class NpcBubbleTextSet : Component
{
    public const string TemplatePath = "Other/NpcBubbleTextSet.template";

    public static NpcBubbleTextSet? instance;

    private static readonly List<NpcSlot> s_RemoveSlotList = [];

    public SceneObject? m_CloneTemplate;
    public UIRect? m_ParentRect;
    public float offset = 139;

    [NonSerialized]
    public Camera? m_MainCamera;

    [NonSerialized]
    public Camera? m_UICamera;

    [NonSerialized]
    public Dictionary<NpcSlot, UIBubbleText> m_Dict = new(ReferenceEqualityComparer.Instance);

    [NonSerialized]
    public int m_MaxIdx = -1;

    [NonSerialized]
    public CreationOrderPool<UIBubbleText> m_Free = new(static bubble => bubble.layerIdx);

    // The plates of the heads-up display that bubbles keep clear of, in the rectangle's space, for this placing.
    [NonSerialized]
    private List<Rect> _keepOuts = [];

    public Queue<UIBubbleText> m_PoolList => m_Free.Queue;

    public SortedList<int, UIBubbleText> m_SortedPoolList => m_Free.Sorted;

    public Camera? mainCamera
    {
        get => m_MainCamera;
        set => m_MainCamera = value;
    }

    public Camera? uiCamera
    {
        get => m_UICamera;
        set => m_UICamera = value;
    }

    public static void Init()
    {
        if (OverlaySet.Instantiate(TemplatePath, "BubbleTextSet", true) is not { } obj)
        {
            return;
        }

        instance = obj.GetComponent<NpcBubbleTextSet>();
        if (instance is not null)
        {
            instance.m_MainCamera = WorldScene.SceneCamera();
            instance.m_UICamera = UICameraController.GetCamera();
        }
    }

    public static void Attach(NpcSlot slot, string szContent, int nDuration) =>
        instance?.AttachBubble(slot, szContent, nDuration);

    public static void Detach(NpcSlot slot) => instance?.DetachBubble(slot);

    public static void Clear() => instance?.ClearBubbles();

    /// <summary>A new talk on a slot with a bubble replaces its text and restarts its time.</summary>
    public void AttachBubble(NpcSlot slot, string szContent, int nDuration)
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var toRect = OverlaySet.MapInto(m_ParentRect, m_UICamera);
        FindKeepOuts(toRect);
        Vector2 anchor = OverlaySet.ToLocal(m_ParentRect, toRect, slot.HeadlotScreenPoint);
        bool placed = true;
        if (!m_Dict.TryGetValue(slot, out UIBubbleText? bubble))
        {
            bubble = TakeFree();
            if (bubble is null)
            {
                return;
            }

            m_Dict[slot] = bubble;
            bubble.Transform.LocalScale = Vector3.One;
            placed = TryPlace(bubble, anchor, out Vector3 at);
            bubble.Transform.LocalPosition = at;
        }

        bubble._BubbleHideTime = (float)Time.RealSinceStartup + nDuration;
        bubble.SceneObject.SetActive(placed && SpeakerInView(anchor));
        if (bubble._BubbleText is { } text)
        {
            text.Value = szContent;
        }
    }

    public void DetachBubble(NpcSlot slot)
    {
        if (m_Dict.Remove(slot, out UIBubbleText? bubble))
        {
            GiveBack(bubble);
        }
    }

    public void ClearBubbles()
    {
        if (m_Free.Count == 0)
        {
            return;
        }

        foreach (UIBubbleText bubble in m_Dict.Values)
        {
            GiveBack(bubble);
        }

        m_Dict.Clear();
        m_Free.KeepBelow(0, static bubble => bubble.SceneObject.Destroy());
        m_MaxIdx = -1;
    }

    protected override void OnLateFrame()
    {
        float now = (float)Time.RealSinceStartup;
        var toRect = OverlaySet.MapInto(m_ParentRect, m_UICamera);
        if (m_Dict.Count > 0)
        {
            FindKeepOuts(toRect);
        }

        foreach (var (slot, bubble) in m_Dict)
        {
            Vector2 anchor = OverlaySet.ToLocal(m_ParentRect, toRect, slot.HeadlotScreenPoint);
            if (now <= bubble._BubbleHideTime)
            {
                bool placed = TryPlace(bubble, anchor, out Vector3 at);
                if (placed)
                {
                    bubble.Transform.LocalPosition = at;
                }

                bool inView = placed && SpeakerInView(anchor);
                if (bubble.SceneObject.ActiveSelf != inView)
                {
                    bubble.SceneObject.SetActive(inView);
                }

                continue;
            }

            bubble._BubbleHideTime = 0;
            GiveBack(bubble);
            s_RemoveSlotList.Add(slot);
        }

        foreach (NpcSlot slot in s_RemoveSlotList)
        {
            m_Dict.Remove(slot);
        }

        s_RemoveSlotList.Clear();
        if (m_Dict.Count == 0)
        {
            m_Free.SortAll();
        }
    }

    /// <summary>
    /// The bubble's place by the head point: shifted sideways by <see cref="offset"/>, then kept inside the canvas
    /// rectangle, so that the bubble of someone at the screen's edge or just under a band that the rectangle leaves
    /// out can still be read whole; then moved up or down, as little as it takes, off any plate of the heads-up
    /// display that keeps overlays out. False when no such place is left: the bubble then waits hidden.
    /// </summary>
    private bool TryPlace(UIBubbleText bubble, Vector2 anchor, out Vector3 at)
    {
        float x = anchor.X - offset;
        float y = anchor.Y;
        at = new Vector3(x, y, 0);
        if (m_ParentRect is not { } parent || bubble.Transform is not UIRect own)
        {
            return true;
        }

        x = KeepInside(x, own.Rect, parent.Rect);
        y = KeepInside(y, own.Rect.Y, own.Rect.YMax, parent.Rect.Y, parent.Rect.YMax);
        at = new Vector3(x, y, 0);
        if (IsClear(own.Rect, x, y))
        {
            return true;
        }

        bool found = false;
        float best = 0;
        foreach (Rect plate in _keepOuts)
        {
            // Just above the plate and just below it; the nearest that is clear of every plate and inside wins.
            found |= TryNearer(own.Rect, parent.Rect, x, y, plate.YMax - own.Rect.Y, ref best, found);
            found |= TryNearer(own.Rect, parent.Rect, x, y, plate.Y - own.Rect.YMax, ref best, found);
        }

        at = new Vector3(x, found ? best : y, 0);
        return found;
    }

    private bool TryNearer(Rect own, Rect bounds, float x, float y, float candidate, ref float best, bool found)
    {
        if (candidate + own.Y < bounds.Y || candidate + own.YMax > bounds.YMax || !IsClear(own, x, candidate)
            || (found && MathF.Abs(candidate - y) >= MathF.Abs(best - y)))
        {
            return false;
        }

        best = candidate;
        return true;
    }

    private bool IsClear(Rect own, float x, float y) =>
        !OverlayKeepOut.Overlaps(own with { X = own.X + x, Y = own.Y + y }, _keepOuts);

    private void FindKeepOuts(in ScreenToRect toRect)
    {
        if (m_ParentRect is not null)
        {
            OverlayKeepOut.InRect(toRect, _keepOuts);
        }
    }

    /// <summary>
    /// Whether the speaker's head point lies on the canvas. A bubble whose speaker is out of view waits hidden, so
    /// that no talk floats at the screen's edge far from anyone, nor over a screen that shows no world.
    /// </summary>
    private bool SpeakerInView(Vector2 anchor) =>
        m_ParentRect is not { } parent || (anchor.X >= parent.Rect.X && anchor.X <= parent.Rect.XMax
            && anchor.Y >= parent.Rect.Y && anchor.Y <= parent.Rect.YMax);

    /// <summary>
    /// The x at which a rect (given about its own pivot) lies inside the bounds; a rect wider than the bounds keeps
    /// its left edge in.
    /// </summary>
    internal static float KeepInside(float x, Rect own, Rect bounds) =>
        KeepInside(x, own.X, own.XMax, bounds.X, bounds.XMax);

    /// <summary>The same along one axis, from the rect's and the bounds' low and high edges.</summary>
    internal static float KeepInside(float at, float low, float high, float boundLow, float boundHigh)
    {
        if (at + high > boundHigh)
        {
            at = boundHigh - high;
        }

        return at + low < boundLow ? boundLow - low : at;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private void GiveBack(UIBubbleText bubble)
    {
        bubble.SceneObject.SetActive(false);
        m_Free.Add(bubble);
    }

    private UIBubbleText? TakeFree()
    {
        if (m_Free.Take() is { } free)
        {
            return free;
        }

        if (m_CloneTemplate is null || m_ParentRect is null)
        {
            return null;
        }

        SceneObject obj = SceneObject.Instantiate(m_CloneTemplate, m_ParentRect);
        UIBubbleText? made = obj.GetComponent<UIBubbleText>();
        if (made is not null)
        {
            made.layerIdx = ++m_MaxIdx;
        }

        return made;
    }
}
