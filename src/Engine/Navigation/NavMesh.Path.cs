namespace Vamtquist.Engine;

// Path finding: a search over the triangles from the start's to the end's, then the funnel through the crossed
// edges. An end that the start cannot reach gives a partial path to the reachable point nearest to it.
public sealed partial class NavMesh
{
    /// <summary>
    /// Finds the corners from start to end, both of which must lie on the mesh; false (and an invalid path) when
    /// either does not. An unreachable end gives a partial path and true.
    /// </summary>
    public bool CalculatePath(Vector3 start, Vector3 end, NavMeshPath path)
    {
        path.ClearCorners();
        var from = new Vector2(start.X, start.Z);
        var to = new Vector2(end.X, end.Z);
        int first = Locate(from);
        int last = Locate(to);
        if (first < 0 || last < 0)
        {
            return false;
        }

        List<int> corridor = Search(first, last, from, to, out bool complete);
        if (!complete)
        {
            to = ClosestInTriangle(to, corridor[^1]);
        }

        Funnel(from, to, corridor, path);
        path.Status = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    /// <summary>
    /// The triangles from first to last (A* with each triangle entered at the middle of the edge crossed); when
    /// last cannot be reached, to the reached triangle nearest the target.
    /// </summary>
    private List<int> Search(int first, int last, Vector2 from, Vector2 target, out bool complete)
    {
        var cost = new Dictionary<int, float> { [first] = 0 };
        var entry = new Dictionary<int, Vector2> { [first] = from };
        var cameFrom = new Dictionary<int, int> { [first] = -1 };
        var closed = new HashSet<int>();
        var open = new PriorityQueue<int, float>();
        open.Enqueue(first, 0);
        int nearest = first;
        float nearestDistance = float.PositiveInfinity;
        complete = false;
        while (open.TryDequeue(out int t, out _))
        {
            if (!closed.Add(t))
            {
                continue;
            }

            float toTarget = Vector2.Distance(ClosestInTriangle(target, t), target);
            if (toTarget < nearestDistance)
            {
                (nearest, nearestDistance) = (t, toTarget);
            }

            if (t == last)
            {
                complete = true;
                nearest = t;
                break;
            }

            for (int e = 0; e < 3; e++)
            {
                int next = _neighbours[(3 * t) + e];
                if (next < 0 || closed.Contains(next))
                {
                    continue;
                }

                Vector2 middle = (V(t, e) + V(t, (e + 1) % 3)) * 0.5f;
                float g = cost[t] + Vector2.Distance(entry[t], middle);
                if (!cost.TryGetValue(next, out float known) || g < known)
                {
                    cost[next] = g;
                    entry[next] = middle;
                    cameFrom[next] = t;
                    open.Enqueue(next, g + Vector2.Distance(middle, target));
                }
            }
        }

        var corridor = new List<int>();
        for (int t = nearest; t >= 0; t = cameFrom[t])
        {
            corridor.Add(t);
        }

        corridor.Reverse();
        return corridor;
    }

    /// <summary>Pulls the path taut through the edges between the corridor's triangles.</summary>
    private void Funnel(Vector2 from, Vector2 to, List<int> corridor, NavMeshPath path)
    {
        var lefts = new List<Vector2>(corridor.Count + 1) { from };
        var rights = new List<Vector2>(corridor.Count + 1) { from };
        for (int i = 0; i + 1 < corridor.Count; i++)
        {
            int t = corridor[i];
            int e = EdgeTo(t, corridor[i + 1]);

            // Triangles run counter-clockwise, so leaving across a -> b has b on the left and a on the right.
            rights.Add(V(t, e));
            lefts.Add(V(t, (e + 1) % 3));
        }

        lefts.Add(to);
        rights.Add(to);
        path.Add(Ground(from));
        Vector2 apex = from, left = from, right = from;
        int leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < lefts.Count; i++)
        {
            Vector2 l = lefts[i], r = rights[i];
            if (Cross(apex, right, r) >= 0)
            {
                if (apex == right || Cross(apex, left, r) < 0)
                {
                    (right, rightIndex) = (r, i);
                }
                else
                {
                    AddCorner(path, left);
                    (apex, right, rightIndex) = (left, left, leftIndex);
                    i = leftIndex;
                    continue;
                }
            }

            if (Cross(apex, left, l) <= 0)
            {
                if (apex == left || Cross(apex, right, l) > 0)
                {
                    (left, leftIndex) = (l, i);
                }
                else
                {
                    AddCorner(path, right);
                    (apex, left, leftIndex) = (right, right, rightIndex);
                    i = rightIndex;
                }
            }
        }

        AddCorner(path, to);
    }

    private static void AddCorner(NavMeshPath path, Vector2 corner)
    {
        Vector3 point = Ground(corner);
        if (path.CornerCount == 0 || path.GetCorner(path.CornerCount - 1) != point)
        {
            path.Add(point);
        }
    }

    private int EdgeTo(int triangle, int neighbour)
    {
        for (int e = 0; e < 3; e++)
        {
            if (_neighbours[(3 * triangle) + e] == neighbour)
            {
                return e;
            }
        }

        throw new InvalidOperationException("the corridor's triangles do not touch");
    }
}
