using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Slides a HUD frame off screen by its own width or height and back, swaps its hide and show buttons, plays their
/// click sounds and tells Lua that the HUD was hidden (1) or shown (0).
/// </summary>
[LuaExport]
public sealed class UIDynamicHide : Component
{
    public const int HudEvent = 10217;

    public enum DIR
    {
        UP = 0,
        DOWN = 1,
        LEFT = 2,
        RIGHT = 3,
    }

    public DIR m_dir = DIR.UP;
    public UIRect? rootFrame;
    public SceneObject? m_btnHide;
    public SceneObject? m_btnShow;
    public bool m_OpenByDefault = true;

    /// <summary>Approach rate per second.</summary>
    public float m_fSpeed = 20;

    public Vector3 m_OriginPos;
    public Vector3 m_TargetPos;
    public bool m_bMoving;

    /// <summary>Unit offset of a hide, by direction.</summary>
    public int[][] m_nDir = [[0, 1], [0, -1], [-1, 0], [1, 0]];

    private UIButtonSound? _hideSound;
    private UIButtonSound? _showSound;

    public void HideObject()
    {
        if (rootFrame is null)
        {
            return;
        }

        m_TargetPos = FramePosition + HideOffset();
        m_bMoving = true;
        m_btnHide?.SetActive(false);
        m_btnShow?.SetActive(true);
        Play(_hideSound);
        CppModule.EventNotify(HudEvent, 1);
    }

    public void ShowObject()
    {
        m_TargetPos = m_OriginPos;
        m_bMoving = true;
        m_btnHide?.SetActive(true);
        m_btnShow?.SetActive(false);
        Play(_showSound);
        CppModule.EventNotify(HudEvent, 0);
    }

    protected override void OnCreated()
    {
        _showSound = m_btnShow?.GetComponent<UIButtonSound>();
        _hideSound = m_btnHide?.GetComponent<UIButtonSound>();
    }

    protected override void OnStart()
    {
        if (rootFrame is null)
        {
            return;
        }

        m_OriginPos = m_TargetPos = FramePosition;
        if (!m_OpenByDefault)
        {
            FramePosition += HideOffset();
            m_btnHide?.SetActive(false);
            m_btnShow?.SetActive(true);
        }
    }

    protected override void OnFrame()
    {
        if (!m_bMoving || rootFrame is not { IsDestroyed: false } frame)
        {
            return;
        }

        var position = FramePosition;
        if (Math.Abs(position.X - m_TargetPos.X) < 0.0001f && Math.Abs(position.Y - m_TargetPos.Y) < 0.0001f)
        {
            m_bMoving = false;
            return;
        }

        float t = Math.Clamp(Time.Delta * m_fSpeed, 0, 1);
        FramePosition = position + ((m_TargetPos - position) * t);
    }

    /// <summary>
    /// The frame's place in its parent: its anchored position (which its local position follows) and its local z.
    /// </summary>
    private Vector3 FramePosition
    {
        get => new(rootFrame!.AnchoredPosition, rootFrame.LocalPosition.Z);
        set
        {
            rootFrame!.AnchoredPosition = new Vector2(value.X, value.Y);
            rootFrame.SetLocalPositionZ(value.Z);
        }
    }

    private Vector3 HideOffset()
    {
        var unit = m_nDir[(int)m_dir];
        var size = rootFrame!.Size;
        return new Vector3(size.X * unit[0], size.Y * unit[1], 0);
    }

    private static void Play(UIButtonSound? sound)
    {
        if (sound is { IsDestroyed: false, ClickID: > 0 } s)
        {
            UIModule.PlaySound(s.ClickID);
        }
    }
}
