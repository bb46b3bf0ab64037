using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine.UI;

/// <summary>
/// The UI's work in the layout phase: scalers first, then the queued layouts, then the meshes of the graphics
/// marked dirty. A still frame finds both queues empty and does nothing else.
/// </summary>
internal static class CanvasUpdates
{
    private static readonly List<Graphic> _graphics = [];
    private static readonly HashSet<Graphic> _queued = [];
    private static bool _installed;

    /// <summary>A bound on meshes built in one frame, so graphics that keep dirtying each other cannot hang it.</summary>
    private const int MaxRebuildsPerFrame = 1_000_000;

    /// <summary>Raised before the layouts and meshes of a frame are brought up to date.</summary>
    public static event Action? WillRenderCanvases;

    public static void Install()
    {
        if (_installed)
        {
            return;
        }

        _installed = true;
        Frames.Register(FramePhase.UILayout, 0, Run);
        Frames.Register(FramePhase.Render, 1000, OverlayPass.Draw);
    }

    public static void QueueGraphic(Graphic graphic)
    {
        Install();
        if (_queued.Add(graphic))
        {
            _graphics.Add(graphic);
        }
    }

    /// <summary>Lays out and meshes everything queued, now.</summary>
    public static void Run()
    {
        WillRenderCanvases?.Invoke();
        ScreenScaler.UpdateAll();
        Canvas.PlaceRoots();
        LayoutRebuilder.RunQueued();

        // Building one mesh can dirty another (a label resizing its parent), so this reads the count afresh.
        for (int i = 0; i < _graphics.Count && i < MaxRebuildsPerFrame; i++)
        {
            var graphic = _graphics[i];
            _queued.Remove(graphic);
            if (!graphic.IsDestroyed && graphic.IsActiveAndEnabled)
            {
                graphic.Rebuild();
            }
        }

        _graphics.Clear();
    }

    internal static void Reset()
    {
        _graphics.Clear();
        _queued.Clear();
    }
}
