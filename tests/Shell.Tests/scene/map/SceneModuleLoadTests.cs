/*
 * Checks how SceneModule starts, fails and finishes a map change, and what it tells Lua about it.
 * The constructor makes a Lua state the module's environment and fills it with tables whose
 * functions only log their name and first argument; Calls reads that log back. The change itself
 * lives in static fields, which the tests read and sometimes set by hand.
 */
using Vamtquist.Scripting;

namespace Vamtquist.Tests.Scene.Map;

public sealed class SceneModuleLoadTests : IDisposable
{
    private readonly LuaState _lua = new();
    private readonly EngineWorld _world = new();

    public SceneModuleLoadTests()
    {
        CppModule._LuaEnv = _lua;
        GameEnv.IsUseAB = true;
        _lua.DoString("""
            calls = {}
            local function record(name) return function(self, id) calls[#calls + 1] = name .. " " .. tostring(id) end end
            Map = { OnMapLoadFail = record("fail"), OnMapLoaded = record("loaded") }
            Loading = { StartLoadScene = record("loading") }
            PreloadResource = { OnChangeMap = record("preload") }
            """);
    }

    public void Dispose()
    {
        _world.Dispose();
        _lua.Dispose();
    }

    /// <summary>
    /// Entries come in call order, joined by commas, so one comparison covers both which calls were
    /// made and how often.
    /// </summary>
    private string Calls() => (string)_lua.DoString("return table.concat(calls, ',')")[0]!;

    [Fact]
    public void An_unknown_scene_fails_the_change_once_lowers_the_priority_and_skips_the_calls_after_it()
    {
        SceneModule.LoadMap("nowhere", "", 0);
        _world.Step(3);

        // This is the whole log, so neither the loading nor the preload function was called, and
        // the failure was reported once.
        Assert.Equal("fail 0", Calls());
        Assert.False(SceneModule.IsLoadScene());
        Assert.True(SceneModule.IsLoad3DSceneFinished());
        Assert.Equal(SceneModule.LoadState.Idle, SceneModule.loadState);
        Assert.Equal(0, ResourceModule.BackgroundPriority);
    }

    [Fact]
    public void A_repeat_of_the_template_being_loaded_is_ignored()
    {
        SceneModule.LoadMap("town", "", 3);
        long started = SceneModule.s_LoadTime;
        // A marker value: a second change that was let through would overwrite it with the name
        // town, even if both started at the same time reading.
        SceneModule.s_mapName = "changed";

        SceneModule.LoadMap("town", "", 3);

        Assert.Equal("changed", SceneModule.s_mapName);
        Assert.Equal(started, SceneModule.s_LoadTime);
        Assert.True(SceneModule.IsLoadScene());
    }

    [Fact]
    public void Only_the_scene_of_the_current_change_finishes_it()
    {
        // The state of a change waiting for its scene is set directly, so no real loading runs and
        // only the scene's name decides.
        SceneModule.loadState = SceneModule.LoadState.LoadScene;
        SceneModule.s_bOnLoadingScene = true;
        SceneModule.s_nMapTemplateID = 0;
        SceneModule.s_mapName = "second";

        SceneModule.OnLevelWasLoaded("first");
        Assert.True(SceneModule.IsLoadScene());

        SceneModule.OnLevelWasLoaded("second");
        Assert.False(SceneModule.IsLoadScene());
        Assert.Equal(SceneModule.LoadState.LoadFinish, SceneModule.loadState);
        Assert.Equal("loaded 0", Calls());
    }
}
