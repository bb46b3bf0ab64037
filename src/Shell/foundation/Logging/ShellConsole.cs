namespace Vamtquist;

/// <summary>
/// The engine console as the shell sees it: lines with a severity, which never reach the core's log. Outside
/// development mode plain messages are filtered out.
/// </summary>
public static class ShellConsole
{
    static ShellConsole() => EngineSession.JoinWithStartValues(typeof(ShellConsole));

    /// <summary>False in release builds: only warnings and errors are shown.</summary>
    public static bool ShowPlainMessages { get; set; } = true;

    /// <summary>Where shown lines go: the engine's log feed, unless a test replaces it.</summary>
    public static Action<ConsoleSeverity, string> Sink { get; set; } = WriteToEngineLog;

    public static void Write(ConsoleSeverity severity, string message)
    {
        if (severity == ConsoleSeverity.Message && !ShowPlainMessages)
        {
            return;
        }

        Sink(severity, message);
    }

    private static void WriteToEngineLog(ConsoleSeverity severity, string message)
    {
        switch (severity)
        {
            case ConsoleSeverity.Warning:
                EngineLog.Warning(message);
                break;
            case ConsoleSeverity.Error:
                EngineLog.Error(message);
                break;
            default:
                EngineLog.Info(message);
                break;
        }
    }
}
