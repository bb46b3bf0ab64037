using System.Runtime.InteropServices;
using System.Text;

namespace Vamtquist.StandIns.Core;

/// <summary>
/// Loads the game's scripts into the shell's Lua state during init: each file that "Script/index.txt" lists, read
/// from the pack (or the loose content), in order. The state is the shell's, so this is the same Lua library.
/// </summary>
internal static unsafe partial class CoreScripts
{
    public const string IndexPath = "Script/index.txt";

    private const string Lua = "lua54";

    /// <summary>Null when every listed script ran (a pack without an index has none), else what went wrong.</summary>
    public static string? Load(nint state)
    {
        if (PackFile.Read(IndexPath) is not { } index)
        {
            return null;
        }

        foreach (string line in Encoding.UTF8.GetString(index).Split('\n'))
        {
            string path = line.Trim();
            if (path.Length == 0)
            {
                continue;
            }

            if (PackFile.Read(path) is not { } chunk)
            {
                return "no script " + path;
            }

            if (Run(state, chunk, "@" + path) is { } error)
            {
                return error;
            }
        }

        return null;
    }

    private static string? Run(nint state, byte[] chunk, string name)
    {
        int top = lua_gettop(state);
        try
        {
            fixed (byte* code = chunk)
            {
                if (luaL_loadbufferx(state, code, chunk.Length, name, null) != 0 || lua_pcallk(state, 0, 0, 0, 0, 0) != 0)
                {
                    nint message = lua_tolstring(state, -1, 0);
                    return Marshal.PtrToStringUTF8(message) ?? "error object is not a string";
                }
            }

            return null;
        }
        finally
        {
            lua_settop(state, top);
        }
    }

    [LibraryImport(Lua, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int luaL_loadbufferx(nint state, byte* buffer, nint size, string name, string? mode);

    [LibraryImport(Lua)]
    private static partial int lua_pcallk(nint state, int nargs, int nresults, int handler, nint context, nint continuation);

    [LibraryImport(Lua)]
    private static partial nint lua_tolstring(nint state, int index, nint length);

    [LibraryImport(Lua)]
    private static partial int lua_gettop(nint state);

    [LibraryImport(Lua)]
    private static partial void lua_settop(nint state, int index);
}
