using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Reads a field of a Lua object as Lua itself would, through its metatables, so a class's inherited functions
/// are found. One small getter function per Lua state.
/// </summary>
internal static class LuaClassField
{
    private static LuaFunction? s_getter;

    public static object? Get(LuaTable table, string name)
    {
        if (s_getter is null || s_getter.IsReleased || s_getter.State != table.State)
        {
            s_getter = table.State.DoString("return function(t, k) return t[k] end", "=field")[0] as LuaFunction;
        }

        object?[] results = s_getter!.Call(table, name);
        return results.Length > 0 ? results[0] : null;
    }
}
