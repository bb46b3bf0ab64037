using System.Collections.Concurrent;
using Vamtquist.Engine;

namespace Vamtquist.Testing;

/// <summary>Collects the log feed's lines while it lives, from every thread.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<(string Text, string Trace, LogType Type)> _lines = new();

    public LogCapture()
    {
        Log.Received += OnReceived;
    }

    public IReadOnlyList<(string Text, string Trace, LogType Type)> Lines => [.. _lines];

    public List<string> OfType(LogType type)
    {
        var texts = new List<string>();
        foreach (var line in _lines)
        {
            if (line.Type == type)
            {
                texts.Add(line.Text);
            }
        }

        return texts;
    }

    public void Dispose() => Log.Received -= OnReceived;

    private void OnReceived(string text, string trace, LogType type) => _lines.Enqueue((text, trace, type));
}
