namespace Vamtquist.Engine;

/// <summary>One corner of a glyph quad: position in generator units (y up), atlas coordinate and colour.</summary>
public record struct TextVertex(Vector3 Position, Vector2 Uv, Color32 Color)
{
    /// <summary>The same corner in the renderer's vertex format.</summary>
    public readonly Vertex ToVertex() => new(Position, Color.ToPackedRgba(), Uv);
}
