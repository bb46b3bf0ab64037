namespace Vamtquist;

/// <summary>Conversions between the core's logic directions and the eight drawing directions.</summary>
public static class NpcDef
{
    /// <summary>Drawing direction by logic direction / 16; logic 0 is Right, 64 Top, 128 Left, 192 Bottom.</summary>
    public static readonly GameDefine.Direction[] LogicDirToRepDir =
    [
        GameDefine.Direction.Right, GameDefine.Direction.RightTop, GameDefine.Direction.RightTop,
        GameDefine.Direction.Top, GameDefine.Direction.Top, GameDefine.Direction.LeftTop, GameDefine.Direction.LeftTop,
        GameDefine.Direction.Left, GameDefine.Direction.Left, GameDefine.Direction.LeftBottom,
        GameDefine.Direction.LeftBottom, GameDefine.Direction.Bottom, GameDefine.Direction.Bottom,
        GameDefine.Direction.RightBottom, GameDefine.Direction.RightBottom, GameDefine.Direction.Right,
    ];

    /// <summary>The drawing direction of a logic direction; values outside 0 to 255 are wrapped into it.</summary>
    public static GameDefine.Direction ToRepDir(int logicDir) => LogicDirToRepDir[(logicDir & 255) / 16];
}
