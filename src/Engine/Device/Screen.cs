namespace Vamtquist.Engine;

/// <summary>
/// The screen as the game sees it: a size fixed at launch, in real pixels, with its density, safe area,
/// orientation and sleep setting. The launcher and the window set these; tests may too.
/// </summary>
public static class Screen
{
    /// <summary>A sleep time-out that keeps the screen on.</summary>
    public const int NeverSleep = -1;

    /// <summary>A sleep time-out that follows the device's own setting.</summary>
    public const int SystemSetting = -2;

    private static Rect? _safeArea;

    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    /// <summary>Dots per inch; 0 where the display does not say.</summary>
    public static float Dpi { get; set; } = 96;

    /// <summary>Refresh rate in Hz.</summary>
    public static int RefreshRate { get; set; } = 60;

    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>Seconds without input before the screen sleeps, or <see cref="NeverSleep"/>, <see cref="SystemSetting"/>.</summary>
    public static int SleepTimeout { get; set; } = SystemSetting;

    /// <summary>The part of the screen clear of notches and rounded corners, in pixels; the whole screen by default.</summary>
    public static Rect SafeArea
    {
        get => _safeArea ?? new Rect(0, 0, Width, Height);
        set => _safeArea = value;
    }

    /// <summary>Makes the safe area follow the whole screen again.</summary>
    public static void ClearSafeArea() => _safeArea = null;
}
