/*
 * Searches from start to target over flat arrays indexed by cell, all created per FindPath call,
 * so searches share only the grid. Expand relaxes the neighbours of each cell taken from the
 * queue, and FindPath then walks the predecessors back from the goal. The grid's size is read
 * once, at construction.
 */
namespace Vamtquist;

/// <summary>
/// A* over the 8 neighbours of a walkability grid, straight steps costing 1 and diagonal ones the square root of 2.
/// A diagonal step needs both cells beside it walkable, so no path cuts a blocked corner.
/// </summary>
internal sealed class GridPathFinder(bool[,] walkable)
{
    private static readonly (int X, int Y)[] Steps =
        [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly int _width = walkable.GetLength(0);
    private readonly int _height = walkable.GetLength(1);

    /// <summary>The cells after start up to and including target; empty when there is none or they are one.</summary>
    public List<(int X, int Y)> FindPath((int X, int Y) start, (int X, int Y) target)
    {
        var path = new List<(int X, int Y)>();
        if (start == target || !Walkable(start.X, start.Y) || !Walkable(target.X, target.Y))
        {
            return path;
        }

        int count = _width * _height;
        var cost = new float[count];
        Array.Fill(cost, float.PositiveInfinity);
        var from = new int[count];
        var closed = new bool[count];
        var open = new PriorityQueue<int, float>();
        int first = Index(start.X, start.Y), goal = Index(target.X, target.Y);
        cost[first] = 0;
        from[first] = -1;
        open.Enqueue(first, 0);
        while (open.TryDequeue(out int cell, out _))
        {
            // A cell is queued again whenever its cost drops, so outdated entries turn up later
            // and are dropped here.
            if (closed[cell])
            {
                continue;
            }

            if (cell == goal)
            {
                break;
            }

            closed[cell] = true;
            Expand(cell, target, cost, from, closed, open);
        }

        // An infinite cost means the goal was not reached, and its entry in from would be
        // meaningless.
        if (float.IsPositiveInfinity(cost[goal]))
        {
            return path;
        }

        for (int cell = goal; cell != first; cell = from[cell])
        {
            path.Add((cell % _width, cell / _width));
        }

        path.Reverse();
        return path;
    }

    private void Expand(int cell, (int X, int Y) target, float[] cost, int[] from, bool[] closed, PriorityQueue<int, float> open)
    {
        int x = cell % _width, y = cell / _width;
        foreach ((int dx, int dy) in Steps)
        {
            int nx = x + dx, ny = y + dy;
            bool diagonal = dx != 0 && dy != 0;
            // Neighbours can lie outside the grid, at -1 or at the width, so this test must come
            // before Index.
            if (!Walkable(nx, ny) || (diagonal && (!Walkable(x + dx, y) || !Walkable(x, y + dy))))
            {
                continue;
            }

            int next = Index(nx, ny);
            float g = cost[cell] + (diagonal ? MathF.Sqrt(2) : 1);
            if (!closed[next] && g < cost[next])
            {
                cost[next] = g;
                from[next] = cell;
                open.Enqueue(next, g + Octile(nx, ny, target));
            }
        }
    }

    /// <summary>
    /// The exact cost on an open grid, so it does not overestimate: 5 across and 2 up gives 5 +
    /// 0.414 * 2 = 5.83, the same as 3 straight and 2 diagonal steps.
    /// </summary>
    private static float Octile(int x, int y, (int X, int Y) target)
    {
        int dx = Math.Abs(target.X - x), dy = Math.Abs(target.Y - y);
        return Math.Max(dx, dy) + ((MathF.Sqrt(2) - 1) * Math.Min(dx, dy));
    }

    private bool Walkable(int x, int y) => NavigationModule_AStar.IsWalkable(walkable, x, y);

    /// <summary>
    /// Row by row: with width 10, (3, 2) becomes 23, and 23 % 10 and 23 / 10 give 3 and 2 back.
    /// </summary>
    private int Index(int x, int y) => x + (y * _width);
}
