/*
 * Moves a window within the draw order, as when it gets its fixed order or a popup slot.
 * ResetCanvasLayer turns the target order into a step from the root canvas's present order and
 * adds it to the canvases, then ShiftRenderers adds it to sorting groups and other renderers. With
 * a root at 1000 and a child at 1003, a move to 1050 gives a step of 50 and puts the child at
 * 1053.
 */
using Vamtquist.Engine;

namespace Vamtquist;

public sealed partial class UIModule
{
    /// <summary>Distance of a window canvas from the interface camera.</summary>
    public const float PlaneDistance = 8.66f;

    /// <summary>
    /// Puts the window's canvas on the interface camera and moves every order inside the window by the same step,
    /// so its inner layering is kept.
    /// </summary>
    public static void ResetCanvasLayer(SceneObject root, int order)
    {
        if (root.GetComponent<Canvas>() is not { } canvas)
        {
            return;
        }

        canvas.WorldCamera = _Camera;
        canvas.SortingLayerName = "UI";
        canvas.PlaneDistance = PlaneDistance;
        int old = canvas.SortingOrder;
        // With no defined order, the window still gets its camera, layer name and distance, but
        // its orders stay as they are.
        if (order == UISetting.m_UndefineCode)
        {
            return;
        }

        int step = order - old;
        var canvases = new List<Canvas>();
        root.GetComponentsInChildren(canvases, includeInactive: true);
        foreach (Canvas inner in canvases)
        {
            inner.SortingLayerId = canvas.SortingLayerId;
            inner.SortingOrder += step;
        }

        if (step == 0)
        {
            return;
        }

        ShiftRenderers(root, step);
    }

    private static void ShiftRenderers(SceneObject root, int step)
    {
        var groups = new List<SortingGroup>();
        root.GetComponentsInChildren(groups, includeInactive: true);
        foreach (SortingGroup group in groups)
        {
            group.SortingOrder += step;
        }

        var renderers = new List<Renderer>();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        foreach (Renderer renderer in renderers)
        {
            // ResetCanvasLayer has already moved the canvases, so a second step here would pull
            // them away from their window.
            if (renderer is Canvas)
            {
                continue;
            }

            renderer.SortingOrder += step;
            if (renderer is SpriteMask mask)
            {
                mask.FrontSortingOrder += step;
                mask.BackSortingOrder += step;
            }
        }
    }
}
