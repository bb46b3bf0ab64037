namespace Vamtquist.StandIns.Core.World;

/// <summary>Calls into the scripts' global tables from the world; a function the scripts lack is skipped.</summary>
internal static class ScriptCalls
{
    /// <summary>Calls Table:Function(values…) when the scripts define it; an error there is logged, not raised.</summary>
    public static void Method(nint L, string table, string function, params ReadOnlySpan<long> values) =>
        Method(L, table, function, values, null);

    /// <summary>As the other, with a boolean after the integers when <paramref name="flag"/> is given.</summary>
    public static void Method(nint L, string table, string function, ReadOnlySpan<long> values, bool? flag)
    {
        if (L == 0)
        {
            return;
        }

        int top = LuaApi.lua_gettop(L);
        if (LuaApi.lua_getglobal(L, table) == 5 && LuaApi.lua_getfield(L, -1, function) == 6)
        {
            LuaApi.lua_getglobal(L, table);
            foreach (long value in values)
            {
                LuaApi.lua_pushinteger(L, value);
            }

            if (flag is { } on)
            {
                LuaApi.lua_pushboolean(L, on ? 1 : 0);
            }

            int count = 1 + values.Length + (flag is null ? 0 : 1);
            if (LuaApi.lua_pcallk(L, count, 0, 0, 0, 0) != 0)
            {
                CoreLog.Write(0, "[Core] " + table + ":" + function + ": " + LuaApi.ToText(L, -1));
            }
        }

        LuaApi.lua_settop(L, top);
    }
}
