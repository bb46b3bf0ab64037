using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The device's safe area as normalised screen anchors, kept for the widgets that fit inside it.</summary>
public sealed partial class QualityModule
{
    public const string SafeAreaTablePath = "Setting/Quality/SafeAreaSetting.tab";

    private const string MinXKey = "SafeArea.AnchorMinX";
    private const string MinYKey = "SafeArea.AnchorMinY";
    private const string MaxXKey = "SafeArea.AnchorMaxX";
    private const string MaxYKey = "SafeArea.AnchorMaxY";
    private const string OrientationKey = "SafeArea.Orientation";

    private static ScreenOrientation curScreenOrient = ScreenOrientation.LandscapeLeft;

    public static Vector2 AnchorMin { get; set; } = Vector2.Zero;

    public static Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>Raised after the anchors were recomputed for a new orientation.</summary>
    public static event Action? onDeviceOrientationChange;

    /// <summary>Computes the safe area once (unless the scripts own it) and stores it.</summary>
    internal static void LoadSafeAreaSetting()
    {
        if (Preferences.Has("SafeArea.width"))
        {
            return;
        }

        var min = Vector2.Zero;
        var max = Vector2.One;
        Rect area = Screen.SafeArea;
        float w = Screen.Width;
        float h = Screen.Height;
        if (area.X > 0 || area.X + area.Width < w || area.Y > 0 || area.Y + area.Height < h)
        {
            DebugEx.Log(Invariant($"Use the platform's safe area {area.X},{area.Y},{area.Width},{area.Height} of {w}x{h}"));
            min = new Vector2(area.X / w, 0);
            max = new Vector2((area.X + area.Width) / w, 1);
        }
        else
        {
            (min, max) = SafeAreaFromTable();
        }

        UpdateSafeArea(min.X, min.Y, max.X, max.Y);
        DebugEx.Log(Invariant($"QualityModule 流海屏适配: {min},{max}"));
    }

    /// <summary>
    /// The first row of this model in the safe-area table. A cell that does not hold four numbers gives the whole
    /// screen, as does a missing row or table.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) SafeAreaFromTable()
    {
        TabLoader.Shell? table = OpenTable(SafeAreaTablePath);
        if (table is null)
        {
            LogHelper.ERROR(Context, "LoadSafeAreaSetting Failed");
            return (Vector2.Zero, Vector2.One);
        }

        foreach (TabLoader.Row row in table)
        {
            if (!string.Equals(row.GetStr("Device").ToUpperInvariant(), DeviceModel, StringComparison.Ordinal))
            {
                continue;
            }

            string cell = row.GetStr("SafeArea").Trim();
            if (cell.Length == 0)
            {
                DebugEx.Log("Use the safe area caculate by myself");
                return (new Vector2(0.05f, 0), new Vector2(0.95f, 1));
            }

            if (TryFourNumbers(cell, out Vector2 min, out Vector2 max))
            {
                DebugEx.Log(Invariant($"Use the safe area config in the tab. {min},{max}"));
                return (min, max);
            }

            LogHelper.ERROR(Context, "SafeArea {0} of {1} is not four numbers", [cell, DeviceModel]);
            return (Vector2.Zero, Vector2.One);
        }

        return (Vector2.Zero, Vector2.One);
    }

    private static bool TryFourNumbers(string cell, out Vector2 min, out Vector2 max)
    {
        string[] parts = cell.Split(',');
        var v = new float[4];
        bool ok = parts.Length == 4;
        for (int i = 0; ok && i < 4; i++)
        {
            ok = float.TryParse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]);
        }

        min = ok ? new Vector2(v[0], v[1]) : Vector2.Zero;
        max = ok ? new Vector2(v[2], v[3]) : Vector2.One;
        return ok;
    }

    /// <summary>Stores a safe area with the current orientation; the anchors are not recomputed.</summary>
    public static void UpdateSafeArea(float minX, float minY, float maxX, float maxY)
    {
        Preferences.SetFloat(MinXKey, minX);
        Preferences.SetFloat(MinYKey, minY);
        Preferences.SetFloat(MaxXKey, maxX);
        Preferences.SetFloat(MaxYKey, maxY);
        Preferences.SetInt(OrientationKey, (int)Screen.Orientation);
        DebugEx.Log(Invariant($"当前设备: {DeviceModel},SafeArea: {minX},{minY},{maxX},{maxY}  {Screen.Orientation}"));
    }

    /// <summary>Stores a safe area that the player set, as seen in landscape left, and recomputes the anchors.</summary>
    public static void SaveSafeArea(float minX, float minY, float maxX, float maxY)
    {
        if (Screen.Orientation == ScreenOrientation.LandscapeRight)
        {
            (minX, minY, maxX, maxY) = (1 - maxX, 1 - maxY, 1 - minX, 1 - minY);
        }

        UpdateSafeArea(minX, minY, maxX, maxY);
        UpdateSafeAreaAnchor();
    }

    public static void ResetSafeArea()
    {
        Preferences.Delete(MinXKey);
        Preferences.Delete(MinYKey);
        Preferences.Delete(MaxXKey);
        Preferences.Delete(MaxYKey);
        Preferences.Delete(OrientationKey);
        LoadSafeAreaSetting();
        UpdateSafeAreaAnchor();
    }

    /// <summary>
    /// The anchors from the stored safe area, mirrored when the screen has turned since, with equal side margins.
    /// Nothing stored (the scripts own the area but never wrote it) gives the whole screen.
    /// </summary>
    public static void UpdateSafeAreaAnchor()
    {
        if (!Preferences.Has(MinXKey) || !Preferences.Has(MinYKey) || !Preferences.Has(MaxXKey) || !Preferences.Has(MaxYKey))
        {
            AnchorMin = Vector2.Zero;
            AnchorMax = Vector2.One;
            onDeviceOrientationChange?.Invoke();
            return;
        }

        int stored = Preferences.GetInt(OrientationKey, 0);
        var min = new Vector2(Preferences.GetFloat(MinXKey), Preferences.GetFloat(MinYKey));
        var max = new Vector2(Preferences.GetFloat(MaxXKey), Preferences.GetFloat(MaxYKey));
        if (stored != (int)Screen.Orientation)
        {
            (min, max) = (Vector2.One - max, Vector2.One - min);
        }

        if (min.X < 1 - max.X)
        {
            min.X = 1 - max.X;
        }
        else
        {
            max.X = 1 - min.X;
        }

        AnchorMin = min;
        AnchorMax = max;
        onDeviceOrientationChange?.Invoke();
    }

    public static int GetOrientationOfDevice() => Screen.Orientation == ScreenOrientation.LandscapeRight ? 1 : 0;

    private static void WatchOrientation()
    {
        ScreenOrientation now = Screen.Orientation;
        if (now is not (ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight) || now == curScreenOrient)
        {
            return;
        }

        ScreenOrientation old = curScreenOrient;
        curScreenOrient = now;
        UpdateSafeAreaAnchor();
        DebugEx.Log("On Device Orientation Change from " + old + " to " + now);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
