using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The head texts of one canvas; a free head is inactive and returns its honour stars.</summary>
[LuaExport]
public class UESHeadTextContrl : UESOverlayContrl<UESHead>
{
    public Dictionary<NpcSlot, UESHead> m_Dict => Attached;

    protected override Vector3 ScreenPoint(NpcSlot slot) => slot.HeadlotScreenPoint;

    protected override void Place(UESHead overlay, Vector2 local) => overlay.UpdatePosition(local.X, local.Y);

    protected override void Park(UESHead overlay)
    {
        overlay.UpdatePosition(0, 0);
        overlay.SetVisable(false);
        overlay.OnRecycle();
    }

    protected override void OnAttached(UESHead overlay) => overlay.SetVisable(true);
}
