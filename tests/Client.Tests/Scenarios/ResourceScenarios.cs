namespace Vamtquist.Tests.Client.Scenarios;

public sealed class ResourceScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task The_started_client_loads_built_archives_through_its_queues_and_built_in_resources()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, """
            local coin
            Shell.UIResourceModule.AddRequest("ui/icon/coin.png", function(entry, id, param) coin = entry end, nil)
            local notes
            Shell.ResourceModule.LoadResourceAsync(false, "optional/notes.txt", function(obj, param) notes = obj end, nil)
            for i = 1, 100 do
                if coin and notes then break end
                coroutine.yield()
            end
            print("coin=" .. tostring(coin ~= nil and coin.Asset ~= nil))
            print("notes=" .. tostring(notes ~= nil))
            print("flag=" .. tostring(Shell.ResourceGlobal.SceneFightFlag ~= nil))
            print("unknown=" .. tostring(Shell.ResourceGlobal.UnknownSprite ~= nil))
            """);

        run.AssertNoUnexpectedErrors();
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("coin=true", run.Output);
        Assert.Contains("notes=true", run.Output);
        Assert.Contains("flag=true", run.Output);
        Assert.Contains("unknown=true", run.Output);
    }
}
