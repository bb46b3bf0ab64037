using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Float comparisons, logic-direction and angle conversion, the network type and the log folder.</summary>
[LuaExport]
public static partial class ToolFunction
{
    public static string LibarayPath => GameEnv.GetPersistent();

    public static float GetDistSquare(Vector2 a, Vector2 b) => ((b.X - a.X) * (b.X - a.X)) + ((b.Y - a.Y) * (b.Y - a.Y));

    /// <summary>The squared distance in x and y; z is not used.</summary>
    public static float GetDistSquare(Vector3 a, Vector3 b) => ((b.X - a.X) * (b.X - a.X)) + ((b.Y - a.Y) * (b.Y - a.Y));

    public static bool Vec3Equal(Vector3 Vec1, Vector3 Vec2) =>
        Near(Vec1.X, Vec2.X, 0.0001f) && Near(Vec1.Y, Vec2.Y, 0.0001f) && Near(Vec1.Z, Vec2.Z, 0.0001f);

    public static bool Vec2Equal(Vector2 Vec1, Vector2 Vec2) => Near(Vec1.X, Vec2.X, 0.0001f) && Near(Vec1.Y, Vec2.Y, 0.0001f);

    public static bool ValueEqual(float a, float b) => Near(a, b, 0.01f);

    public static float MoveToValue(float fSValue, float fDValue, float fSpeed)
    {
        float gap = fDValue - fSValue;
        if (gap * gap <= fSpeed * fSpeed)
        {
            return fDValue;
        }

        return gap > 0 ? fSValue + fSpeed : fSValue - fSpeed;
    }

    /// <summary>Logic direction (256 a turn, 0 up, rising clockwise) to degrees: 0 is 90, 64 is 0.</summary>
    public static float GetAngleByDir(int nDir) => (450f - (nDir * 360f / 256f)) % 360f;

    public static int GetDirByAngle(float fAngle)
    {
        float a = fAngle >= 360f ? fAngle - 360f : fAngle;
        return (int)((450f - a) % 360f * 256f / 360f);
    }

    public static long MakeLong(int left, int right) => ((long)left << 32) | (uint)right;

    /// <summary>The device's network reachability: 0 none, 2 mobile data, 3 Wi-Fi or cable.</summary>
    public static int GetNetWorkType() => (int)Device.Reachability;

    public static int GetTelecomOper() => 0;

    public static string GetPhoneModel() => Device.Model;

    /// <summary>The core's log folder, or null when it does not exist.</summary>
    public static DirectoryInfo? LogDirInfo()
    {
        var folder = new DirectoryInfo(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/logs/Client", LibarayPath));
        return folder.Exists ? folder : null;
    }

    /// <summary>Puts the text on the system clipboard.</summary>
    public static void CopyText(string szText) => Input.Clipboard.Text = szText;

    // Inclusive bounds.
    private static bool Near(float a, float b, float tolerance) => a >= b - tolerance && a <= b + tolerance;
}
