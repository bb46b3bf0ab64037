namespace Vamtquist.Engine;

/// <summary>
/// The screen as the game sees it: a size fixed at launch, in real pixels, with its density, safe area,
/// orientation and whether it may sleep. The launcher and the window set these; tests may too.
/// </summary>
public static class Screen
{
    private static Rect? _safeArea;

    static Screen() => Reset();

    public static int Width { get; set; }

    public static int Height { get; set; }

    /// <summary>Dots per inch; 0 where the display does not say.</summary>
    public static float Dpi { get; set; }

    /// <summary>Refresh rate in Hz.</summary>
    public static int RefreshRate { get; set; }

    public static ScreenOrientation Orientation { get; set; }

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

    internal static void Reset()
    {
        _safeArea = null;
        Width = 1280;
        Height = 720;
        Dpi = 96;
        RefreshRate = 60;
        Orientation = ScreenOrientation.LandscapeLeft;
        KeepAwake = false;
    }
}
