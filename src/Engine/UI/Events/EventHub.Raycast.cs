/*
 * Finds the UI graphics under a screen point by testing what each active canvas draws, then sorts
 * the hits so that the front one comes first. PointerInput takes the first hit as what the pointer
 * is over, so the comparison decides which object gets the events. The candidate list is static
 * and shared, so a search must not start another one while it runs.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>Raycasts over all canvases, sorted front first.</summary>
public sealed partial class EventHub
{
    private static readonly List<Graphic> _candidates = [];

    /// <summary>Every raycast-target graphic under the pointer's position, the front one first.</summary>
    public void RaycastAll(PointerData data, List<UIHit> hits) => RaycastAll(data.Position, hits);

    public static void RaycastAll(Vector2 screenPoint, List<UIHit> hits)
    {
        hits.Clear();
        var roots = Canvas.Roots;
        for (int c = 0; c < roots.Count; c++)
        {
            var canvas = roots[c];
            if (canvas.IsDestroyed || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            var camera = canvas.EventCamera;
            bool overlay = canvas.DrawsAsOverlay;
            int layer = SortingLayers.GetLayerValue(canvas.SortingLayerId);
            canvas.GetDrawnGraphics(_candidates);
            for (int i = 0; i < _candidates.Count; i++)
            {
                var graphic = _candidates[i];
                if (!graphic.RaycastTarget || graphic.IsDestroyed || !graphic.IsActiveAndEnabled)
                {
                    continue;
                }

                // The hit needs a world position as well, because the sort compares its Z between
                // canvases.
                if (graphic.Raycast(screenPoint, camera) && UIGroup.AllowsRaycasts(graphic.SceneObject)
                    && UIGeometry.ScreenPointToWorld(graphic.Rect, screenPoint, camera, out var world))
                {
                    hits.Add(new UIHit(graphic, canvas, camera, world, screenPoint, layer, canvas.SortingOrder, i, overlay));
                }
            }

            // Emptied after each canvas so that the static list does not keep graphics alive
            // between searches.
            _candidates.Clear();
        }

        hits.Sort(static (a, b) => FrontFirst(a, b));
    }

    /// <summary>
    /// A negative result puts a in front. Each test decides only when the ones before it tie.
    /// </summary>
    private static int FrontFirst(UIHit a, UIHit b)
    {
        if (a.Overlay != b.Overlay)
        {
            return a.Overlay ? -1 : 1;
        }

        if (a.SortingLayer != b.SortingLayer)
        {
            return b.SortingLayer.CompareTo(a.SortingLayer);
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return b.SortingOrder.CompareTo(a.SortingOrder);
        }

        if (!ReferenceEquals(a.Canvas, b.Canvas))
        {
            // Between canvases tied so far, the smaller Z is in front: -1 comes before 3.
            return a.WorldPosition.Z.CompareTo(b.WorldPosition.Z);
        }

        // Within one canvas the greater depth is in front: for a at 2 and b at 5 the result is
        // positive, so b goes first.
        return b.Depth.CompareTo(a.Depth);
    }
}
