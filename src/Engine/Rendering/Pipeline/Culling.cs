namespace Vamtquist.Engine.Rendering;

/// <summary>
/// Picks what one camera draws: enabled renderers of its layers whose bounds meet its view and whose z lies
/// between its clip planes, each with its place in the order; sprite masks go aside or at their range's bounds.
/// </summary>
internal static class Culling
{
    public static void Collect(Camera camera, CameraDrawList list, List<Renderer> masks)
    {
        var view = camera.WorldRect;
        float cameraZ = camera.Transform.Position.Z;
        float near = cameraZ + camera.NearClip;
        float far = cameraZ + camera.FarClip;
        int mask = camera.CullingMask;
        var renderers = RenderRegistry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if ((mask != Layers.AllMask && (mask & renderer.LayerMask) == 0) || !renderer.UpdateGeometry())
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            float z = renderer.SortZ;
            if (!Overlaps(view, bounds) || z < near || z > far)
            {
                continue;
            }

            if (renderer.IsMask)
            {
                AddMask(list, masks, (SpriteMask)renderer);
                continue;
            }

            ref var item = ref list.Add();
            SortKeys.Fill(ref item, renderer, z);
            item.Stencil = renderer.MaskInteraction switch
            {
                SpriteMaskInteraction.VisibleInsideMask => StencilMode.InsideMask,
                SpriteMaskInteraction.VisibleOutsideMask => StencilMode.OutsideMask,
                _ => StencilMode.None,
            };
            item.HasQuad = renderer.TryCopyQuad(ref item);
            item.MaskOp = StencilMode.None;
            int lastDrawn = renderer.DrawnInFrame;
            renderer.DrawnInFrame = FrameRenderer.FramesRendered;
            if (renderer.RaisesDrawMoments)
            {
                DrawMoments.Note(renderer, lastDrawn, FrameRenderer.FramesRendered);
            }
        }
    }

    /// <summary>
    /// A mask without a range applies to everything the camera draws, so it goes first. One with a range takes
    /// effect after the last renderer at its back bound and ends after the last one at its front bound.
    /// </summary>
    private static void AddMask(CameraDrawList list, List<Renderer> masks, SpriteMask mask)
    {
        mask.DrawnInFrame = FrameRenderer.FramesRendered;
        if (!mask.IsCustomRangeActive)
        {
            masks.Add(mask);
            return;
        }

        AddMaskBound(list, mask, mask.BackSortingLayerId, mask.BackSortingOrder, StencilMode.WriteMask);
        AddMaskBound(list, mask, mask.FrontSortingLayerId, mask.FrontSortingOrder, StencilMode.EraseMask);
    }

    private static void AddMaskBound(CameraDrawList list, SpriteMask mask, int layerId, int order, StencilMode op)
    {
        ref var item = ref list.Add();
        item.Outer = new SortLevel(SortingLayers.GetLayerValue(layerId), order, float.NegativeInfinity, int.MaxValue);
        item.Middle = default;
        item.Inner = default;
        item.Sequence = op == StencilMode.WriteMask ? int.MaxValue - 1 : int.MaxValue;
        item.Renderer = mask;
        item.MaskOp = op;
        item.HasQuad = false;
    }

    // Inclusive, so a zero-width line or a point-sized particle on the edge still counts.
    private static bool Overlaps(Rect view, Rect bounds) =>
        bounds.X <= view.XMax && bounds.XMax >= view.X && bounds.Y <= view.YMax && bounds.YMax >= view.Y;
}
