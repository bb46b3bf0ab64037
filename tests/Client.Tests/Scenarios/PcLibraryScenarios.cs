using System.Diagnostics;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>Native PC libraries given at launch in place of the stand-ins.</summary>
public sealed class PcLibraryScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task ARecordingStatisticsLibraryGivenByOptionSeesTheMonitorsCalls()
    {
        string library = await BuildAsync("recording_stat");
        string record = _folder["calls.txt"];

        var run = await ClientRun.Expecting(Scenario.NoTrackers).StartAsync(new ClientLaunch { Environment = new Dictionary<string, string> { ["RECORDING_LIBRARY_FILE"] = record } },
            _folder, "print('started')", "--sdk", "pc", "--stat-library", library);

        Assert.Equal("started", run.Output[^1]);
        string[] calls = File.ReadAllLines(record);
        Assert.StartsWith("SetLogCallback", calls[0], StringComparison.Ordinal);
        Assert.StartsWith("Init {", calls[1], StringComparison.Ordinal);
        Assert.Contains(calls, call => call.StartsWith("TrackEvent ", StringComparison.Ordinal) && call.Contains("zorvLaunch", StringComparison.Ordinal));
    }

    [Fact]
    public async Task AFileThatIsNoLibraryStopsTheLaunchWithOneLine()
    {
        string notALibrary = _folder.Write("stat.so", "not a library");

        var run = await ClientRun.Expecting("does not load as a native library").StartAsync(_folder, "print('started')",
            "--sdk", "pc", "--stat-library", notALibrary);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal([$"vamtquist: {notALibrary} does not load as a native library"], run.Errors);
    }

    /// <summary>Compiles a C fixture into a shared library of the test's folder.</summary>
    private async Task<string> BuildAsync(string name)
    {
        string library = _folder["lib" + name + ".so"];
        var start = new ProcessStartInfo("gcc", ["-shared", "-fPIC", "-O1", "-o", library,
            Path.Combine(AppContext.BaseDirectory, "Fixtures", name + ".c")])
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var gcc = Process.Start(start)!;
        string errors = await gcc.StandardError.ReadToEndAsync();
        await gcc.WaitForExitAsync();
        Assert.True(gcc.ExitCode == 0, errors);
        return library;
    }
}
