namespace Vamtquist.Engine;

/// <summary>
/// The one log feed of the process. Whatever listens to <see cref="Logged"/> (the console, the log file) gets every
/// entry on the thread that logged it; with no listener, warnings and errors go to standard error.
/// </summary>
public static class EngineLog
{
    private static readonly Lock Gate = new();

    /// <summary>Raised on the logging thread, under a lock, so that listeners see entries in one order.</summary>
    public static event Action<LogEntry>? Logged;

    public static void Info(string text) => Write(new LogEntry(LogKind.Info, text, ""));

    public static void Warning(string text) => Write(new LogEntry(LogKind.Warning, text, ""));

    public static void Error(string text) => Write(new LogEntry(LogKind.Error, text, ""));

    /// <summary>Logs an exception caught by the engine; <paramref name="context"/> says where it was caught.</summary>
    public static void Exception(Exception exception, string context = "")
    {
        string text = context.Length == 0
            ? $"{exception.GetType().Name}: {exception.Message}"
            : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(new LogEntry(LogKind.Exception, text, exception.StackTrace ?? ""));
    }

    public static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            var listeners = Logged;
            if (listeners is null)
            {
                if (entry.Kind != LogKind.Info)
                {
                    Console.Error.WriteLine(entry.Text);
                }

                return;
            }

            // A failing listener must not turn logging into a failure of the caller.
            try
            {
                listeners(entry);
            }
            catch (Exception exception)
            {
                Console.Error.WriteLine($"Log listener failed: {exception.Message}");
            }
        }
    }
}
