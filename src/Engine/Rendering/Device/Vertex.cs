using System.Runtime.InteropServices;

namespace Vamtquist.Engine;

/// <summary>
/// The one vertex format of every draw: world position, colour (RGBA8, red in the lowest byte), the main texture
/// coordinate and a second one that some shaders read (emoji sheets, masks).
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
public struct Vertex
{
    /// <summary>Size in bytes; the device's attribute layout follows the field order.</summary>
    public const int Size = 32;

    public Vector3 Position;
    public uint Color;
    public Vector2 UV;
    public Vector2 UV1;

    public Vertex(Vector3 position, uint color, Vector2 uv)
    {
        Position = position;
        Color = color;
        UV = uv;
        UV1 = default;
    }
}
