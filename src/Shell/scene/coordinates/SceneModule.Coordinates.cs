using System.Numerics;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The map module; this part converts between logic units and world units and tests logic points.</summary>
[LuaExport]
public sealed partial class SceneModule : Component
{
    private const float LogicToWorld = 0.00125f;

    /// <summary>Region counts of the current map from its info file; -1 until one was read.</summary>
    public static int s_nCurMapRegionWidth = -1;

    public static int s_nCurMapRegionHeight = -1;

    public static float Logic2MapX(int nX) => nX * LogicToWorld;

    public static float Logic2MapY(int nY) => nY * LogicToWorld * 0.5f;

    /// <summary>Height at 1/1600, unlike <see cref="LogicPos2MapPos"/>, which uses 1/800.</summary>
    public static float Logic2MapZ(int nZ) => nZ * LogicToWorld * 0.5f;

    public static Vector3 LogicPos2MapPos(float fLogicPosX, float fLogicPosY, float fLogicPosZ) =>
        new(fLogicPosX * LogicToWorld, fLogicPosY * LogicToWorld * 0.5f, fLogicPosZ * LogicToWorld);

    public static Vector3 GetMapPos3D(float fLogicPosX, float fLogicPosY, bool bQGLayer) =>
        new(fLogicPosX * LogicToWorld, fLogicPosY * LogicToWorld * 0.5f, 0f);

    /// <summary>Logic y is doubled after rounding, so it is always even; an out-of-range quotient throws.</summary>
    public static Vector2 MapPos2LogicPos(float fPosX, float fPosY) => new(Round(fPosX), 2 * Round(fPosY));

    public static Vector3 MapPosToLogicPos3D(float fPosX, float fPosY, float fPosZ) =>
        new(Round(fPosX), 2 * Round(fPosY), 0f);

    public static bool IsLogicPointValid(int nLogicX, int nLogicY, int nLogicZ) =>
        nLogicX >= 0 && nLogicY >= 0 && nLogicX < s_nCurMapRegionWidth << 13 && nLogicY < s_nCurMapRegionHeight << 13;

    private static int Round(float world)
    {
        float quotient = world / LogicToWorld;
        float rounded = MathF.Round(quotient, MidpointRounding.ToEven);
        if (float.IsNaN(rounded) || rounded < int.MinValue || rounded >= 2147483648f)
        {
            throw new OverflowException("Arithmetic operation resulted in an overflow.");
        }

        return (int)rounded;
    }
}
