namespace Vamtquist.Engine.Rendering;

/// <summary>
/// Gathers triangles that share a material, a texture, a property block and a stencil mode, and sends them to
/// the device in one draw. It flushes only when one of those changes or its buffer is full, and counts flushes.
/// </summary>
internal sealed class Batcher
{
    /// <summary>Indices are 16-bit, so a batch holds at most this many vertices.</summary>
    public const int MaxVertices = 65536;

    private readonly Vertex[] _vertices;
    private readonly ushort[] _indices;
    private IGraphicsDevice? _device;
    private Matrix4x4 _viewProjection;
    private Material? _material;
    private Texture? _texture;
    private PropertySheet? _block;
    private StencilMode _stencil;
    private int _vertexCount;
    private int _indexCount;

    // Whether every vertex gathered so far is white, so that the batch may draw without colour per vertex.
    private bool _untinted = true;

    public Batcher(int capacity = MaxVertices)
    {
        _vertices = new Vertex[Math.Min(capacity, MaxVertices)];
        _indices = new ushort[_vertices.Length * 3 / 2];
    }

    /// <summary>Draws sent since the counter was last reset.</summary>
    public int Flushes { get; private set; }

    public void ResetCounters() => Flushes = 0;

    public void Begin(IGraphicsDevice device, in Matrix4x4 viewProjection)
    {
        _device = device;
        _viewProjection = viewProjection;
        _vertexCount = 0;
        _indexCount = 0;
        _material = null;
        _untinted = true;
    }

    /// <summary>Adds a quad of four given corners, in the order of <see cref="Quad"/>.</summary>
    public void AddQuad(Material material, Texture texture, StencilMode stencil, ReadOnlySpan<Vertex> corners,
        PropertySheet? block = null)
    {
        corners.CopyTo(Quad(material, texture, stencil, block, tinted: false));
        _untinted &= (corners[0].Color & corners[1].Color & corners[2].Color & corners[3].Color) == uint.MaxValue;
    }

    /// <summary>Room for a quad; write its corners in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public Span<Vertex> Quad(Material material, Texture texture, StencilMode stencil, PropertySheet? block = null) =>
        Quad(material, texture, stencil, block, tinted: true);

    private Span<Vertex> Quad(Material material, Texture texture, StencilMode stencil, PropertySheet? block, bool tinted)
    {
        Switch(material, texture, stencil, block, 4, 6);
        _untinted &= !tinted;
        int first = _vertexCount;
        var indices = _indices.AsSpan(_indexCount, 6);
        indices[0] = (ushort)first;
        indices[1] = (ushort)(first + 1);
        indices[2] = (ushort)(first + 2);
        indices[3] = (ushort)(first + 2);
        indices[4] = (ushort)(first + 3);
        indices[5] = (ushort)first;
        _indexCount += 6;
        _vertexCount += 4;
        return _vertices.AsSpan(first, 4);
    }

    /// <summary>Adds triangles whose indices count from the first of the given vertices.</summary>
    public void Mesh(Material material, Texture texture, StencilMode stencil, ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<ushort> indices, PropertySheet? block = null)
    {
        if (vertices.Length > _vertices.Length || indices.Length > _indices.Length)
        {
            Graphics.LogError($"A mesh of {vertices.Length} vertices is too large to draw");
            return;
        }

        Switch(material, texture, stencil, block, vertices.Length, indices.Length);
        _untinted = false;
        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        var target = _indices.AsSpan(_indexCount, indices.Length);
        for (int i = 0; i < indices.Length; i++)
        {
            target[i] = (ushort)(indices[i] + _vertexCount);
        }

        _vertexCount += vertices.Length;
        _indexCount += indices.Length;
    }

    /// <summary>Sends what has been gathered.</summary>
    public void Flush()
    {
        bool untinted = _untinted;
        _untinted = true;
        if (_indexCount == 0 || _device is null || _material is null || _texture is null)
        {
            _vertexCount = 0;
            _indexCount = 0;
            return;
        }

        if (MaterialBinder.Apply(_device, _material, _texture, _block, _viewProjection, untinted))
        {
            var stencil = MaterialStencil.Resolve(_material, _stencil, out int reference);
            _device.SetStencil(stencil, reference);
            _device.Draw(_vertices.AsSpan(0, _vertexCount), _indices.AsSpan(0, _indexCount));
            Flushes++;
        }

        _vertexCount = 0;
        _indexCount = 0;
    }

    private void Switch(Material material, Texture texture, StencilMode stencil, PropertySheet? block, int vertices,
        int indices)
    {
        bool sameState = ReferenceEquals(material, _material) && ReferenceEquals(texture, _texture) &&
            ReferenceEquals(block, _block) && stencil == _stencil;
        bool fits = _vertexCount + vertices <= _vertices.Length && _indexCount + indices <= _indices.Length;
        if (sameState && fits)
        {
            return;
        }

        Flush();
        _material = material;
        _texture = texture;
        _block = block;
        _stencil = stencil;
    }
}
