namespace Vamtquist.Tests.Foundation;

/// <summary>Collects what is written to the engine console while it lives.</summary>
internal sealed class ConsoleCapture : IDisposable
{
    private readonly Action<ConsoleSeverity, string> _previous = ShellConsole.Sink;

    public ConsoleCapture()
    {
        ShellConsole.Sink = (severity, line) => Lines.Add((severity, line));
    }

    public List<(ConsoleSeverity Severity, string Text)> Lines { get; } = [];

    public void Dispose() => ShellConsole.Sink = _previous;
}
