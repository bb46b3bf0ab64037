namespace Vamtquist;

/// <summary>
/// The engine console as the shell sees it: lines with a severity, which never reach the core's log. Outside
/// development mode plain messages are filtered out.
/// </summary>
public static class ShellConsole
{
    private static readonly object Gate = new();

    /// <summary>False in release builds: only warnings and errors are shown.</summary>
    public static bool ShowPlainMessages { get; set; } = true;

    /// <summary>Where shown lines go; standard error unless replaced (by the platform or a test).</summary>
    public static Action<ConsoleSeverity, string> Sink { get; set; } = WriteToStandardError;

    public static void Write(ConsoleSeverity severity, string message)
    {
        if (severity == ConsoleSeverity.Message && !ShowPlainMessages)
        {
            return;
        }

        Sink(severity, message);
    }

    private static void WriteToStandardError(ConsoleSeverity severity, string message)
    {
        lock (Gate)
        {
            Console.Error.WriteLine(severity switch
            {
                ConsoleSeverity.Warning => "warning: " + message,
                ConsoleSeverity.Error => "error: " + message,
                _ => message,
            });
        }
    }
}
