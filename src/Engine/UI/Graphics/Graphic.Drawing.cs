using Vamtquist.Engine.Rendering;
using Vamtquist.Engine.UI;

namespace Vamtquist.Engine;

/// <summary>
/// The graphic's mesh in world space, as the batcher takes it: kept until the mesh, the transform, the inherited
/// alpha, the fade or the clip rectangle changes, so a still graphic only copies its vertices into the batch.
/// </summary>
public partial class Graphic
{
    private Vertex[] _world = [];
    private ushort[] _worldIndices = [];
    private int _worldCount;
    private int _worldIndexCount;

    // Whether the world triangles are quads alone, four vertices each in the batcher's corner order.
    private bool _worldQuads;

    // Whether the world vertices are the mesh's own, one for one, unclipped and in its order: then a move only
    // changes their places.
    private bool _worldMirrorsMesh;
    private int _worldTransformVersion = -1;
    private int _worldMeshVersion = -1;
    private int _worldFadeVersion = -1;
    private float _worldAlpha = -1;
    private Rect? _worldClip;

    internal void Emit(Batcher batcher, StencilMode stencil, float alpha, Rect? clip, Material? material)
    {
        if (_meshVertexCount == 0 || EngineObject.IsAbsent(MainTexture))
        {
            return;
        }

        if (_worldTransformVersion != Transform.Version || _worldMeshVersion != MeshVersion
            || _worldFadeVersion != _fadeVersion || _worldAlpha != alpha || _worldClip != clip)
        {
            BuildWorld(alpha, clip);
        }

        if (_worldQuads)
        {
            batcher.AddQuads(material ?? MaterialForRendering, MainTexture, stencil, _world.AsSpan(0, _worldCount));
        }
        else if (_worldIndexCount > 0)
        {
            batcher.Mesh(material ?? MaterialForRendering, MainTexture, stencil, _world.AsSpan(0, _worldCount),
                _worldIndices.AsSpan(0, _worldIndexCount));
        }
    }

    private void BuildWorld(float alpha, Rect? clip)
    {
        if (_worldMirrorsMesh && clip is null && _worldClip is null && _worldMeshVersion == MeshVersion
            && _worldFadeVersion == _fadeVersion && _worldAlpha == alpha)
        {
            MoveWorld();
            return;
        }

        BuildWorldTriangles(alpha, clip);
        _worldQuads = _worldIndexCount > 0 && IsQuadList(_worldIndices.AsSpan(0, _worldIndexCount), _worldCount);
        if (!_worldQuads && _worldIndexCount > 0 && TryJoinCornerPairs())
        {
            _worldQuads = true;
            _worldMirrorsMesh = false;
        }
    }

    /// <summary>
    /// Only the transform changed: the corners go where the mesh's go now, and their colours, texture coordinates
    /// and triangles stay as they were built.
    /// </summary>
    private void MoveWorld()
    {
        _worldTransformVersion = Transform.Version;
        var toWorld = Transform.LocalToWorld;
        var mesh = MeshVertices;
        for (int i = 0; i < mesh.Length; i++)
        {
            _world[i].Position = Vector3.Transform(mesh[i].Position, toWorld);
        }
    }

    /// <summary>
    /// Mesh effects hand back one vertex per triangle corner, a quad as Q0 Q1 Q2 Q2 Q3 Q0. Such a list becomes
    /// the quads Q0 Q1 Q2 Q3, which draw the same two triangles in the same order; anything else is kept.
    /// </summary>
    private bool TryJoinCornerPairs()
    {
        int count = _worldCount;
        if (count % 6 != 0 || _worldIndexCount != count)
        {
            return false;
        }

        for (int i = 0; i < count; i++)
        {
            if (_worldIndices[i] != i)
            {
                return false;
            }
        }

        for (int at = 0; at < count; at += 6)
        {
            if (!Same(_world[at + 2], _world[at + 3]) || !Same(_world[at], _world[at + 5]))
            {
                return false;
            }
        }

        for (int at = 0, to = 0; at < count; at += 6, to += 4)
        {
            // Each quad's corners are read before they are written, and are written no further on than they were.
            var (q0, q1, q2, q3) = (_world[at], _world[at + 1], _world[at + 2], _world[at + 4]);
            _world[to] = q0;
            _world[to + 1] = q1;
            _world[to + 2] = q2;
            _world[to + 3] = q3;
        }

        _worldCount = count / 6 * 4;
        _worldIndexCount = count;
        for (int i = 0, first = 0; i < count; i += 6, first += 4)
        {
            _worldIndices[i] = (ushort)first;
            _worldIndices[i + 1] = (ushort)(first + 1);
            _worldIndices[i + 2] = (ushort)(first + 2);
            _worldIndices[i + 3] = (ushort)(first + 2);
            _worldIndices[i + 4] = (ushort)(first + 3);
            _worldIndices[i + 5] = (ushort)first;
        }

        return true;
    }

    private static bool Same(in Vertex a, in Vertex b) =>
        a.Position == b.Position && a.Color == b.Color && a.UV == b.UV && a.UV1 == b.UV1;

    /// <summary>Whether the indices are 0 1 2 2 3 0 of each four vertices in turn, covering all of them.</summary>
    internal static bool IsQuadList(ReadOnlySpan<ushort> indices, int vertexCount)
    {
        if (vertexCount % 4 != 0 || indices.Length != vertexCount / 4 * 6)
        {
            return false;
        }

        for (int i = 0, first = 0; i < indices.Length; i += 6, first += 4)
        {
            if (indices[i] != first || indices[i + 1] != first + 1 || indices[i + 2] != first + 2
                || indices[i + 3] != first + 2 || indices[i + 4] != first + 3 || indices[i + 5] != first)
            {
                return false;
            }
        }

        return true;
    }

    private void BuildWorldTriangles(float alpha, Rect? clip)
    {
        _worldTransformVersion = Transform.Version;
        _worldMeshVersion = MeshVersion;
        _worldFadeVersion = _fadeVersion;
        _worldAlpha = alpha;
        _worldClip = clip;
        var toWorld = Transform.LocalToWorld;
        var tint = _fade with { A = _fade.A * alpha };
        var mesh = MeshVertices;
        Grow(ref _world, mesh.Length);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < mesh.Length; i++)
        {
            ref readonly var v = ref mesh[i];
            var position = Vector3.Transform(v.Position, toWorld);
            var colour = Color32.FromColor(((Color)v.Color) * tint);
            _world[i] = new Vertex(position, colour.ToPackedRgba(), new Vector2(v.Uv0.X, v.Uv0.Y))
            {
                UV1 = new Vector2(v.Uv1.X, v.Uv1.Y),
            };
            min = Vector2.Min(min, new Vector2(position.X, position.Y));
            max = Vector2.Max(max, new Vector2(position.X, position.Y));
        }

        _worldCount = mesh.Length;
        var indices = MeshIndices;
        bool inside = clip is not { } c || (min.X >= c.X && min.Y >= c.Y && max.X <= c.XMax && max.Y <= c.YMax);
        _worldMirrorsMesh = inside;
        if (inside)
        {
            Grow(ref _worldIndices, indices.Length);
            indices.CopyTo(_worldIndices);
            _worldIndexCount = indices.Length;
            return;
        }

        var area = clip!.Value;
        bool outside = max.X <= area.X || min.X >= area.XMax || max.Y <= area.Y || min.Y >= area.YMax;
        _worldIndexCount = 0;
        if (!outside && area.Width > 0 && area.Height > 0)
        {
            TriangleClipper.Clip(area, indices, ref _world, ref _worldCount, ref _worldIndices, ref _worldIndexCount);
        }
    }

    internal static void Grow<T>(ref T[] buffer, int count) => ReusedBuffers.Fit(ref buffer, count);
}
