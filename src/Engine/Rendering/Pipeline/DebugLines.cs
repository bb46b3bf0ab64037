using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// Lines for looking at what code computes (areas, paths, curves). They are gathered always but drawn, one
/// screen pixel wide over everything else, only while <see cref="Visible"/> is on, as in a developer's view.
/// </summary>
public static class DebugLines
{
    private static readonly List<Line> _lines = [];
    private static Vertex[] _vertices = new Vertex[64];
    private static ushort[] _indices = new ushort[96];

    public static bool Visible { get; set; }

    /// <summary>How many lines are waiting to be drawn or to run out.</summary>
    public static int Count => _lines.Count;

    /// <summary>Draws a line for the given game seconds, or for the next drawn frame only when 0.</summary>
    public static void DrawLine(Vector3 from, Vector3 to, Color colour, float seconds = 0f) =>
        _lines.Add(new Line(from, to, colour.ToPackedRgba(), Time.SinceStart + Math.Max(0f, seconds)));

    public static void Clear() => _lines.Clear();

    /// <summary>Adds the lines to a camera's batch; a pixel of that camera sets their width.</summary>
    internal static void Emit(Batcher batcher, Camera camera)
    {
        if (!Visible || _lines.Count == 0 || camera.PixelHeight == 0)
        {
            return;
        }

        float width = 2 * camera.OrthographicSize / camera.PixelHeight;
        if (_vertices.Length < _lines.Count * 4)
        {
            _vertices = new Vertex[_lines.Count * 8];
            _indices = new ushort[_lines.Count * 12];
        }

        int count = Math.Min(_lines.Count, Batcher.MaxIndexedVertices / 4);
        for (int i = 0; i < count; i++)
        {
            var line = _lines[i];
            var along = new Vector2(line.To.X - line.From.X, line.To.Y - line.From.Y);
            var normal = along.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
            var offset = new Vector3(normal * (width / 2), 0);
            int v = i * 4;
            _vertices[v] = new Vertex(line.From - offset, line.Colour, Vector2.Zero);
            _vertices[v + 1] = new Vertex(line.From + offset, line.Colour, Vector2.Zero);
            _vertices[v + 2] = new Vertex(line.To + offset, line.Colour, Vector2.Zero);
            _vertices[v + 3] = new Vertex(line.To - offset, line.Colour, Vector2.Zero);
            ReadOnlySpan<int> quad = [0, 1, 2, 2, 3, 0];
            for (int k = 0; k < 6; k++)
            {
                _indices[(i * 6) + k] = (ushort)(v + quad[k]);
            }
        }

        batcher.Mesh(DefaultMaterials.Sprite, DefaultTextures.White, StencilMode.None, _vertices.AsSpan(0, count * 4),
            _indices.AsSpan(0, count * 6));
    }

    /// <summary>Drops lines whose time has run out; called once a frame after every camera has drawn.</summary>
    internal static void EndFrame() => _lines.RemoveAll(static line => line.Until <= Time.SinceStart);

    private readonly record struct Line(Vector3 From, Vector3 To, uint Colour, double Until);
}
