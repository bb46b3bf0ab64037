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

    /// <summary>Logic directions (of 256) that a four-view look turns past a diagonal before it changes its view.</summary>
    public const int ViewHold = 8;

    private static readonly GameDefine.Direction[] s_fourViews =
        [GameDefine.Direction.Right, GameDefine.Direction.Top, GameDefine.Direction.Left, GameDefine.Direction.Bottom];

    /// <summary>
    /// The drawing direction of a look drawn only from the front, the side and the back: the view of the larger
    /// component of its way, so a beast walking mostly toward the camera shows its front. Near a diagonal it keeps
    /// the view it shows until its way has turned <see cref="ViewHold"/> past it, so that a walk along a diagonal
    /// does not flicker between two views.
    /// </summary>
    public static GameDefine.Direction ToFourViewDir(int logicDir, GameDefine.Direction shown)
    {
        int dir = logicDir & 255;
        int centre = shown switch
        {
            GameDefine.Direction.Right => 0,
            GameDefine.Direction.Top => 64,
            GameDefine.Direction.Left => 128,
            GameDefine.Direction.Bottom => 192,
            _ => -1,
        };
        if (centre >= 0 && Math.Abs((int)(sbyte)(byte)(dir - centre)) <= 32 + ViewHold)
        {
            return shown;
        }

        return s_fourViews[((dir + 32) & 255) / 64];
    }
}
