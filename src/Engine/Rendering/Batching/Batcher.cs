namespace Vamtquist.Engine.Rendering;

/// <summary>
/// Gathers triangles that share a material, a texture, a property block and a stencil mode, and sends them to
/// the device in one draw. It flushes only when one of those changes or its buffer is full, and counts flushes.
/// A batch of quads alone carries no indices: the device draws it with its own fixed quad indices, so it is not
/// bound by 16-bit indices. Once a mesh joins a batch, the batch is indexed and holds at most
/// <see cref="MaxIndexedVertices"/> vertices.
/// </summary>
internal sealed class Batcher
{
    /// <summary>Indices are 16-bit, so a batch with meshes holds at most this many vertices.</summary>
    public const int MaxIndexedVertices = 65536;

    /// <summary>The most vertices a batch of quads alone holds; the buffer grows to it as scenes need.</summary>
    public const int MaxQuadVertices = 4 * 65536;

    private static readonly ushort[] QuadIndices = MakeQuadIndices();

    private readonly int _capacity;
    private readonly int _indexedCapacity;
    private readonly ushort[] _indices;
    private Vertex[] _vertices;
    private IGraphicsDevice? _device;
    private Matrix4x4 _viewProjection;
    private Material? _material;
    private Texture? _texture;
    private PropertySheet? _block;
    private StencilMode _stencil;
    private int _vertexCount;
    private int _indexCount;

    // Whether the batch holds a mesh, so that its triangles are listed in the indices; before that, every four
    // vertices are one quad.
    private bool _indexed;

    // A batch of pooled quads in consecutive slots, sent from the pool itself; -1 while the batch has none.
    private int _runFirst = -1;
    private int _runCount;

    // Whether every vertex gathered so far is white, so that the batch may draw without colour per vertex.
    private bool _untinted = true;

    public Batcher(int capacity = MaxQuadVertices)
    {
        _capacity = Math.Clamp(capacity, 4, MaxQuadVertices) & ~3;
        _indexedCapacity = Math.Min(_capacity, MaxIndexedVertices);
        _vertices = new Vertex[_indexedCapacity];
        _indices = new ushort[_indexedCapacity * 3 / 2];
    }

    /// <summary>Draws sent since the counter was last reset.</summary>
    public int Flushes { get; private set; }

    public void ResetCounters() => Flushes = 0;

    /// <summary>Pooled quads since <see cref="Begin"/> that had to be copied because their slot broke the run.</summary>
    public int PooledBreaks { get; private set; }

    public void Begin(IGraphicsDevice device, in Matrix4x4 viewProjection)
    {
        _device = device;
        _viewProjection = viewProjection;
        _vertexCount = 0;
        _indexCount = 0;
        _material = null;
        _indexed = false;
        _untinted = true;
        _runFirst = -1;
        _runCount = 0;
        PooledBreaks = 0;
    }

    /// <summary>
    /// Adds the quad in a slot of the pool. Quads of consecutive slots under one state are sent straight from the
    /// pool, without a copy; any other quad, or a mesh, turns the run into vertices of the batch's own.
    /// </summary>
    public void AddPooledQuad(Material material, Texture texture, StencilMode stencil, PropertySheet? block, int slot,
        bool tinted)
    {
        bool sameState = SameState(material, texture, stencil, block);
        if (_runFirst >= 0)
        {
            bool room = (_runCount + 1) * 4 <= _capacity;
            if (sameState && room && slot == _runFirst + _runCount)
            {
                _runCount++;
                _untinted &= !tinted;
                return;
            }

            if (sameState && room)
            {
                PooledBreaks++;
                TakeRun();
            }
            else
            {
                Flush();
            }
        }
        else if (!sameState)
        {
            Flush();
        }

        if (_vertexCount == 0 && !_indexed)
        {
            _material = material;
            _texture = texture;
            _block = block;
            _stencil = stencil;
            _runFirst = slot;
            _runCount = 1;
            _untinted &= !tinted;
            return;
        }

        QuadPool.Quad(slot).CopyTo(Quad(material, texture, stencil, block, tinted: false));
        _untinted &= !tinted;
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
        Switch(material, texture, stencil, block, 4, 6, mesh: false);
        _untinted &= !tinted;
        int first = _vertexCount;
        if (_indexed)
        {
            var indices = _indices.AsSpan(_indexCount, 6);
            indices[0] = (ushort)first;
            indices[1] = (ushort)(first + 1);
            indices[2] = (ushort)(first + 2);
            indices[3] = (ushort)(first + 2);
            indices[4] = (ushort)(first + 3);
            indices[5] = (ushort)first;
            _indexCount += 6;
        }

        _vertexCount += 4;
        return _vertices.AsSpan(first, 4);
    }

    /// <summary>
    /// Adds quads of four corners each, in the order of <see cref="Quad"/>, as one run: a mesh whose triangles are
    /// all such quads draws through the fixed quad indices rather than indices of its own.
    /// </summary>
    public void AddQuads(Material material, Texture texture, StencilMode stencil, ReadOnlySpan<Vertex> corners)
    {
        int count = corners.Length & ~3;
        if (count > _capacity)
        {
            AddQuads(material, texture, stencil, corners[.._capacity]);
            AddQuads(material, texture, stencil, corners[_capacity..count]);
            return;
        }

        if (count == 0)
        {
            return;
        }

        Switch(material, texture, stencil, null, count, count / 4 * 6, mesh: false);
        int first = _vertexCount;
        if (_indexed)
        {
            var indices = _indices.AsSpan(_indexCount, count / 4 * 6);
            QuadIndices.AsSpan(0, indices.Length).CopyTo(indices);
            for (int i = 0; i < indices.Length; i++)
            {
                indices[i] = (ushort)(indices[i] + first);
            }

            _indexCount += indices.Length;
        }

        // Like a mesh, the run counts as tinted, so the batch's shader is the same whichever way it came.
        _untinted = false;
        corners[..count].CopyTo(_vertices.AsSpan(first));
        _vertexCount += count;
    }

    /// <summary>Adds triangles whose indices count from the first of the given vertices.</summary>
    public void Mesh(Material material, Texture texture, StencilMode stencil, ReadOnlySpan<Vertex> vertices,
        ReadOnlySpan<ushort> indices, PropertySheet? block = null)
    {
        if (vertices.Length > _indexedCapacity || indices.Length > _indices.Length)
        {
            Graphics.LogError($"A mesh of {vertices.Length} vertices is too large to draw");
            return;
        }

        Switch(material, texture, stencil, block, vertices.Length, indices.Length, mesh: true);
        if (!_indexed)
        {
            // The quads gathered so far fill the vertices in order, four each: their indices are the fixed ones.
            _indexCount = _vertexCount / 4 * 6;
            QuadIndices.AsSpan(0, _indexCount).CopyTo(_indices);
            _indexed = true;
        }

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
        int runFirst = _runFirst;
        int runCount = _runCount;
        _runFirst = -1;
        _runCount = 0;
        bool untinted = _untinted;
        bool indexed = _indexed;
        _untinted = true;
        _indexed = false;
        int vertexCount = _vertexCount;
        int indexCount = _indexCount;
        _vertexCount = 0;
        _indexCount = 0;
        int count = runFirst >= 0 ? runCount : indexed ? indexCount : vertexCount;
        if (count == 0 || _device is null || _material is null || _texture is null)
        {
            return;
        }

        if (MaterialBinder.Apply(_device, _material, _texture, _block, _viewProjection, untinted))
        {
            var stencil = MaterialStencil.Resolve(_material, _stencil, out int reference);
            _device.SetStencil(stencil, reference);
            if (runFirst >= 0)
            {
                _device.DrawQuads(QuadPool.Quads(runFirst, runCount));
            }
            else if (indexed)
            {
                _device.Draw(_vertices.AsSpan(0, vertexCount), _indices.AsSpan(0, indexCount));
            }
            else
            {
                _device.DrawQuads(_vertices.AsSpan(0, vertexCount));
            }

            Flushes++;
        }
    }

    private void Switch(Material material, Texture texture, StencilMode stencil, PropertySheet? block, int vertices,
        int indices, bool mesh)
    {
        bool sameState = SameState(material, texture, stencil, block);
        if (_runFirst >= 0 && sameState)
        {
            TakeRun();
        }

        bool indexed = _indexed || mesh;
        int indexCount = _indexed ? _indexCount : _vertexCount / 4 * 6;
        bool fits = indexed
            ? _vertexCount + vertices <= _indexedCapacity && indexCount + indices <= _indices.Length
            : _vertexCount + vertices <= _capacity;
        if (!(sameState && fits))
        {
            Flush();
            _material = material;
            _texture = texture;
            _block = block;
            _stencil = stencil;
        }

        if (_vertexCount + vertices > _vertices.Length)
        {
            int size = Math.Max(_vertices.Length * 2, _vertexCount + vertices);
            Array.Resize(ref _vertices, Math.Min(size, _capacity));
        }
    }

    private bool SameState(Material material, Texture texture, StencilMode stencil, PropertySheet? block) =>
        ReferenceEquals(material, _material) && ReferenceEquals(texture, _texture) && ReferenceEquals(block, _block) &&
        stencil == _stencil;

    /// <summary>Copies the pooled run into the batch's own vertices, which it then starts, so more can join it.</summary>
    private void TakeRun()
    {
        int count = _runCount * 4;
        if (count > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Min(Math.Max(_vertices.Length * 2, count), _capacity));
        }

        QuadPool.Quads(_runFirst, _runCount).CopyTo(_vertices);
        _vertexCount = count;
        _runFirst = -1;
        _runCount = 0;
    }

    private static ushort[] MakeQuadIndices()
    {
        var indices = new ushort[MaxIndexedVertices / 4 * 6];
        for (int q = 0; q < MaxIndexedVertices / 4; q++)
        {
            int v = q * 4;
            int i = q * 6;
            indices[i] = (ushort)v;
            indices[i + 1] = (ushort)(v + 1);
            indices[i + 2] = (ushort)(v + 2);
            indices[i + 3] = (ushort)(v + 2);
            indices[i + 4] = (ushort)(v + 3);
            indices[i + 5] = (ushort)v;
        }

        return indices;
    }
}
