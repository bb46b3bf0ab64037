using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

public sealed partial class Canvas
{
    /// <summary>Raised each frame before the canvases' layouts and meshes are brought up to date.</summary>
    public static event Action? WillRenderCanvases
    {
        add => CanvasUpdates.WillRenderCanvases += value;
        remove => CanvasUpdates.WillRenderCanvases -= value;
    }
}
