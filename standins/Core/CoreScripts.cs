using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vamtquist.StandIns.Core;

/// <summary>
/// Loads the game's scripts from the core's pack into the shell's Lua state: <c>require "a.b"</c> finds
/// "Script/a/b.lua", and "Script/main.lua" runs when the core initialises.
/// </summary>
internal static unsafe class CoreScripts
{
    public const string Folder = "Script/";
    public const string Main = Folder + "main.lua";

    private const int LuaTypeTable = 5;

    /// <summary>Installs the pack searcher and runs the main script; false when that script fails.</summary>
    public static bool Load(nint L)
    {
        if (L == 0)
        {
            return true;
        }

        int top = LuaApi.lua_gettop(L);
        try
        {
            InstallSearcher(L);
            byte[]? main = PackFile.Read(Main);
            if (main is null)
            {
                return true;
            }

            if (LuaApi.Load(L, main, "@" + Main) != LuaApi.Ok || LuaApi.lua_pcallk(L, 0, 0, 0, 0, 0) != LuaApi.Ok)
            {
                CoreLog.Write(0, "[Core] script failed: " + LuaApi.ToText(L, -1));
                return false;
            }

            return true;
        }
        finally
        {
            LuaApi.lua_settop(L, top);
        }
    }

    // Put second in package.searchers, after preload and before the file system.
    private static void InstallSearcher(nint L)
    {
        if (LuaApi.lua_getglobal(L, "package") != LuaTypeTable || LuaApi.lua_getfield(L, -1, "searchers") != LuaTypeTable)
        {
            return;
        }

        long count = (long)LuaApi.lua_rawlen(L, -1);
        for (long i = count; i >= 2; i--)
        {
            LuaApi.lua_rawgeti(L, -1, i);
            LuaApi.lua_rawseti(L, -2, i + 1);
        }

        LuaApi.lua_pushcclosure(L, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&Search, 0);
        LuaApi.lua_rawseti(L, -2, 2);
    }

    /// <summary>A searcher: the loaded chunk and its name, or a message saying why not (it never raises).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Search(nint L)
    {
        try
        {
            string name = LuaApi.ToText(L, 1) ?? "";
            string path = Folder + name.Replace('.', '/') + ".lua";
            byte[]? chunk = PackFile.Read(path);
            if (chunk is null)
            {
                LuaApi.PushText(L, "\n\tno file '" + path + "' in the core's pack");
                return 1;
            }

            if (LuaApi.Load(L, chunk, "@" + path) != LuaApi.Ok)
            {
                return 1;
            }

            LuaApi.PushText(L, path);
            return 2;
        }
        catch (Exception e)
        {
            LuaApi.PushText(L, "\n\t" + e.Message);
            return 1;
        }
    }
}
