using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Tells the scripts whether the player let go of a recording outside this area, which cancels it.</summary>
[LuaExport]
public sealed class LuaCancelRecord : Component, IPointerUpReceiver
{
    public bool _isCancelRecord;

    public bool IsUserCancelRecord() => _isCancelRecord;

    public void OnPointerUp(PointerData data) => _isCancelRecord = SceneObject.GetComponent<UIRect>() is not { } rect
        || !UIGeometry.ContainsScreenPoint(rect, data.Position, data.PressCamera ?? data.EnterCamera);

    protected override void OnDisabled() => _isCancelRecord = true;
}
