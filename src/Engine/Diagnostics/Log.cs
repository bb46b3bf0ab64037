using System.Diagnostics;

namespace Vamtquist.Engine;

/// <summary>
/// The engine's console: every line goes to the log feed on the thread that wrote it, and those that pass the
/// filter go to standard error through a writer thread of its own, so a slow terminal never holds a frame.
/// Safe from any thread.
/// </summary>
public static class Log
{
    [ThreadStatic]
    private static bool _raising;

    private static LogHandler[] _handlers = [];

    /// <summary>Raised for every line, on the logging thread; a handler that throws is dropped from that line only.</summary>
    public static event LogHandler Received
    {
        add => Swap(value, adding: true);
        remove => Swap(value, adding: false);
    }

    /// <summary>
    /// The least severe type that still reaches standard error. Exceptions rank with errors, so
    /// <see cref="LogType.Error"/> lets through errors and exceptions only.
    /// </summary>
    public static LogType StandardErrorFilter { get; set; } = LogType.Log;

    public static void Info(string text) => Write(LogType.Log, text);

    public static void Warning(string text) => Write(LogType.Warning, text);

    public static void Error(string text) => Write(LogType.Error, text);

    public static void Assert(string text) => Write(LogType.Assert, text);

    public static void Exception(Exception exception) =>
        Write(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");

    /// <summary>Writes one line; errors and asserts without a trace get the caller's.</summary>
    public static void Write(LogType type, string text, string? trace = null)
    {
        trace ??= type is LogType.Error or LogType.Assert ? new StackTrace(1, false).ToString() : "";
        Raise(text, trace, type);
        if (Passes(type))
        {
            LogWriter.Enqueue(type == LogType.Exception && trace.Length > 0 ? text + "\n" + trace : text);
        }
    }

    /// <summary>Whether a line of this type reaches standard error under the current filter.</summary>
    public static bool Passes(LogType type) => Rank(type) <= Rank(StandardErrorFilter);

    /// <summary>Waits until every line written so far is on standard error; false when the time ran out.</summary>
    public static bool Flush(TimeSpan timeout) => LogWriter.Flush(timeout);

    /// <summary>Where the writer thread puts its lines; standard error unless a test or the launcher says so.</summary>
    public static TextWriter Output
    {
        get => LogWriter.Output;
        set => LogWriter.Output = value;
    }

    private static int Rank(LogType type) => type == LogType.Exception ? (int)LogType.Error : (int)type;

    private static void Raise(string text, string trace, LogType type)
    {
        // A handler that logs would otherwise feed itself for ever; its lines still reach standard error.
        if (_raising)
        {
            return;
        }

        _raising = true;
        try
        {
            foreach (var handler in Volatile.Read(ref _handlers))
            {
                try
                {
                    handler(text, trace, type);
                }
                catch (Exception exception)
                {
                    LogWriter.Enqueue($"A log listener failed: {exception.Message}");
                }
            }
        }
        finally
        {
            _raising = false;
        }
    }

    // Copy on write: logging reads the array without a lock, and listeners change rarely.
    private static void Swap(LogHandler handler, bool adding)
    {
        while (true)
        {
            var current = Volatile.Read(ref _handlers);
            LogHandler[] next;
            if (adding)
            {
                next = [.. current, handler];
            }
            else
            {
                int index = Array.IndexOf(current, handler);
                if (index < 0)
                {
                    return;
                }

                next = [.. current.AsSpan(0, index), .. current.AsSpan(index + 1)];
            }

            if (Interlocked.CompareExchange(ref _handlers, next, current) == current)
            {
                return;
            }
        }
    }
}
