namespace Vamtquist.Engine;

/// <summary>
/// What the platform reports about the application as a whole: the back key (Escape on a desktop) and a request
/// to quit (the window closed). The input snapshot of a frame is taken before these are raised.
/// </summary>
public static class PlatformEvents
{
    /// <summary>Raised once for each press of the back key, during the frame's input phase.</summary>
    public static event Action? BackPressed;

    /// <summary>Raised when the user closes the window; the main loop ends after the current frame.</summary>
    public static event Action? QuitRequested;

    /// <summary>Whether the back key was pressed since the previous frame.</summary>
    public static bool BackPressedThisFrame { get; private set; }

    public static bool IsQuitRequested { get; private set; }

    /// <summary>Starts a new frame's readings; called by the platform before it reports the frame's events.</summary>
    public static void BeginFrame() => BackPressedThisFrame = false;

    public static void RaiseBack()
    {
        BackPressedThisFrame = true;
        BackPressed?.Invoke();
    }

    public static void RaiseQuit()
    {
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    /// <summary>Forgets the readings; subscribers stay, as they are the platform's and the shell's own.</summary>
    internal static void Reset()
    {
        BackPressedThisFrame = false;
        IsQuitRequested = false;
    }
}
