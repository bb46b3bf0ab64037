using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vamtquist.Engine.Rendering;

/// <summary>
/// Picks what one camera draws: enabled renderers of its layers whose bounds meet its view and whose z lies
/// between its clip planes, each with its place in the order; sprite masks go aside or at their range's bounds.
/// </summary>
internal static class Culling
{
    public static void Collect(Camera camera, CameraDrawList list, List<Renderer> masks)
    {
        var view = new View(camera);
        int mask = camera.CullingMask;

        // How far each layer's list was walked: a renderer that a moment raised during the walk enables lands at
        // the end of its layer's list, and is still seen in this pass when that list was already done.
        Span<int> walked = stackalloc int[Layers.Count];
        int additions;
        do
        {
            additions = RenderRegistry.Additions;
            for (int bits = mask & RenderRegistry.OccupiedLayers; bits != 0; bits &= bits - 1)
            {
                int layer = BitOperations.TrailingZeroCount(bits);
                var renderers = RenderRegistry.OnLayer(layer);
                for (int i = walked[layer]; i < renderers.Count; i++)
                {
                    Consider(renderers[i], in view, list, masks);
                }

                walked[layer] = renderers.Count;
            }
        }
        while (additions != RenderRegistry.Additions);
    }

    // Inlined into the walk: it runs for every renderer of every camera, and a call each cost more than the
    // walk by layer saved.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Consider(Renderer renderer, in View view, CameraDrawList list, List<Renderer> masks)
    {
        if (!renderer.UpdateGeometry())
        {
            return;
        }

        var bounds = renderer.WorldBounds;
        float z = renderer.SortZ;
        if (!Overlaps(view.Rect, bounds) || z < view.Near || z > view.Far)
        {
            return;
        }

        if (renderer.IsMask)
        {
            AddMask(list, masks, (SpriteMask)renderer);
            return;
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

    /// <summary>The camera's rectangle in the world and the z range between its clip planes.</summary>
    private readonly struct View(Camera camera)
    {
        public readonly Rect Rect = camera.WorldRect;
        public readonly float Near = camera.Transform.Position.Z + camera.NearClip;
        public readonly float Far = camera.Transform.Position.Z + camera.FarClip;
    }

    // Inclusive, so a zero-width line or a point-sized particle on the edge still counts.
    private static bool Overlaps(Rect view, Rect bounds) =>
        bounds.X <= view.XMax && bounds.XMax >= view.X && bounds.Y <= view.YMax && bounds.YMax >= view.Y;
}
