/*
 * Turns a list of points into one quad per pair of neighbouring points and keeps the result in
 * vertex and index arrays. Setters only change state and raise the dirty flag; UpdateGeometry
 * rebuilds when needed, and Emit hands the filled part of the arrays to the batcher.
 * UpdateGeometry therefore has to run before Emit, or the triangles of an earlier state are drawn.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>
/// A strip of quads through a list of points, its width and colour going from the start values to the end
/// values. Points are in world space, or in the object's space when <see cref="UseWorldSpace"/> is off.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private readonly List<Vector3> _positions = [];
    /// <summary>
    /// Room for four segments, at 4 vertices and 6 indices each. Both arrays keep that ratio, so
    /// EnsureCapacity can test the vertex array alone.
    /// </summary>
    private Vertex[] _vertices = new Vertex[16];
    private ushort[] _indices = new ushort[24];
    private int _vertexCount;
    private int _indexCount;
    private int _transformVersion = -1;
    private bool _dirty = true;
    private float _startWidth = 0.1f;
    private float _endWidth = 0.1f;
    private Color _startColor = Color.White;
    private Color _endColor = Color.White;
    private bool _useWorldSpace = true;
    private bool _loop;

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_positions.Count < value)
            {
                _positions.Add(Vector3.Zero);
            }

            // The loop above has left at least value points, so the number removed is never
            // negative: going from 2 to 5 removes none, going from 5 to 2 drops the last three.
            _positions.RemoveRange(value, _positions.Count - value);
            _dirty = true;
        }
    }

    public float StartWidth { get => _startWidth; set => Set(ref _startWidth, value); }

    public float EndWidth { get => _endWidth; set => Set(ref _endWidth, value); }

    public Color StartColor { get => _startColor; set => Set(ref _startColor, value); }

    public Color EndColor { get => _endColor; set => Set(ref _endColor, value); }

    public bool UseWorldSpace { get => _useWorldSpace; set => Set(ref _useWorldSpace, value); }

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get => _loop; set => Set(ref _loop, value); }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        _positions[index] = position;
        _dirty = true;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        _positions.Clear();
        foreach (var position in positions)
        {
            _positions.Add(position);
        }

        _dirty = true;
    }

    /// <summary>Copies the points into the span; returns how many there are.</summary>
    public int GetPositions(Span<Vector3> into)
    {
        int count = Math.Min(into.Length, _positions.Count);
        for (int i = 0; i < count; i++)
        {
            into[i] = _positions[i];
        }

        // The full count, not the number copied: with 5 points and a span of 3, three are written
        // and 5 is returned, which tells the caller its span was too short.
        return _positions.Count;
    }

    internal override bool UpdateGeometry()
    {
        // Vertices are stored in world space, so a move of the transform makes them stale only
        // when the points are in the object's space.
        if (_dirty || (!_useWorldSpace && _transformVersion != Transform.Version))
        {
            Build();
            _transformVersion = Transform.Version;
            _dirty = false;
        }

        return _indexCount > 0;
    }

    internal override void Emit(Batcher batcher, StencilMode stencil)
    {
        var material = DrawMaterial;
        var texture = material.MainTexture is { IsDestroyed: false } own ? own : DefaultTextures.White;
        batcher.Mesh(material, texture, stencil, _vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _indexCount),
            PropertyBlock?.Sheet);
    }

    private void Build()
    {
        int points = _positions.Count;
        // A closed strip has one segment more than an open one: 3 points give 2 segments open and
        // 3 closed, the last running from point 2 to point (2 + 1) % 3 = 0. Fewer than two points
        // give none, and UpdateGeometry then returns false.
        int segments = points < 2 ? 0 : (_loop ? points : points - 1);
        EnsureCapacity(segments);
        _vertexCount = 0;
        _indexCount = 0;
        var toWorld = _useWorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        for (int s = 0; s < segments; s++)
        {
            var a = Vector3.Transform(_positions[s], toWorld);
            var b = Vector3.Transform(_positions[(s + 1) % points], toWorld);
            // Width and colour advance by segment number, not by length: with 4 segments, the
            // second goes from 0.25 to 0.5 however long it is.
            float ta = (float)s / segments;
            float tb = (float)(s + 1) / segments;
            AddSegment(a, b, Width(ta), Width(tb), Color.Lerp(_startColor, _endColor, ta), Color.Lerp(_startColor, _endColor, tb));
        }

        WorldBounds = SpriteGeometry.BoundsOf(_vertices.AsSpan(0, _vertexCount));
    }

    private float Width(float t) => _startWidth + ((_endWidth - _startWidth) * t);

    private void AddSegment(Vector3 a, Vector3 b, float widthA, float widthB, Color colourA, Color colourB)
    {
        var along = new Vector2(b.X - a.X, b.Y - a.Y);
        // The direction turned a quarter left in the XY plane; z plays no part. Going along (2, 0)
        // gives (0, 1), so a width of 0.1 puts the corners 0.05 below and above the line. Points
        // with the same x and y have no direction, and normalizing zero would give NaN, so up is
        // used instead.
        var normal = along.LengthSquared() > 0 ? Vector2.Normalize(new Vector2(-along.Y, along.X)) : Vector2.UnitY;
        var na = new Vector3(normal * (widthA / 2), 0);
        var nb = new Vector3(normal * (widthB / 2), 0);
        uint ca = colourA.ToPackedRgba();
        uint cb = colourB.ToPackedRgba();
        int first = _vertexCount;
        _vertices[first] = new Vertex(a - na, ca, new Vector2(0, 0));
        _vertices[first + 1] = new Vertex(a + na, ca, new Vector2(0, 1));
        _vertices[first + 2] = new Vertex(b + nb, cb, new Vector2(1, 1));
        _vertices[first + 3] = new Vertex(b - nb, cb, new Vector2(1, 0));
        // Two triangles sharing the diagonal from corner 0 to corner 2. For the second segment
        // first is 4, giving 4, 5, 6, 6, 7, 4.
        ReadOnlySpan<int> quad = [0, 1, 2, 2, 3, 0];
        foreach (int corner in quad)
        {
            _indices[_indexCount++] = (ushort)(first + corner);
        }

        _vertexCount += 4;
    }

    private void EnsureCapacity(int segments)
    {
        if (_vertices.Length < segments * 4)
        {
            // The old contents needn't be copied, as Build writes every segment again from the
            // start.
            _vertices = new Vertex[segments * 4];
            _indices = new ushort[segments * 6];
        }
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        _dirty = true;
    }
}
