namespace Vamtquist.Engine;

/// <summary>How a sprite renderer fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size, scaled by the transform.</summary>
    Simple,

    /// <summary>Stretched to <see cref="SpriteRenderer.Size"/>, keeping the borders unscaled (nine slices).</summary>
    Sliced,
}
