using System.Buffers.Binary;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The optional obstacle grid of the current map, in cells of 256 x 256 logic units, and the grid path finder over
/// it. The grid is read from obstacle data: width and height (int32, little-endian), then one bit a cell, row by
/// row, most significant bit first, 1 for blocked. Outside the grid counts as blocked.
/// </summary>
[LuaExport]
public static class NavigationModule_AStar
{
    static NavigationModule_AStar() => EngineSession.JoinWithStartValues(typeof(NavigationModule_AStar));

    private const string Context = "NavigationModule";

    /// <summary>The largest side in cells: 255 regions of 32 cells, rounded up.</summary>
    private const int MaxSide = 8192;

    /// <summary>Walkability by [cell x, cell y]; none while no grid is loaded.</summary>
    public static bool[,]? _MapData { get; private set; }

    /// <summary>The path finder over <see cref="_MapData"/>.</summary>
    internal static GridPathFinder? _Grid { get; private set; }

    /// <summary>The navigation points of the last path found.</summary>
    public static Vector3[]? _Path { get; private set; }

    public static void Init()
    {
        _MapData = null;
        _Grid = null;
        _Path = null;
    }

    /// <summary>
    /// Reads a grid. A header with a side outside 1 to 8192 (or too short to hold one) is logged and loads no grid;
    /// cells that the data does not reach stay blocked, and bits past the last cell are ignored.
    /// </summary>
    public static void LoadInfo(byte[] bytes)
    {
        Init();
        if (bytes.Length < 8)
        {
            LogHelper.ERROR(Context, "Obstacle data of {0} bytes has no header", bytes.Length);
            return;
        }

        int width = BinaryPrimitives.ReadInt32LittleEndian(bytes);
        int height = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        if (width < 1 || height < 1 || width > MaxSide || height > MaxSide)
        {
            LogHelper.ERROR(Context, "Obstacle grid size {0} x {1} is outside 1 to 8192", width, height);
            return;
        }

        var map = new bool[width, height];
        long cells = Math.Min((long)width * height, (long)(bytes.Length - 8) * 8);
        for (long k = 0; k < cells; k++)
        {
            map[k % width, k / width] = GetBit(bytes[8 + (k / 8)], (int)(k % 8)) == 0;
        }

        _MapData = map;
        _Grid = new GridPathFinder(map);
    }

    /// <summary>Bit nPos of b counted from the most significant (0 is 128, 7 is 1); 0 outside 0 to 7.</summary>
    public static int GetBit(byte b, int nPos) => nPos is < 0 or > 7 ? 0 : (b >> (7 - nPos)) & 1;

    /// <summary>
    /// The path between two logic positions as navigation points at the centres of the cells after the start
    /// cell; none without a grid, when no path exists or when both lie in one cell.
    /// </summary>
    public static Vector3[]? FindPath(int nLogicStartX, int nLogicStartY, int nLogicEndX, int nLogicEndY)
    {
        if (_Grid is null)
        {
            return null;
        }

        List<(int X, int Y)> cells = _Grid.FindPath(
            (nLogicStartX / 256, nLogicStartY / 256), (nLogicEndX / 256, nLogicEndY / 256));
        if (cells.Count == 0)
        {
            return null;
        }

        var path = new Vector3[cells.Count];
        for (int i = 0; i < cells.Count; i++)
        {
            path[i] = new Vector3(((cells[i].X * 256) + 128) / 800f, 0, ((cells[i].Y * 256) + 128) / 1600f);
        }

        _Path = path;
        return path;
    }

    /// <summary>Whether a loaded grid blocks the position; positions outside the grid are blocked.</summary>
    public static bool IsObstacle(int nLogicX, int nLogicY) =>
        _MapData is { } map && !IsWalkable(map, nLogicX / 256, nLogicY / 256);

    internal static bool IsWalkable(bool[,] map, int x, int y) =>
        x >= 0 && y >= 0 && x < map.GetLength(0) && y < map.GetLength(1) && map[x, y];
}
