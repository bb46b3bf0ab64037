namespace Vamtquist.Engine;

public static partial class Application
{
    private static int _quitRequested;

    /// <summary>
    /// Whether somebody asked to quit. The main loop ends after the frame in which it sees this, and then raises
    /// <see cref="AppMoments.RaiseQuit"/>.
    /// </summary>
    public static bool IsQuitRequested => Volatile.Read(ref _quitRequested) != 0;

    /// <summary>The exit code of the first quit request.</summary>
    public static int ExitCode { get; private set; }

    /// <summary>Asks the main loop to end. The caller's code runs on: nothing stops here.</summary>
    public static void RequestQuit(int exitCode = 0)
    {
        if (Interlocked.CompareExchange(ref _quitRequested, 1, 0) == 0)
        {
            ExitCode = exitCode;
        }
    }

    private static void ResetLifecycle()
    {
        Volatile.Write(ref _quitRequested, 0);
        ExitCode = 0;
    }
}
