using System.Collections.Concurrent;
using Vamtquist.Engine;

namespace Vamtquist.Testing;

/// <summary>Collects the log feed's entries while it lives, from every thread.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> _entries = new();

    public LogCapture()
    {
        EngineLog.Logged += _entries.Enqueue;
    }

    public IReadOnlyList<LogEntry> Entries => [.. _entries];

    /// <summary>The texts of the entries of one kind, in order.</summary>
    public List<string> OfKind(LogKind kind)
    {
        var texts = new List<string>();
        foreach (var entry in _entries)
        {
            if (entry.Kind == kind)
            {
                texts.Add(entry.Text);
            }
        }

        return texts;
    }

    public void Dispose() => EngineLog.Logged -= _entries.Enqueue;
}
