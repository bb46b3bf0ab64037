using System.Numerics;

namespace Vamtquist;

// Directions of joysticks and of the eight-way avatars, and the action tables.
public static partial class GameDefine
{
    /// <summary>Core action to presentation action; the random and fast attacks have no entry.</summary>
    public static readonly Dictionary<KE_NPC_ACTION, NpcAction> NpcActionStrMap = new()
    {
        [KE_NPC_ACTION.act_stand] = NpcAction.FightStand,
        [KE_NPC_ACTION.act_run] = NpcAction.FightRun,
        [KE_NPC_ACTION.act_death] = NpcAction.Die,
        [KE_NPC_ACTION.act_bat] = NpcAction.Wound,
        [KE_NPC_ACTION.act_sit] = NpcAction.SitDown,
        [KE_NPC_ACTION.act_attack1] = NpcAction.Attack1,
        [KE_NPC_ACTION.act_attack2] = NpcAction.Attack2,
        [KE_NPC_ACTION.act_magic] = NpcAction.Magic,
        [KE_NPC_ACTION.act_jump] = NpcAction.JunpFly,
    };

    /// <summary>Speed factor by direction; not read by the shell's own code.</summary>
    public static readonly float[] PlayerRepresentSpeedParam = [2f, 1.5f, 1f, 1.5f, 2f, 1.5f, 1f, 1.5f];

    private static readonly Vector2[] DirVectors =
        [new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1), new(0, 1), new(1, 1), new(1, 0), new(1, -1)];

    /// <summary>A 32-step direction to 16 steps: bits 1 to 4.</summary>
    public static int g_Dir16To8(int dir) => (dir >> 1) & 15;

    /// <summary>The unsigned angle in degrees, negated when to lies clockwise of from.</summary>
    public static float VectorAngle(Vector2 from, Vector2 to)
    {
        float lengths = MathF.Sqrt(from.LengthSquared() * to.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0;
        }

        float angle = MathF.Acos(Math.Clamp(Vector2.Dot(from, to) / lengths, -1f, 1f)) * 57.29578f;
        return (from.X * to.Y) - (from.Y * to.X) > 0 ? -angle : angle;
    }

    /// <summary>The eight-way direction of a joystick axis; 8 when it rests. Boundaries go to the diagonals.</summary>
    public static int GetDirByJoyStick(float axisX, float axisY)
    {
        var axis = new Vector2(axisX, axisY);
        if (axis.LengthSquared() < 1e-10f)
        {
            return (int)Direction.Count;
        }

        float a = VectorAngle(axis, Vector2.UnitY);
        return a switch
        {
            > -22.5f and < 22.5f => (int)Direction.Top,
            >= 22.5f and <= 67.5f => (int)Direction.LeftTop,
            > 67.5f and < 112.5f => (int)Direction.Left,
            >= 112.5f and <= 157.5f => (int)Direction.LeftBottom,
            >= -67.5f and <= -22.5f => (int)Direction.RightTop,
            > -112.5f and < -67.5f => (int)Direction.Right,
            >= -157.5f and <= -112.5f => (int)Direction.RightBottom,
            _ => (int)Direction.Bottom,
        };
    }

    /// <summary>The unnormalised step of a direction 0 to 7; (0, 0) for any other value.</summary>
    public static Vector2 GetVector2ByDir(int dir) => dir is >= 0 and < 8 ? DirVectors[dir] : Vector2.Zero;

    public static Vector2 Vector2FromAngle(float degrees)
    {
        float radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
