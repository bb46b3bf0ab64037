using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Asks, in each frame in which a press begins, whether the first touch is over the interface. Nothing uses the
/// answer yet; a mouse press without a touch asks nothing.
/// </summary>
[LuaExport]
public sealed class UICheckTouch : Component
{
    /// <summary>The answer of the latest press.</summary>
    public bool IsOverUI { get; private set; }

    protected override void OnFrame()
    {
        if (Input.TouchCount == 0)
        {
            return;
        }

        Touch first = Input.GetTouch(0);
        if (Input.GetMouseButtonDown(0) || first.Phase == TouchPhase.Began)
        {
            IsOverUI = EventHub.Current?.IsPointerOverUI(first.FingerId) ?? false;
        }
    }
}
