using System.Runtime.InteropServices;

namespace Vamtquist.Engine;

/// <summary>
/// One vertex of a UI mesh, in the element's local units: position, normal, tangent, 8-bit colour and four texture
/// coordinates of four floats each. Mesh effects read and rewrite these before the canvas draws them.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct GraphicVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector4 Tangent;
    public Color32 Color;
    public Vector4 Uv0;
    public Vector4 Uv1;
    public Vector4 Uv2;
    public Vector4 Uv3;

    public GraphicVertex(Vector3 position, Color32 color, Vector2 uv)
    {
        Position = position;
        Normal = -Vector3.UnitZ;
        Tangent = new Vector4(1, 0, 0, -1);
        Color = color;
        Uv0 = new Vector4(uv, 0, 0);
        Uv1 = default;
        Uv2 = default;
        Uv3 = default;
    }

    /// <summary>A vertex with the defaults: at the origin, white, facing the viewer.</summary>
    public static GraphicVertex Default => new(Vector3.Zero, Color32.White, Vector2.Zero);
}
