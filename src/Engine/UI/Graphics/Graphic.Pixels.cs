using System.Numerics;

namespace Vamtquist.Engine;

/// <summary>Snapping to whole screen pixels, for graphics under a pixel-perfect canvas.</summary>
public partial class Graphic
{
    /// <summary>
    /// The local point moved onto the nearest whole pixel of its root canvas; the point itself when the canvas is
    /// not pixel-perfect or the transform cannot be inverted (a zero scale).
    /// </summary>
    public Vector2 PixelAdjustPoint(Vector2 point)
    {
        var canvas = Canvas;
        if (canvas is null || !canvas.RootCanvas.PixelPerfect)
        {
            return point;
        }

        var toWorld = Transform.LocalToWorld;
        var rootToWorld = canvas.RootCanvas.Transform.LocalToWorld;
        if (!Matrix4x4.Invert(rootToWorld, out var worldToRoot) || !Matrix4x4.Invert(toWorld, out var worldToLocal))
        {
            return point;
        }

        var inRoot = Vector3.Transform(Vector3.Transform(new Vector3(point, 0), toWorld), worldToRoot);
        float scale = canvas.ScaleFactor;
        var snapped = new Vector3(MathF.Round(inRoot.X * scale) / scale, MathF.Round(inRoot.Y * scale) / scale, inRoot.Z);
        var local = Vector3.Transform(Vector3.Transform(snapped, rootToWorld), worldToLocal);
        return new Vector2(local.X, local.Y);
    }
}
