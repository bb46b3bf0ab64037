namespace Vamtquist.Engine;

/// <summary>
/// The screen as the game sees it: a size fixed at launch, in real pixels, with its density, safe area,
/// orientation and whether it may sleep. The launcher and the window set these; tests may too.
/// </summary>
public static class Screen
{
    private static Rect? _safeArea;

    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    /// <summary>Dots per inch; 0 where the display does not say.</summary>
    public static float Dpi { get; set; } = 96;

    /// <summary>Refresh rate in Hz.</summary>
    public static int RefreshRate { get; set; } = 60;

    public static ScreenOrientation Orientation { get; set; } = ScreenOrientation.LandscapeLeft;

    /// <summary>Keeps the screen from dimming or sleeping on its own; otherwise the device's setting holds.</summary>
    public static bool KeepAwake { get; set; }

    /// <summary>The part of the screen clear of notches and rounded corners, in pixels; the whole screen by default.</summary>
    public static Rect SafeArea
    {
        get => _safeArea ?? new Rect(0, 0, Width, Height);
        set => _safeArea = value;
    }

    /// <summary>Makes the safe area follow the whole screen again.</summary>
    public static void ClearSafeArea() => _safeArea = null;
}
