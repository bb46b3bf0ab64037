/*
 * Checks that Lua scripts can use the engine's own types and see when an engine object has been
 * destroyed. The constructor installs the process-wide `ScriptHooks.IsDestroyed` test that the
 * binding consults, and `Dispose` removes it. `Dispose` also checks that the Lua stack is empty,
 * so a test fails if a call left values behind.
 */
using Vamtquist.Engine;
using Vamtquist.Scripting.Tests.Fixtures;

namespace Vamtquist.Scripting.Tests.Binding;

public sealed class EngineTypeTests : IDisposable
{
    private readonly LuaState _lua = new();

    public EngineTypeTests() => ScriptHooks.IsDestroyed = value => value is EngineObject { IsDestroyed: true };

    public void Dispose()
    {
        ScriptHooks.IsDestroyed = null;
        Assert.Equal(0, _lua.Top);
        _lua.Dispose();
    }

    [Fact]
    public void Engine_types_appear_under_Engine_with_their_members()
    {
        object?[] results = _lua.DoString("""
            local r = Engine.Rect(0, 0, 2, 3)
            return r.Width, r.XMax, r:Contains({x = 1, y = 1}), r:Contains({x = 5, y = 1}), Engine.Rect.FromMinMax({x = 1, y = 1}, {x = 4, y = 2}).Width
            """);
        Assert.Equal([2d, 2d, true, false, 3d], results);
    }

    [Fact]
    public void A_destroyed_engine_object_is_nil_to_Lua_and_a_held_one_says_so()
    {
        var sound = new Sound { Name = "click" };
        _lua.SetGlobal("held", sound);
        Assert.Equal([false, "click", 64L], _lua.DoString("return held.IsDestroyed, held.Name, held.ByteSize"));
        _lua.DoString("held:Destroy()");
        Assert.True(sound.IsDestroyed);
        // The same object crosses into Lua a second time, now destroyed, and arrives as nil. The
        // value held from before stays usable enough to answer `IsDestroyed`.
        _lua.SetGlobal("again", sound);
        Assert.Equal([true, true], _lua.DoString("return held.IsDestroyed, again == nil"));
    }
}
