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

        var run = await ClientRun.Expecting(Scenario.NoTrackers).StartAsync(Recording(record),
            _folder, "print('started')", "--sdk", "pc", "--stat-library", library);

        Assert.Equal("started", run.Output[^1]);
        string[] calls = File.ReadAllLines(record);
        Assert.StartsWith("SetLogCallback", calls[0], StringComparison.Ordinal);
        Assert.StartsWith("Init {", calls[1], StringComparison.Ordinal);
        Assert.Contains(calls, call => call.StartsWith("TrackEvent ", StringComparison.Ordinal) && call.Contains("zorvLaunch", StringComparison.Ordinal));
    }

    [Fact]
    public async Task ARecordingLauncherLibraryGivenByOptionIsConnectedAndItsTicketLeadsToTheDeviceId()
    {
        string library = await BuildAsync("recording_launcher");
        string record = _folder["calls.txt"];

        var run = await ClientRun.Expecting(Scenario.NoTrackers).StartAsync(Recording(record), _folder, """
            Shell.ChannelModule.CallZorvMethod("GetLauncherTicket", {}, "")
            for _ = 1, 30 do coroutine.yield() end
            print("asked")
            """, "--sdk", "pc", "--launcher-library", library, "--launcher-channel=pc_velto", "--launcher-olvad=o1",
            "--launcher-gamecode=g1", "--launcher-symbol=s1");

        // The device id is asked for only once the library's ticket came back through its callback as a success.
        Assert.Equal("asked", run.Output[^1]);
        Assert.Equal(["Olvad_GameSetLogMsgCallBack", "Olvad_GameOlvad o1", "Olvad_GameSetAuthTicketServerCharMsgCallback",
            "Olvad_GameInit s1 g1", "Olvad_GameGetAuthTicket", "Olvad_GameGetDeviceId"],
            File.ReadAllLines(record).Select(call => call.Trim()));
    }

    [Fact]
    public async Task ARecordingBrowserLibraryGivenByOptionShowsThePrivacyTermsAndItsAnswerIsKept()
    {
        string library = await BuildAsync("recording_browser");
        string record = _folder["calls.txt"];

        var run = await ClientRun.Expecting(Scenario.NoTrackers).StartAsync(Recording(record), _folder, "print('started')",
            "--sdk", "pc", "--browser-library", library);

        Assert.Equal("started", run.Output[^1]);
        Assert.Contains(File.ReadAllLines(record), call => call.StartsWith("OpenNemtPrivacyWindow http", StringComparison.Ordinal));
        Assert.DoesNotContain(run.Output, line => line.StartsWith("mini browser:", StringComparison.Ordinal));
        Assert.Contains("agreeZorvPrivacyTime", File.ReadAllText(Path.Combine(_folder["user"], "preferences.json")),
            StringComparison.Ordinal);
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

    private static ClientLaunch Recording(string record) =>
        new() { Environment = new Dictionary<string, string> { ["RECORDING_LIBRARY_FILE"] = record } };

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
