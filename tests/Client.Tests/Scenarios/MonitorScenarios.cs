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
}
