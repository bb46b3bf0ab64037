namespace Vamtquist;

// Answering the core's path requests: the corners from the mesh or the grid, written as logic points.
public sealed partial class NavigationModule
{
    // How near an obstacle's edge a corner may lie before it is pushed off it, world units.
    private const float EdgeClearance = 0.05f;

    /// <summary>
    /// The core's path request between two logic positions: fills anPathPoints (at least 512 x 3 values, or none)
    /// with (x, y, 0) logic points followed by zeros. False when no path is found or on any error.
    /// </summary>
    public static bool SimulateAutoPath(int nStartX, int nStartY, int nStartZ, int nEndX, int nEndY, int nEndZ,
        int[]? anPathPoints) => SimulateAutoPath(nStartX, nStartY, nStartZ, nEndX, nEndY, nEndZ, anPathPoints.AsSpan(),
            anPathPoints is not null);

    internal static bool SimulateAutoPath(int nStartX, int nStartY, int nStartZ, int nEndX, int nEndY, int nEndZ,
        Span<int> anPathPoints, bool hasBuffer)
    {
        try
        {
            var buffer = new int[s_nMaxPathPointNum * 3];
            Vector3 start = ValidNavgationCord(nStartX, nStartY, nStartZ);
            Vector3 end = ValidNavgationCord(nEndX, nEndY, nEndZ);
            Vector3[]? corners = GetNavPath(nStartX, nStartY, nStartZ, nEndX, nEndY, nEndZ, out bool needFix);
            if (corners is null)
            {
                return false;
            }

            // A mesh search that found nothing leaves no corners: that is no path, as for the grid.
            if (corners.Length == 0)
            {
                LuaTables.NavMsg?.Invoke("");
                return false;
            }

            StraightDistance = Vector2.Distance(new Vector2(start.X, start.Z), new Vector2(end.X, end.Z));
            OnNavigation = true;
            m_DynamicLine?.Clear();
            ProcessAutoPath(needFix, new Vector3(start.X, 0, start.Z), corners, buffer, s_nMaxPathPointNum,
                hasBuffer ? anPathPoints : Span<int>.Empty, hasBuffer);
            if (StraightDistance > 5)
            {
                TracePathLine(nStartX, nStartY, nStartZ, nEndX, nEndY, nEndZ, ref m_DefaultLine, White, corners);
            }

            return true;
        }
        catch (Exception e)
        {
            LogHelper.ERROR(Context, e.ToString());
            return false;
        }
    }

    /// <summary>
    /// The path's corners as navigation points, the start first: from the grid when Lua chose it, else from the
    /// mesh (ends moved onto the mesh when they lie off it, corners kept off its edges). An empty array when the
    /// mesh finds no path; none, with the Lua message, when the grid finds none.
    /// </summary>
    public static Vector3[]? GetNavPath(int nStartX, int nStartY, int nStartZ, int nEndX, int nEndY, int nEndZ,
        out bool needFix)
    {
        Vector3 start = ValidNavgationCord(nStartX, nStartY, nStartZ);
        Vector3 end = ValidNavgationCord(nEndX, nEndY, nEndZ);
        _cachedForwardPath.ClearCorners();
        _cachedBackwardPath.ClearCorners();
        needFix = false;
        if (_UsePathFind)
        {
            if (NavigationModule_AStar.FindPath(nStartX, nStartY, nEndX, nEndY) is { Length: > 0 } cells)
            {
                // The grid's cells omit the start; the corners begin with it, as the mesh's do.
                var corners = new Vector3[cells.Length + 1];
                corners[0] = start;
                cells.CopyTo(corners, 1);
                return corners;
            }

            LuaTables.NavMsg?.Invoke("");
            return null;
        }

        if (NavMesh.Active is { } mesh && !mesh.CalculatePath(start, end, _cachedForwardPath))
        {
            needFix = MoveOntoMesh(mesh, ref start) | MoveOntoMesh(mesh, ref end);
            if (needFix && mesh.CalculatePath(start, end, _cachedForwardPath))
            {
                needFix = false;
            }
        }

        Vector3[] found = _cachedForwardPath.corners;
        for (int i = 0; NavMesh.Active is { } surface && i < found.Length; i++)
        {
            if (surface.FindClosestEdge(found[i], out NavMeshHit edge) && edge.distance < EdgeClearance)
            {
                found[i] = edge.position + (EdgeClearance * edge.normal);
            }
        }

        return found;
    }

    private static bool MoveOntoMesh(NavMesh mesh, ref Vector3 point)
    {
        if (mesh.SamplePosition(point, out NavMeshHit hit, 1f) && !Same(hit.position, point))
        {
            point = hit.position;
            return true;
        }

        return false;
    }

    /// <summary>
    /// Writes the corners after the first (the start itself), preceded by the start when asked, as logic points
    /// into the buffer and then all of it to the core's. More points than the capacity throw.
    /// </summary>
    public static void ProcessAutoPath(bool bIncludeStartPos, Vector3 sStartPos, Vector3[]? cavMeshCorners,
        int[]? anTempPoints, int nMaxPathPointNum, int[]? anPathPoints, float fSplitInterval = 0) =>
        ProcessAutoPath(bIncludeStartPos, sStartPos, cavMeshCorners, anTempPoints, nMaxPathPointNum,
            anPathPoints.AsSpan(), anPathPoints is not null);

    private static void ProcessAutoPath(bool bIncludeStartPos, Vector3 sStartPos, Vector3[]? cavMeshCorners,
        int[]? anTempPoints, int nMaxPathPointNum, Span<int> anPathPoints, bool hasBuffer)
    {
        if (cavMeshCorners is null || anTempPoints is null || nMaxPathPointNum < 0)
        {
            LogHelper.ERROR("NavigationMgr", "NavigationMgr.ProcessAutoPath Illegal Params");
            return;
        }

        var points = new List<(int X, int Y)>(cavMeshCorners.Length + 1);
        if (bIncludeStartPos)
        {
            points.Add((ToLogic(sStartPos.X * 800f), ToLogic(sStartPos.Z * 1600f)));
        }

        for (int i = 1; i < cavMeshCorners.Length; i++)
        {
            points.Add((ToLogic(cavMeshCorners[i].X * 800f), ToLogic(cavMeshCorners[i].Z * 1600f)));
        }

        int written = 0;
        foreach ((int x, int y) in points)
        {
            if (written > 0 && anTempPoints[(3 * written) - 3] == x && anTempPoints[(3 * written) - 2] == y)
            {
                continue;
            }

            if (written >= nMaxPathPointNum)
            {
                throw new InvalidOperationException("the path has more than " + nMaxPathPointNum + " points");
            }

            anTempPoints[3 * written] = x;
            anTempPoints[(3 * written) + 1] = y;
            anTempPoints[(3 * written) + 2] = 0;
            written++;
        }

        if (hasBuffer)
        {
            anTempPoints.AsSpan(0, nMaxPathPointNum * 3).CopyTo(anPathPoints);
        }
    }

    /// <summary>Truncation toward zero in single precision; an infinite or out-of-range value gives int.MinValue.</summary>
    private static int ToLogic(float value) =>
        float.IsNaN(value) || value >= 2147483648f || value < -2147483648f ? int.MinValue : (int)value;
}
