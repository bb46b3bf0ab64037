namespace Vamtquist.Tests.Client.Scenarios;

public sealed class MonitorScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // The core enters the town at once; once it shows, the town is loaded again, which ends its scene. The reports
    // that reached the stand-in server are then read back from its request log.
    private const string Visit = """
        local base = string.gsub(Shell.GameEnv.GetConfig("Global", "ExternalCDN", "", false), "/patch/main$", "")
        Map:Enter()
        for i = 1, 600 do
          coroutine.yield()
          if Shell.SceneModule.loadState == 4 and i > 120 then break end
        end
        Shell.ToolFunction.LoadMap("town", 1)
        for i = 1, 120 do coroutine.yield() end
        local done = false
        Shell.HttpModule.Get(base .. "/_control/requests", function(ok, text)
          for id in string.gmatch(text, "eventId=(%w+)") do print("report " .. id) end
          done = true
        end)
        while not done do coroutine.yield() end
        """;

    // The same visit, then what the performance service took, as the stand-in server counts it.
    private const string VisitAndCount = Visit + """

        done = false
        Shell.HttpModule.Get(base .. "/_control/accepted", function(ok, text) print("accepted " .. text) done = true end)
        while not done do coroutine.yield() end
        """;

    [Fact]
    public async Task Entering_the_world_sends_the_base_report_and_a_scene_that_ends_its_scene_report()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, Visit, "--set", "Hyrn.Open=1");

        Assert.Equal(0, run.ExitCode);
        var reports = run.Output.Where(line => line.StartsWith("report ", StringComparison.Ordinal)).ToList();
        Assert.Contains("report baseinfo", reports);
        Assert.Contains("report customInfo", reports);
        Assert.Contains("report sceneinfo", reports);
    }

    [Fact]
    public async Task The_in_process_server_checks_the_monitors_key_and_takes_the_reports_signed_with_the_built_in_one()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, VisitAndCount, "--set", "Hyrn.Open=1");

        var accepted = Accepted(run);
        Assert.True(accepted.Keyed && accepted.Taken > 0 && accepted.Refused == 0, run.Output[^1]);
    }

    [Theory]
    [InlineData("vamtquist-sample-android", true)]
    [InlineData("another-deployments-key", false)]
    public async Task The_server_started_alone_takes_the_monitors_reports_only_with_its_performance_key(string key, bool taken)
    {
        await using var server = await AloneServer.StartAsync("--content", Scenario.ContentFolder(), "--performance-key", key);

        ClientRun run = await ClientRun.StartAsync(_folder, VisitAndCount,
            "--server", server.Address.AbsoluteUri, "--set", "Hyrn.Open=1");

        var accepted = Accepted(run);
        Assert.True(accepted.Keyed, run.Output[^1]);
        Assert.Equal(taken, accepted.Taken > 0);
        Assert.Equal(taken, accepted.Refused == 0);
    }

    private static (bool Keyed, int Taken, int Refused) Accepted(ClientRun run)
    {
        string line = run.Output.Single(text => text.StartsWith("accepted ", StringComparison.Ordinal));
        var counts = System.Text.Json.Nodes.JsonNode.Parse(line["accepted ".Length..])!.AsObject();
        return ((int)counts["performanceKeyed"]! == 1, (int)counts["performanceReports"]!, (int)counts["refusedPerformance"]!);
    }
}
