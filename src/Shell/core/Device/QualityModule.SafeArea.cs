using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>The device's safe area as normalised screen anchors, kept for the widgets that fit inside it.</summary>
[LuaExport]
public static partial class QualityModule
{
    public static Vector2 AnchorMin { get; set; } = Vector2.Zero;

    public static Vector2 AnchorMax { get; set; } = Vector2.One;

    /// <summary>Raised after the anchors were recomputed for a new orientation.</summary>
    public static event Action? onDeviceOrientationChange;

    /// <summary>Recomputes the anchors from the screen's safe area and tells the listeners.</summary>
    public static void RefreshSafeArea()
    {
        var area = Screen.SafeArea;
        float w = Math.Max(1, Screen.Width);
        float h = Math.Max(1, Screen.Height);
        AnchorMin = new Vector2(area.X / w, area.Y / h);
        AnchorMax = new Vector2((area.X + area.Width) / w, (area.Y + area.Height) / h);
        onDeviceOrientationChange?.Invoke();
    }
}
