/*
 * Draw runs in the render phase, where CanvasUpdates registers it, and emits the overlay canvases
 * through one batch. Sort picks them from Canvas.Roots and Insert places each in _sorted, a list
 * reused between frames and valid only within one Draw.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine.UI;

/// <summary>Draws the overlay canvases onto the screen after every camera, by sorting layer and order.</summary>
internal static class OverlayPass
{
    private static readonly List<Canvas> _sorted = [];

    public static void Draw()
    {
        var device = Graphics.Device;
        var screen = Graphics.Screen;
        if (device is null || screen is null)
        {
            return;
        }

        Sort();
        if (_sorted.Count == 0)
        {
            return;
        }

        var batcher = FrameRenderer.Batcher;
        device.BindTarget(screen.GetHandle(device), 0, 0, screen.Width, screen.Height);
        // The colour is kept because the cameras' picture lies underneath; only the stencil starts
        // afresh.
        device.Clear(default, clearColour: false, clearStencil: true);
        // One unit spans one screen pixel, with the origin at the bottom left.
        var projection = Matrix4x4.CreateOrthographicOffCenter(0, screen.Width, 0, screen.Height, -10000, 10000);
        batcher.Begin(device, projection);
        for (int i = 0; i < _sorted.Count; i++)
        {
            _sorted[i].EmitGraphics(batcher);
        }

        batcher.Flush();
        Graphics.DrawCalls = batcher.Flushes;
        _sorted.Clear();
    }

    private static void Sort()
    {
        _sorted.Clear();
        var roots = Canvas.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var canvas = roots[i];
            // Nested canvases that override sorting are in Roots too, and DrawsAsOverlay judges
            // them by their root's mode.
            if (!canvas.IsDestroyed && canvas.IsActiveAndEnabled && canvas.DrawsAsOverlay)
            {
                Insert(canvas);
            }
        }
    }

    // Insertion keeps equal keys in the order canvases were enabled.
    private static void Insert(Canvas canvas)
    {
        int key = SortingLayers.GetLayerValue(canvas.SortingLayerId);
        int at = _sorted.Count;
        // Walks back from the end: within one layer, order 5 going into 3, 5, 8 passes 8, stops at
        // the equal 5 and lands at index 2.
        while (at > 0)
        {
            var before = _sorted[at - 1];
            int beforeKey = SortingLayers.GetLayerValue(before.SortingLayerId);
            if (beforeKey < key || (beforeKey == key && before.SortingOrder <= canvas.SortingOrder))
            {
                break;
            }

            at--;
        }

        _sorted.Insert(at, canvas);
    }
}
