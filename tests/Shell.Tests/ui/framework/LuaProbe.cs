using Vamtquist.Scripting;

namespace Vamtquist.Tests.ui.framework;

/// <summary>
/// The shell's Lua state for a test, with functions that record their calls as "tag,arg1,arg2" texts and a
/// "Ui.GetClass" that answers the tables of the global "classes".
/// </summary>
internal sealed class LuaProbe : IDisposable
{
    public LuaProbe()
    {
        CppModule._LuaEnv = Lua;
        Lua.DoString("""
            calls = {}
            classes = {}
            Ui = { GetClass = function(self, name) return classes[name] end }
            function record(tag, ...)
                local t = { tag }
                for i = 1, select('#', ...) do t[#t + 1] = tostring((select(i, ...))) end
                calls[#calls + 1] = table.concat(t, ',')
            end
            """);
    }

    public LuaState Lua { get; } = new();

    /// <summary>Every recorded call, oldest first.</summary>
    public List<string> Calls =>
        [.. ((string)Lua.DoString("return table.concat(calls, ';')")[0]!).Split(';', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>A function that records its arguments under the tag.</summary>
    public LuaFunction Recorder(string tag) =>
        (LuaFunction)Lua.DoString($"return function(...) record('{tag}', ...) end")[0]!;

    public LuaFunction Function(string body) => (LuaFunction)Lua.DoString("return " + body)[0]!;

    public void Dispose()
    {
        Lua.Dispose();
    }
}
