namespace Vamtquist.Engine;

/// <summary>Where a root canvas lives.</summary>
public enum CanvasMode
{
    /// <summary>Over everything, in screen pixels, drawn after all cameras.</summary>
    Overlay,

    /// <summary>In front of a camera at its plane distance, sorted among that camera's renderers; overlay without one.</summary>
    Camera,

    /// <summary>A rectangle in the world like any renderer.</summary>
    World,
}
