using Xunit.Sdk;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>What makes a scenario fail: a line the client logs as an error that the scenario did not declare.</summary>
public sealed class ClientRunTests : IDisposable
{
    // An error in the core's log file, and a line on the error stream.
    private const string Script = """
        Shell.CppModule.CallLua("Nowhere:Missing")
        io.stderr:write("a line on the error stream\n")
        print("done")
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task A_run_fails_on_errors_it_does_not_declare_and_counts_only_its_own_log_lines()
    {
        var failure = await Assert.ThrowsAsync<FailException>(() => ClientRun.StartAsync(_folder, Script));

        Assert.Contains("Call ERR ?? func=Nowhere:Missing", failure.Message, StringComparison.Ordinal);
        Assert.Contains("a line on the error stream", failure.Message, StringComparison.Ordinal);

        // Outside development mode the log file is scrambled; the earlier run's file is still in the folder.
        ClientRun declared = await ClientRun.Expecting("func=Nowhere:Missing", "a line on the error stream")
            .StartAsync(_folder, Script, "--set", "Global.IsDevMode=0");

        Assert.Equal("done", declared.Output[^1]);
        Assert.Equal(["[CppModule] Call ERR ?? func=Nowhere:Missing"], declared.LoggedErrors);
    }
}
