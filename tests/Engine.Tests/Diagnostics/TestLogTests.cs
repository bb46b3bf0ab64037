namespace Vamtquist.Engine.Tests.Diagnostics;

/// <summary>Where the engine's log goes while the suites run: to the running test's output only.</summary>
public sealed class TestLogTests
{
    [Fact]
    public void What_a_test_logs_goes_to_its_own_output_and_not_to_standard_error()
    {
        EngineLog.Warning("a warning of this test");
        EngineLog.Exception(new InvalidOperationException("thrown here"), "while testing");

        string output = TestContext.Current.TestOutputHelper!.Output;
        Assert.Contains("Warning: a warning of this test", output, StringComparison.Ordinal);
        Assert.Contains("Exception: while testing: InvalidOperationException: thrown here", output, StringComparison.Ordinal);
        Assert.Same(TextWriter.Null, EngineLog.Output);
    }
}
