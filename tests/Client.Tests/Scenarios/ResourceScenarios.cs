/*
 * Checks that resources reach a running client's scripts: from built archives through the request
 * queues, from the built-in set, from the cache while a collection starts, and through a map's
 * preloading. Each test hands the client a Lua script whose callbacks fill local variables, and
 * the script yields frames until they are filled or a limit is reached. It then prints what it
 * got, so an answer that never comes shows as a wrong line instead of a hang.
 */
namespace Vamtquist.Tests.Client.Scenarios;

public sealed class ResourceScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task The_started_client_loads_built_archives_through_its_queues_and_built_in_resources()
    {
        // The two requests go through different modules, and both answer by callback, so up to 100
        // frames are allowed for them. The icon's callback receives an entry, not the asset
        // itself, which is why its Asset is tested as well.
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

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("coin=true", run.Output);
        Assert.Contains("notes=true", run.Output);
        Assert.Contains("flag=true", run.Output);
        Assert.Contains("unknown=true", run.Output);
    }

    // As the own player's arrow, asked for in the frame a map change starts a memory collection: answered from the
    // cache, held by nobody, so the collection destroys it. The answer must be a live asset (a destroyed one reaches
    // Lua as nil).
    [Fact]
    public async Task A_cached_asset_asked_for_in_the_frame_a_collection_starts_is_answered_alive()
    {
        // The order matters. The synchronous load puts the asset in the cache, collectgarbage
        // drops what Lua still holds of it, and the request comes before the unload with no yield
        // between them, so both fall in one frame. A separate answered flag tells a callback that
        // brought nil (answered=true alive=false) from one that never came.
        ClientRun run = await ClientRun.StartAsync(_folder, """
            local path = "optional/notes.txt"
            local cached = Shell.ResourceModule.LoadResourceSync(path) ~= nil
            collectgarbage()
            local answered, answer = false, nil
            Shell.ResourceModule.LoadResourceAsync(false, path, function(obj, param) answered = true answer = obj end, nil)
            Shell.ResourceModule.UnLoadResourceCache(false)
            for i = 1, 200 do
                if answered then break end
                coroutine.yield()
            end
            print("cached=" .. tostring(cached) .. " answered=" .. tostring(answered) .. " alive=" .. tostring(answer ~= nil))
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("cached=true answered=true alive=true", run.Output);
    }

    [Fact]
    public async Task The_sample_sound_and_font_archives_load_and_start_up_reads_the_window_settings()
    {
        // The "and" guards keep a missing sound from raising a Lua error: it would print
        // click=nil/nil, where a clip with one channel and some samples prints click=1/true.
        ClientRun run = await ClientRun.StartAsync(_folder, """
            local click, font
            Shell.ResourceModule.LoadResourceAsync(true, "sound/ui/click.wav", function(obj, param) click = obj end, nil)
            Shell.ResourceModule.LoadResourceAsync(true, "font/ui.font", function(obj, param) font = obj end, nil)
            for i = 1, 100 do
                if click and font then break end
                coroutine.yield()
            end
            print("click=" .. tostring(click and click.Channels) .. "/" .. tostring(click and click.SampleFrames > 0))
            print("font=" .. tostring(font ~= nil and font.FamilyName ~= nil))
            print("bag=" .. Shell.UISetting.GetUISortingOrder("UIBag") .. "/" .. tostring(Shell.UISetting.IsAffectedBySystemBack("UIBag")))
            print("tips=" .. Shell.UISetting.GetUISortingOrder("UIMessageTips") .. "/" .. tostring(Shell.UISetting.ContainsKey("UIMessageTips")))
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("click=1/true", run.Output);
        Assert.Contains("font=true", run.Output);
        // The second value answers a different question on each line: whether the system's back
        // affects the bag, and whether the settings contain the tips window at all.
        Assert.Contains("bag=-100/true", run.Output);
        Assert.Contains("tips=-100/true", run.Output);
    }

    [Fact]
    public async Task A_map_load_preloads_what_the_scripts_name_for_it_and_reports_each_path()
    {
        // The handler is replaced before Map:Enter so that no report is missed. The wait ends once
        // there are as many reports as EveryMap has entries, or after 300 frames. Each line joins
        // the map and the path given to the handler, hence the 1 before each expected path.
        ClientRun run = await ClientRun.StartAsync(_folder, """
            local finished = {}
            function PreloadResource:OnLoadResFinish(map, path) finished[#finished + 1] = map .. " " .. path end
            Map:Enter()
            for i = 1, 300 do
                if #finished >= #PreloadResource.EveryMap then break end
                coroutine.yield()
            end
            for _, line in ipairs(finished) do print("preloaded " .. line) end
            local kept = Shell.PreloadResource.m_mapPreloadRes[Map.Maps.town.Template]
            print("kept=" .. tostring(kept ~= nil and kept["Other/NpcArrow.template"] ~= nil))
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("preloaded 1 Other/NpcArrow.template", run.Output);
        Assert.Contains("preloaded 1 Other/SkillCaster.template", run.Output);
        Assert.Contains("kept=true", run.Output);
    }
}
