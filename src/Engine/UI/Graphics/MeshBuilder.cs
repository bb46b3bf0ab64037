using System.Runtime.InteropServices;

namespace Vamtquist.Engine;

/// <summary>
/// The vertices and triangles of one graphic while it is built and while mesh effects change it. It is reused
/// from build to build, so building a mesh allocates nothing once its lists have grown.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<GraphicVertex> _vertices = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _vertices.Count;

    public int IndexCount => _indices.Count;

    internal ReadOnlySpan<GraphicVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    internal ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
    }

    /// <summary>Empties the builder once its mesh is stored, giving back what an oversized mesh made it grow to.</summary>
    internal void Release()
    {
        ReusedBuffers.Release(_vertices);
        ReusedBuffers.Release(_indices);
    }

    public GraphicVertex GetVertex(int index) => _vertices[index];

    public void SetVertex(int index, GraphicVertex vertex) => _vertices[index] = vertex;

    public void AddVertex(GraphicVertex vertex) => _vertices.Add(vertex);

    public void AddVertex(Vector3 position, Color32 color, Vector2 uv) => _vertices.Add(new(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Adds four corners (bottom-left, top-left, top-right, bottom-right) as triangles 0 1 2 and 2 3 0.</summary>
    public void AddQuad(ReadOnlySpan<GraphicVertex> corners)
    {
        int first = _vertices.Count;
        for (int i = 0; i < 4; i++)
        {
            _vertices.Add(corners[i]);
        }

        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>Writes one vertex per triangle corner, so a quad gives Q0 Q1 Q2 Q2 Q3 Q0.</summary>
    public void GetTriangleList(List<GraphicVertex> into)
    {
        into.Clear();
        for (int i = 0; i < _indices.Count; i++)
        {
            into.Add(_vertices[_indices[i]]);
        }
    }

    /// <summary>Replaces the mesh by a list of triangle corners, three a triangle.</summary>
    public void SetTriangleList(List<GraphicVertex> corners)
    {
        Clear();
        int usable = corners.Count - (corners.Count % 3);
        for (int i = 0; i < usable; i++)
        {
            _vertices.Add(corners[i]);
            _indices.Add(i);
        }
    }
}
