/*
 * Binds the Lua 5.4 C functions that the core uses on a state it is given, with a few helpers for
 * text, numbers and chunks on top. The raw entries keep Lua's stack rules: pushes and pops must
 * balance, and negative indexes count from the top. Text crosses as UTF-8 with an explicit length
 * through ToText and PushText, while Load leaves either a function or an error message on the
 * stack for its caller to use or drop.
 */
using System.Runtime.InteropServices;

namespace Vamtquist.StandIns.Core;

/// <summary>
/// The few Lua C entries the stand-in needs, on the same Lua library as the shell's state. None of them raises
/// a Lua error, so no Lua error ever unwinds through managed frames.
/// </summary>
internal static unsafe partial class LuaApi
{
    private const string Library = "lua54";

    public const int Ok = 0;
    /// <summary>
    /// Lua 5.4's pseudo-index for the registry, which depends on the library's stack limit:
    /// -1000000 - 1000 with the default limit. A library built with another limit needs another
    /// value.
    /// </summary>
    public const int RegistryIndex = -1001000;

    [LibraryImport(Library)]
    public static partial int luaL_loadbufferx(nint L, byte* buffer, nuint size, byte* name, byte* mode);

    /// <summary>
    /// Pops the function and its arguments, then pushes the results, or a single error value on
    /// failure. With handler, context and continuation all 0 it acts as plain lua_pcall.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int lua_pcallk(nint L, int arguments, int results, int handler, nint context, nint continuation);

    [LibraryImport(Library)]
    public static partial byte* lua_tolstring(nint L, int index, nuint* length);

    [LibraryImport(Library)]
    public static partial void lua_settop(nint L, int index);

    [LibraryImport(Library)]
    public static partial int lua_gettop(nint L);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int lua_getglobal(nint L, string name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int lua_getfield(nint L, int index, string name);

    [LibraryImport(Library)]
    public static partial nuint lua_rawlen(nint L, int index);

    [LibraryImport(Library)]
    public static partial int lua_rawgeti(nint L, int index, long n);

    /// <summary>
    /// Pops the value it stores, so a negative table index is counted while that value is still on
    /// top.
    /// </summary>
    [LibraryImport(Library)]
    public static partial void lua_rawseti(nint L, int index, long n);

    [LibraryImport(Library)]
    public static partial void lua_pushcclosure(nint L, nint function, int upvalues);

    [LibraryImport(Library)]
    public static partial byte* lua_pushlstring(nint L, byte* text, nuint length);

    [LibraryImport(Library)]
    public static partial int lua_type(nint L, int index);

    [LibraryImport(Library)]
    public static partial long lua_tointegerx(nint L, int index, int* isNumber);

    [LibraryImport(Library)]
    public static partial double lua_tonumberx(nint L, int index, int* isNumber);

    [LibraryImport(Library)]
    public static partial int lua_toboolean(nint L, int index);

    [LibraryImport(Library)]
    public static partial void lua_pushinteger(nint L, long value);

    [LibraryImport(Library)]
    public static partial void lua_pushboolean(nint L, int value);

    [LibraryImport(Library)]
    public static partial void lua_createtable(nint L, int arrayCount, int recordCount);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial void lua_setfield(nint L, int index, string name);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial void lua_setglobal(nint L, string name);

    /// <summary>An argument as an integer (a float is rounded); 0 when it is missing or not a number.</summary>
    public static long Integer(nint L, int index)
    {
        int isNumber;
        // Succeeds for integers, for floats with a whole value such as 3.0, and for strings that
        // convert to one, such as "7".
        long value = lua_tointegerx(L, index, &isNumber);
        if (isNumber != 0)
        {
            return value;
        }

        // Reached for values such as 2.6, which gives 3. Math.Round sends halves to the even
        // neighbour, so 2.5 gives 2 and 3.5 gives 4. NaN and the infinities give 0, as they have
        // no integer to round to.
        double number = lua_tonumberx(L, index, &isNumber);
        return isNumber != 0 && double.IsFinite(number) ? (long)Math.Round(number) : 0;
    }

    /// <summary>
    /// Gives null for a value that is neither a string nor a number. lua_tolstring changes a number
    /// into a string in its stack slot, so don't use this on a key during a lua_next walk.
    /// </summary>
    public static string? ToText(nint L, int index)
    {
        nuint length;
        byte* text = lua_tolstring(L, index, &length);
        // Decoding by length keeps embedded NULs, and the copy stays valid after the value is
        // popped.
        return text == null ? null : System.Text.Encoding.UTF8.GetString(text, (int)length);
    }

    public static void PushText(nint L, string text)
    {
        // No terminator is needed because the length is passed. Lua makes its own copy, so the pin
        // can end with the call.
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
        fixed (byte* p = bytes)
        {
            lua_pushlstring(L, p, (nuint)bytes.Length);
        }
    }

    /// <summary>Loads a chunk; on failure the error message is left on the stack.</summary>
    public static int Load(nint L, byte[] chunk, string name)
    {
        // The chunk name goes over as a C string, so it needs its own NUL; the chunk itself is
        // measured by length.
        byte[] chunkName = System.Text.Encoding.UTF8.GetBytes(name + "\0");
        fixed (byte* c = chunk)
        fixed (byte* n = chunkName)
        {
            // A null mode accepts both source text and precompiled chunks. The chunk is only
            // compiled here; running it takes a lua_pcallk.
            return luaL_loadbufferx(L, c, (nuint)chunk.Length, n, null);
        }
    }
}
