using Vamtquist.Engine;

namespace Vamtquist.Testing;

/// <summary>
/// Sends what the engine logs during a test to that test's own output, which the runner shows only when the test
/// fails, and nothing of it to standard error, so a green run prints its summary alone. A suite turns it on for
/// all its tests with <c>[assembly: AssemblyFixture(typeof(TestLog))]</c>, beside <c>[assembly: CaptureConsole]</c>
/// for what code writes to the console itself. Entries logged outside any test are dropped.
/// </summary>
public sealed class TestLog : IDisposable
{
    public TestLog()
    {
        EngineLog.Output = TextWriter.Null;
        EngineLog.Logged += Show;
    }

    /// <summary>
    /// Standard error stays closed to the log: what threads that tests left running log after the last test would
    /// otherwise follow the summary.
    /// </summary>
    public void Dispose() => EngineLog.Logged -= Show;

    private static void Show(LogEntry entry)
    {
        if (TestContext.Current.TestOutputHelper is not { } output)
        {
            return;
        }

        try
        {
            output.WriteLine(entry.Trace.Length > 0 && entry.Kind == LogKind.Exception
                ? $"{entry.Kind}: {entry.Text}\n{entry.Trace}"
                : $"{entry.Kind}: {entry.Text}");
        }
        catch (InvalidOperationException)
        {
            // A thread that a finished test left running has no output to write to any more.
        }
    }
}
