namespace Vamtquist.Engine;

/// <summary>Triangles in an object's own space: positions, with optional colours and texture coordinates.</summary>
public sealed class Mesh : Asset
{
    private Vector3[] _vertices = [];
    private Color[] _colors = [];
    private Vector2[] _uv = [];
    private Vector2[] _uv1 = [];
    private int[] _triangles = [];

    /// <summary>Bumped at every change, so renderers know to rebuild.</summary>
    public int Version { get; private set; }

    public Vector3[] Vertices { get => _vertices; set => Change(ref _vertices, value); }

    /// <summary>One a vertex, or empty for white.</summary>
    public Color[] Colors { get => _colors; set => Change(ref _colors, value); }

    public Vector2[] UV { get => _uv; set => Change(ref _uv, value); }

    public Vector2[] UV1 { get => _uv1; set => Change(ref _uv1, value); }

    /// <summary>Three vertex indices a triangle.</summary>
    public int[] Triangles { get => _triangles; set => Change(ref _triangles, value); }

    public override long ByteSize => (_vertices.Length * 12L) + (_colors.Length * 16L) + (_uv.Length * 8L) +
        (_uv1.Length * 8L) + (_triangles.Length * 4L);

    public void Clear()
    {
        _vertices = [];
        _colors = [];
        _uv = [];
        _uv1 = [];
        _triangles = [];
        Version++;
    }

    private void Change<T>(ref T[] field, T[] value)
    {
        field = value ?? [];
        Version++;
    }
}
