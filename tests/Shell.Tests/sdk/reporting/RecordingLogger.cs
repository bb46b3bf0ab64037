/*
 * Collects the lines given to its four logging methods in one queue, each paired with its level
 * name, so that a test can read one level back in the order of arrival. The queue is concurrent,
 * so lines may be added from another thread while a test reads.
 */
using System.Collections.Concurrent;
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting;

/// <summary>Keeps the SDK's log lines by level, the object appended after ":" as the engine's logger does.</summary>
public sealed class RecordingLogger : ILogger
{
    private readonly ConcurrentQueue<(string Level, string Line)> _lines = new();

    public List<string> Lines(string level)
    {
        var lines = new List<string>();
        foreach (var (lineLevel, line) in _lines)
        {
            if (lineLevel == level)
            {
                lines.Add(line);
            }
        }

        return lines;
    }

    public void Error(string log, object? obj) => Add("Error", log, obj);

    public void Warn(string log, object? obj) => Add("Warn", log, obj);

    public void Info(string log, object? obj) => Add("Info", log, obj);

    public void Debug(string log, object? obj) => Add("Debug", log, obj);

    /// <summary>
    /// A null object leaves the line bare; otherwise "sent" with 5 is kept as "sent:5".
    /// </summary>
    private void Add(string level, string log, object? obj) => _lines.Enqueue((level, obj is null ? log : log + ":" + obj));
}
