/*
 * Checks how LuaComponent passes engine moments to Lua functions registered by key, from C#
 * through LuaAction and from a script with a plain function. Functions record their calls in Lua
 * globals, which are read back after the world has been stepped or a moment raised.
 */
using Vamtquist.Scripting;

namespace Vamtquist.Tests.Core.LuaBridge;

public sealed class LuaComponentTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaState _lua = CppModule.CreateLuaState();

    public void Dispose()
    {
        // The world goes first, since its components hold functions of the Lua state.
        _world.Dispose();
        _lua.Dispose();
    }

    [Fact]
    public void ForwardedMomentsCallTheirFunctionsAndTheOthersNever()
    {
        _lua.DoString("calls = {}");
        var component = new SceneObject("scripted").AddComponent<LuaComponent>();
        // Registers a function for every key, so a moment that is not forwarded shows up as a name
        // missing from the record.
        foreach (string key in LuaComponent.MomentKeys)
        {
            var record = (LuaFunction)_lua.DoString($"return function() calls[#calls + 1] = '{key.Trim()}' end")[0]!;
            component.AddFunc(key, new LuaAction(record));
        }

        _world.Step();
        component.SceneObject.RaiseMoment(Moment.Visibility, true);
        component.SceneObject.RaiseMoment(Moment.Visibility, false);
        AppMoments.RaisePause(true);
        component.RemoteFunc("OnFrame");
        // Removing a key that is already gone does no harm. The step after it adds no second
        // OnFrame to the record.
        component.RemoteFunc("OnFrame");
        _world.Step();

        Assert.Equal("OnStart,OnFrame,OnBecameInvisible,OnPause", _lua.DoString("return table.concat(calls, ',')")[0]);
        Assert.True(component.pauseStatus1);
        // A key holds one function: OnPause is still registered, so adding it again throws.
        Assert.Throws<ArgumentException>(() => component.AddFunc("OnPause", new LuaAction((LuaFunction)_lua.DoString("return print")[0]!)));
    }

    [Fact]
    public void AScriptRegistersAPlainFunctionForAMoment()
    {
        _lua.DoString("""
            frames = 0
            local watch = Engine.SceneObject("watch")
            watch:AddComponent("LuaComponent"):AddFunc("OnFrame", function() frames = frames + 1 end)
            """);

        _world.Step();
        _world.Step();

        // Two steps give two calls, so OnFrame runs in the component's first step as well.
        Assert.Equal(2L, _lua.DoString("return frames")[0]);
    }
}
