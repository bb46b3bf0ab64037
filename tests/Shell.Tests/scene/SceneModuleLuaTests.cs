/*
 * Calls SceneModule's unit conversions from a Lua script: a map position of (1, 1) becomes logic
 * (800, 1600), and a logic value of 800 becomes a Z of 0.5.
 */
using Vamtquist.Scripting;

namespace Vamtquist.Tests.Scene;

public sealed class SceneModuleLuaTests : IDisposable
{
    private readonly LuaState _lua = new();

    public void Dispose() => _lua.Dispose();

    [Fact]
    public void Lua_converts_map_units_and_receives_an_overflow_as_a_lua_error()
    {
        // pcall turns a raised error into false, so the last result shows that 1e30 was refused.
        object?[] results = _lua.DoString("""
            local p = Shell.SceneModule.MapPos2LogicPos(1.0, 1.0)
            local ok = pcall(Shell.SceneModule.MapPos2LogicPos, 1e30, 0.0)
            return p.x, p.y, Shell.SceneModule.Logic2MapZ(800), ok
            """);
        Assert.Equal([800d, 1600d, 0.5d, false], results);
    }
}
