/*
 * Copies the configured order and layer name onto the Canvas of the same object at each enabling;
 * without a Canvas nothing happens.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Sorts a tutorial comment above the guide mask.</summary>
[LuaExport]
public sealed class UIGuideHightlightComment : Component
{
    public int customerOrder = 201;

    public string sortingLayerName = "UI";

    protected override void OnEnabled()
    {
        if (GetComponent<Canvas>() is { } canvas)
        {
            canvas.SortingOrder = customerOrder;
            canvas.SortingLayerName = sortingLayerName;
        }
    }
}
