using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.Resources;

/// <summary>What reached the engine console and the core's log while it lived.</summary>
internal sealed class ResourceLog : IDisposable
{
    private readonly LogCapture _console = new();
    private readonly CoreLogCapture _core;

    public ResourceLog()
    {
        // A test elsewhere may have deleted the folder the core's log was opened in; open one that lives.
        if (StandIns.Core.CoreLog.FilePath is not { } open || !File.Exists(open))
        {
            CppApi.LogOpenExt(TestCore.Persistent + "/", false, null);
        }

        _core = new CoreLogCapture();
    }

    public bool Has(string text)
    {
        foreach (LogEntry entry in _console.Entries)
        {
            if (entry.Text.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return _core.Lines.Exists(line => line.Contains(text, StringComparison.Ordinal));
    }

    public void Dispose() => _console.Dispose();
}
