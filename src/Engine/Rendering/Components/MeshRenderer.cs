/*
 * Keeps a world-space copy of a mesh's vertices and triangles, and hands it to the batcher.
 * UpdateGeometry makes the copy again when the mesh's version or the transform's differs from the
 * one last built, and Emit draws whatever that left, so it relies on UpdateGeometry having run
 * first.
 */
using Vamtquist.Engine.Rendering;

namespace Vamtquist.Engine;

/// <summary>Draws a mesh at its object's transform with its material's main texture (white when it has none).</summary>
public sealed class MeshRenderer : Renderer
{
    private Vertex[] _vertices = [];
    private ushort[] _indices = [];
    private Mesh? _mesh;
    private int _meshVersion = -1;
    private int _transformVersion = -1;
    private int _indexCount;

    public Mesh? Mesh
    {
        get => EngineObject.IsAbsent(_mesh) ? null : _mesh;
        set
        {
            _mesh = value;
            // Another mesh may carry the same version number as the last one, so the remembered
            // version is reset to force a build.
            _meshVersion = -1;
        }
    }

    internal override bool UpdateGeometry()
    {
        var mesh = Mesh;
        if (mesh is null)
        {
            return false;
        }

        if (_meshVersion != mesh.Version || _transformVersion != Transform.Version)
        {
            Build(mesh, Transform.LocalToWorld);
            _meshVersion = mesh.Version;
            _transformVersion = Transform.Version;
        }

        return _indexCount > 0;
    }

    internal override void Emit(Batcher batcher, StencilMode stencil)
    {
        var material = DrawMaterial;
        var texture = material.MainTexture is { IsDestroyed: false } own ? own : DefaultTextures.White;
        batcher.Mesh(material, texture, stencil, _vertices, _indices.AsSpan(0, _indexCount), PropertyBlock?.Sheet);
    }

    private void Build(Mesh mesh, in Matrix4x4 toWorld)
    {
        var positions = mesh.Vertices;
        // The length must match exactly, since Emit and the bounds take the whole array. The index
        // array may stay longer than needed, because _indexCount marks its used part.
        if (_vertices.Length != positions.Length)
        {
            _vertices = new Vertex[positions.Length];
        }

        for (int i = 0; i < positions.Length; i++)
        {
            // Colours and UVs may be shorter than the positions: vertices past their end get
            // opaque white and zero coordinates.
            uint colour = i < mesh.Colors.Length ? mesh.Colors[i].ToPackedRgba() : uint.MaxValue;
            _vertices[i] = new Vertex(Vector3.Transform(positions[i], toWorld), colour, i < mesh.UV.Length ? mesh.UV[i] : default)
            {
                UV1 = i < mesh.UV1.Length ? mesh.UV1[i] : default,
            };
        }

        var triangles = mesh.Triangles;
        if (_indices.Length < triangles.Length)
        {
            _indices = new ushort[triangles.Length];
        }

        // Triangles that name a missing vertex are dropped, not drawn from stray memory.
        _indexCount = 0;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            // The cast to uint turns a negative index into a huge one, so a single comparison
            // rejects both ends of the range. A mesh with more vertices than the batcher's limit
            // loses all its triangles, and UpdateGeometry then returns false.
            if ((uint)triangles[t] < (uint)positions.Length && (uint)triangles[t + 1] < (uint)positions.Length &&
                (uint)triangles[t + 2] < (uint)positions.Length && positions.Length <= Batcher.MaxIndexedVertices)
            {
                _indices[_indexCount++] = (ushort)triangles[t];
                _indices[_indexCount++] = (ushort)triangles[t + 1];
                _indices[_indexCount++] = (ushort)triangles[t + 2];
            }
        }

        WorldBounds = SpriteGeometry.BoundsOf(_vertices);
    }
}
