namespace Vamtquist.Engine;

/// <summary>
/// A walkable area on the ground plane made of triangles that share vertices. Points are given as (x, y, z) and
/// only x and z count; results come back with y 0. Paths are found by a search over the triangles and pulled taut
/// through the edges they cross, so every leg stays inside the walkable area.
/// </summary>
public sealed partial class NavMesh
{
    // How far outside every triangle a point may lie and still count as on the mesh, in world units.
    private const float OnMeshTolerance = 1e-3f;

    private readonly Vector2[] _vertices;
    private readonly int[] _triangles;
    private readonly int[] _neighbours;

    /// <summary>Builds the mesh; triangles are turned counter-clockwise, and their shared edges link them.</summary>
    public NavMesh(ReadOnlySpan<float> vertices, ReadOnlySpan<int> triangles)
    {
        if (vertices.Length % 2 != 0 || triangles.Length % 3 != 0)
        {
            throw new ArgumentException("a mesh has x, z pairs and index triples");
        }

        _vertices = new Vector2[vertices.Length / 2];
        for (int i = 0; i < _vertices.Length; i++)
        {
            _vertices[i] = new Vector2(vertices[2 * i], vertices[(2 * i) + 1]);
        }

        _triangles = triangles.ToArray();
        foreach (int index in _triangles)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                throw new ArgumentException($"triangle index {index} names no vertex");
            }
        }

        for (int t = 0; t < TriangleCount; t++)
        {
            if (Cross(V(t, 0), V(t, 1), V(t, 2)) < 0)
            {
                (_triangles[(3 * t) + 1], _triangles[(3 * t) + 2]) = (_triangles[(3 * t) + 2], _triangles[(3 * t) + 1]);
            }
        }

        _neighbours = LinkEdges(_triangles);
    }

    /// <summary>The mesh of the loaded map scene, or none.</summary>
    public static NavMesh? Active { get; set; }

    public int TriangleCount => _triangles.Length / 3;

    /// <summary>The nearest point of the mesh within maxDistance of the point.</summary>
    public bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance)
    {
        var p = new Vector2(point.X, point.Z);
        int t = Nearest(p, out Vector2 nearest, out float distance);
        hit = default;
        if (t < 0 || distance > maxDistance)
        {
            hit.distance = float.PositiveInfinity;
            return false;
        }

        hit = new NavMeshHit { position = Ground(nearest), distance = distance, hit = true };
        return true;
    }

    /// <summary>The nearest point on the boundary of the walkable area, with the normal pointing into it.</summary>
    public bool FindClosestEdge(Vector3 point, out NavMeshHit hit)
    {
        var p = new Vector2(point.X, point.Z);
        hit = new NavMeshHit { distance = float.PositiveInfinity };
        for (int t = 0; t < TriangleCount; t++)
        {
            for (int e = 0; e < 3; e++)
            {
                if (_neighbours[(3 * t) + e] >= 0)
                {
                    continue;
                }

                Vector2 a = V(t, e), b = V(t, (e + 1) % 3);
                Vector2 on = ClosestOnSegment(p, a, b);
                float d = Vector2.Distance(p, on);
                if (d < hit.distance)
                {
                    Vector2 inward = Vector2.Normalize(new Vector2(a.Y - b.Y, b.X - a.X));
                    hit = new NavMeshHit { position = Ground(on), normal = Ground(inward), distance = d, hit = true };
                }
            }
        }

        return hit.hit;
    }

    /// <summary>Whether the point lies on the mesh (within a thousandth of a unit).</summary>
    public bool Contains(Vector3 point) => Locate(new Vector2(point.X, point.Z)) >= 0;

    private Vector2 V(int triangle, int corner) => _vertices[_triangles[(3 * triangle) + corner]];

    private static Vector3 Ground(Vector2 p) => new(p.X, 0, p.Y);

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) =>
        ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static int[] LinkEdges(int[] triangles)
    {
        var neighbours = new int[triangles.Length];
        Array.Fill(neighbours, -1);
        var open = new Dictionary<(int, int), int>();
        for (int slot = 0; slot < triangles.Length; slot++)
        {
            int t = slot / 3;
            int a = triangles[slot], b = triangles[(3 * t) + (((slot % 3) + 1) % 3)];
            var key = (Math.Min(a, b), Math.Max(a, b));
            if (open.Remove(key, out int other))
            {
                neighbours[slot] = other / 3;
                neighbours[other] = t;
            }
            else
            {
                open[key] = slot;
            }
        }

        return neighbours;
    }

    /// <summary>The triangle holding the point, or -1.</summary>
    private int Locate(Vector2 p)
    {
        int t = Nearest(p, out _, out float distance);
        return distance <= OnMeshTolerance ? t : -1;
    }

    private int Nearest(Vector2 p, out Vector2 nearest, out float distance)
    {
        int best = -1;
        nearest = p;
        distance = float.PositiveInfinity;
        for (int t = 0; t < TriangleCount; t++)
        {
            Vector2 on = ClosestInTriangle(p, t);
            float d = Vector2.DistanceSquared(p, on);
            if (d < distance)
            {
                (best, nearest, distance) = (t, on, d);
                if (d == 0)
                {
                    break;
                }
            }
        }

        distance = MathF.Sqrt(distance);
        return best;
    }

    private Vector2 ClosestInTriangle(Vector2 p, int t)
    {
        Vector2 a = V(t, 0), b = V(t, 1), c = V(t, 2);
        if (Cross(a, b, p) >= 0 && Cross(b, c, p) >= 0 && Cross(c, a, p) >= 0)
        {
            return p;
        }

        Vector2 best = ClosestOnSegment(p, a, b);
        Vector2 other = ClosestOnSegment(p, b, c);
        if (Vector2.DistanceSquared(p, other) < Vector2.DistanceSquared(p, best))
        {
            best = other;
        }

        other = ClosestOnSegment(p, c, a);
        return Vector2.DistanceSquared(p, other) < Vector2.DistanceSquared(p, best) ? other : best;
    }

    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        Vector2 ab = b - a;
        float length = ab.LengthSquared();
        if (length <= 0)
        {
            return a;
        }

        float s = Math.Clamp(Vector2.Dot(p - a, ab) / length, 0, 1);
        return a + (ab * s);
    }
}
