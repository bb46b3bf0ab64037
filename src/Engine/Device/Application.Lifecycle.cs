namespace Vamtquist.Engine;

public static partial class Application
{
    private static int _quitRequested;

    /// <summary>Raised once, on the thread that asked, when a quit is first requested.</summary>
    public static event Action<int>? QuitRequested;

    /// <summary>Whether somebody asked to quit; the main loop ends after the frame in which it sees this.</summary>
    public static bool IsQuitRequested => Volatile.Read(ref _quitRequested) != 0;

    public static int ExitCode { get; private set; }

    /// <summary>Asks the main loop to end. The caller's code runs on: nothing stops here.</summary>
    public static void Quit(int exitCode = 0)
    {
        if (Interlocked.Exchange(ref _quitRequested, 1) != 0)
        {
            return;
        }

        ExitCode = exitCode;
        QuitRequested?.Invoke(exitCode);
    }
}
