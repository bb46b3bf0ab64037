using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Direction tables of missile flip-books: logic direction (0 to 255) to drawing direction for 1 to 32
/// directions, the damping of direction changes, and the reference vector of each drawing direction for turning
/// a sprite to its true flight angle under a 45 or 30 degree camera.
/// </summary>
public static partial class MissileDef
{
    public const int PosUpdateDiff = 50;

    public static readonly int[] LogicDir2RepDir_1 = Build(1);
    public static readonly int[] LogicDir2RepDir_4 = Build(4);
    public static readonly int[] LogicDir2RepDir_8 = Build(8);
    public static readonly int[] LogicDir2RepDir_16 = Build(16);
    public static readonly int[] LogicDir2RepDir_32 = Build(32);

    public static readonly Dictionary<int, int[]> DirCount2DirMap = new()
    {
        [1] = LogicDir2RepDir_1,
        [4] = LogicDir2RepDir_4,
        [8] = LogicDir2RepDir_8,
        [16] = LogicDir2RepDir_16,
        [32] = LogicDir2RepDir_32,
    };

    /// <summary>Drawing-direction differences tolerated while the destination stays put.</summary>
    public static readonly Dictionary<int, int> DirUpdateDiff = new()
    {
        [1] = 0,
        [4] = 0,
        [8] = 0,
        [16] = 2,
        [32] = 4,
    };

    public static readonly Vector2[] RepDirVectorCamera45 =
    [
        new(0, -1), new(-0.5f, -0.9f), new(-0.8f, -0.6f), new(-1, -0.3f), new(-1, 0), new(-1, 0.3f),
        new(-0.8f, 0.6f), new(-0.5f, 0.9f), new(0, 1), new(0.5f, 0.9f), new(0.8f, 0.6f), new(1, 0.3f),
        new(1, 0), new(1, -0.3f), new(0.8f, -0.6f), new(0.5f, -0.9f),
    ];

    public static readonly Vector2[] RepDirVectorCamera30 =
    [
        new(0, -1), new(-0.6f, -0.8f), new(-0.9f, -0.4f), new(-1, -0.2f), new(-1, 0), new(-1, 0.2f),
        new(-0.9f, 0.4f), new(-0.6f, 0.8f), new(0, 1), new(0.6f, 0.8f), new(0.9f, 0.4f), new(1, 0.2f),
        new(1, 0), new(1, -0.2f), new(0.9f, -0.4f), new(0.6f, -0.8f),
    ];

    /// <summary>The drawing direction; a direction count without a table and a wild logic direction are wrapped.</summary>
    public static int GetRepDirByLogicDir(int nLogicDir, int nRepDirCount) =>
        DirCount2DirMap.TryGetValue(nRepDirCount, out int[]? table) ? table[nLogicDir & 0xFF] : 0;

    private static int[] Build(int n)
    {
        var table = new int[256];
        if (n == 1)
        {
            return table;
        }

        int span = 256 / n;
        for (int d = 0; d < 256; d++)
        {
            table[d] = (((3 * n / 4) - ((d + (128 / n)) / span)) % n + n) % n;
        }

        return table;
    }
}
