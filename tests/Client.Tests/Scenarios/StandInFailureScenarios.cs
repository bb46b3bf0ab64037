using Vamtquist.StandIns.Server;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>The PC libraries' and the server's stand-ins, told to fail, and what the player then meets.</summary>
public sealed class StandInFailureScenarios : IDisposable
{
    private static readonly string[] ByTheLauncher =
        ["--launcher-channel=pc_velto", "--launcher-olvad=o1", "--launcher-gamecode=g1", "--launcher-symbol=s1"];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task ALauncherThatIsNotThereLeavesTheGameStartedWithoutItAndReportsWhy()
    {
        await using var server = await Scenario.SdkServerAsync();

        var run = await RunAsync(server, "init", "print('started')", "Olvad init Fail, result code = IPC_OPEN_ERROR_TARGET");

        Assert.Equal("started", run.Output[^1]);
        var ids = EventIds(server);
        // The end event is expected after a failed start too, so only the fail and success events
        // tell how it went.
        Assert.Contains("zorv.olvadlauncher.init.fail", ids);
        Assert.DoesNotContain("zorv.olvadlauncher.init.success", ids);
        Assert.Contains("zorv.olvadlauncher.init.end", ids);
    }

    [Fact]
    public async Task ARefusedLauncherTicketEndsTheLoginWithTheLaunchersCode()
    {
        await using var server = await Scenario.SdkServerAsync();

        // The wait is bounded: if no OnLoginFail comes within 100 yields, the script prints "login
        // failed nil nil nil" and the comparison fails instead of the run hanging.
        var run = await RunAsync(server, "ticket", """
            Shell.ChannelModule.CallZorvMethod("GetLauncherTicket", {}, "")
            for _ = 1, 100 do
                if Sdk:Last("OnLoginFail") then break end
                coroutine.yield()
            end
            local fail = Sdk:Last("OnLoginFail")
            print("login failed " .. tostring(fail and fail[1]) .. " " .. tostring(fail and fail[2]) .. " " .. tostring(fail and fail[3]))
            """);

        // The game hears a failed login whose channel code is the launcher's IPC_SEND_ERROR.
        Assert.Equal("login failed 1100 Login failed 14", run.Output[^1]);
    }

    [Fact]
    public async Task ALauncherWithoutADeviceIdStillHandsOverTheTicketAndReportsTheDeviceIdError()
    {
        await using var server = await Scenario.SdkServerAsync();

        var run = await RunAsync(server, "device-id", """
            Shell.ChannelModule.CallZorvMethod("GetLauncherTicket", {}, "")
            for _ = 1, 100 do coroutine.yield() end
            print("asked")
            """);

        Assert.Equal("asked", run.Output[^1]);
        // Events without a body or an action are dropped first, since the selectors below
        // dereference both. ToDictionary throws on a duplicate key, so an action reported twice
        // also fails the test.
        var steps = server.Reporting!.Events().Select(e => e["EventBody"]).Where(body => body?["action"] is not null)
            .ToDictionary(body => body!["action"]!.GetValue<string>(), body => body!["resultCode"]!.GetValue<int>());
        Assert.Equal(1, steps["zorv.olvadGameGetAuthTicketResultCallbackResult"]);
        Assert.Equal(3, steps["zorv.olvadGameGetDeviceIdResult"]);
    }

    /// <summary>
    /// The fault reaches the client through an environment variable, while the server's address and
    /// the launcher's details go as arguments. A scenario that names no expected messages adds
    /// nothing to the NoTrackers set.
    /// </summary>
    private async Task<ClientRun> RunAsync(StandInServer server, string launcherFaults, string script,
        params string[] expected) =>
        await ClientRun.Expecting([.. Scenario.NoTrackers, .. expected]).StartAsync(
            new ClientLaunch { Environment = new Dictionary<string, string> { ["VAMTQUIST_LAUNCHER_FAULTS"] = launcherFaults } },
            _folder, script, ["--sdk", "pc", "--server", server.BaseUri.AbsoluteUri, .. ByTheLauncher]);

    /// <summary>
    /// An event without an id becomes an empty string, so it cannot throw here and cannot match an
    /// id that a scenario looks for.
    /// </summary>
    private static List<string> EventIds(StandInServer server) =>
        [.. server.Reporting!.Events().Select(e => e["eventId"]?.GetValue<string>() ?? "")];
}
