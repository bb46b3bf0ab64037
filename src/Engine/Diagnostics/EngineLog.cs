using System.Diagnostics;

namespace Vamtquist.Engine;

/// <summary>
/// The engine's console and the one log feed of the process. Every entry goes to <see cref="Logged"/> on the thread
/// that wrote it; those that pass <see cref="StandardErrorFilter"/> also go to standard error through a writer
/// thread of their own, so a slow terminal never holds a frame. Safe from any thread.
/// </summary>
public static class EngineLog
{
    [ThreadStatic]
    private static bool _raising;

    private static Action<LogEntry>[] _listeners = [];

    /// <summary>
    /// Raised for every entry on the logging thread, without a lock, so listeners must be thread-safe and quick.
    /// A listener that throws misses that entry only.
    /// </summary>
    public static event Action<LogEntry> Logged
    {
        add => Swap(value, adding: true);
        remove => Swap(value, adding: false);
    }

    /// <summary>
    /// The least severe kind that still reaches standard error. Exceptions rank with errors, so
    /// <see cref="LogKind.Error"/> lets through errors and exceptions only.
    /// </summary>
    public static LogKind StandardErrorFilter { get; set; } = LogKind.Warning;

    /// <summary>Where the writer thread puts its lines; standard error unless the launcher or a test says so.</summary>
    public static TextWriter Output
    {
        get => LogWriter.Output;
        set => LogWriter.Output = value;
    }

    public static void Info(string text) => Write(LogKind.Info, text);

    public static void Warning(string text) => Write(LogKind.Warning, text);

    /// <summary>Logs an error with the caller's stack trace.</summary>
    public static void Error(string text) => Write(LogKind.Error, text);

    public static void Assert(string text) => Write(LogKind.Assert, text);

    /// <summary>Logs an exception caught by the engine; <paramref name="context"/> says where it was caught.</summary>
    public static void Exception(Exception exception, string context = "")
    {
        string text = context.Length == 0
            ? $"{exception.GetType().Name}: {exception.Message}"
            : $"{context}: {exception.GetType().Name}: {exception.Message}";
        Write(new LogEntry(LogKind.Exception, text, exception.StackTrace ?? ""));
    }

    /// <summary>Writes one entry; errors and asserts without a trace get the caller's.</summary>
    public static void Write(LogKind kind, string text, string? trace = null) =>
        Write(new LogEntry(kind, text, trace ?? (kind is LogKind.Error or LogKind.Assert ? CallerTrace() : "")));

    public static void Write(LogEntry entry)
    {
        Raise(entry);
        if (Passes(entry.Kind))
        {
            LogWriter.Enqueue(entry.Kind == LogKind.Exception && entry.Trace.Length > 0
                ? entry.Text + "\n" + entry.Trace
                : entry.Text);
        }
    }

    /// <summary>Whether an entry of this kind reaches standard error under the current filter.</summary>
    public static bool Passes(LogKind kind) => Rank(kind) <= Rank(StandardErrorFilter);

    /// <summary>Waits until every line written so far is out; false when the time ran out first.</summary>
    public static bool Flush(TimeSpan timeout) => LogWriter.Flush(timeout);

    private static int Rank(LogKind kind) => kind == LogKind.Exception ? (int)LogKind.Error : (int)kind;

    private static string CallerTrace()
    {
        // Skips this method and the Write that called it; the public wrappers may be inlined, so they are kept.
        return new StackTrace(2, false).ToString();
    }

    private static void Raise(LogEntry entry)
    {
        // A listener that logs would otherwise feed itself for ever; its own entries still reach standard error.
        if (_raising)
        {
            return;
        }

        _raising = true;
        try
        {
            foreach (var listener in Volatile.Read(ref _listeners))
            {
                try
                {
                    listener(entry);
                }
                catch (Exception exception)
                {
                    LogWriter.Enqueue($"Log listener failed: {exception.Message}");
                }
            }
        }
        finally
        {
            _raising = false;
        }
    }

    // Copy on write: logging reads the array without a lock, and listeners change rarely.
    private static void Swap(Action<LogEntry> listener, bool adding)
    {
        while (true)
        {
            var current = Volatile.Read(ref _listeners);
            Action<LogEntry>[] next;
            if (adding)
            {
                next = [.. current, listener];
            }
            else
            {
                int index = Array.IndexOf(current, listener);
                if (index < 0)
                {
                    return;
                }

                next = [.. current.AsSpan(0, index), .. current.AsSpan(index + 1)];
            }

            if (Interlocked.CompareExchange(ref _listeners, next, current) == current)
            {
                return;
            }
        }
    }
}
