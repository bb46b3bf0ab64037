using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The bars of one blood-bar canvas; it serves only once both cameras and its rectangle are set.</summary>
[LuaExport]
public class UESBloodBarContrl : UESOverlayContrl<UESBloodBar>
{
    [NonSerialized]
    public bool m_IsReady;

    public Dictionary<NpcSlot, UESBloodBar> m_BloodBarDict => Attached;

    protected override Vector3 ScreenPoint(NpcSlot slot) => slot.BloodScreenPoint;

    protected override void Place(UESBloodBar overlay, Vector2 local) => overlay.UpdatePosition(local.X, local.Y);

    protected override void Park(UESBloodBar overlay) => overlay.SetVisable(false);

    protected override bool CanAttach() => m_IsReady;

    protected override void OnCamerasChanged() =>
        m_IsReady = !EngineObject.IsAbsent(m_MainCamera) && !EngineObject.IsAbsent(m_UICamera) && m_ParentRect is not null;
}
