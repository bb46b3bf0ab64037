using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Benchmarks.Lua;

/// <summary>The hand-written C API calls that the generated and typed paths are measured against.</summary>
internal static unsafe class RawCalls
{
    /// <summary>Adds two Lua integers, checking nothing, as a hand-written lua_CFunction would.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    public static int Add(nint l)
    {
        int isNumber;
        long a = LuaApi.ToIntegerX(l, 1, &isNumber);
        long b = LuaApi.ToIntegerX(l, 2, &isNumber);
        LuaApi.PushInteger(l, a + b);
        return 1;
    }

    public static void Register(nint l, string name)
    {
        LuaApi.RawGetI(l, LuaApi.RegistryIndex, LuaApi.RidxGlobals);
        LuaText.Push(l, name);
        LuaApi.PushCClosure(l, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&Add, 0);
        LuaApi.RawSet(l, -3);
        LuaApi.Pop(l, 1);
    }

    /// <summary>Calls the function under a registry reference with two integers, by lua_pcall.</summary>
    public static long CallIn(nint l, int reference, long a, long b)
    {
        int isNumber;
        LuaApi.RawGetI(l, LuaApi.RegistryIndex, reference);
        LuaApi.PushInteger(l, a);
        LuaApi.PushInteger(l, b);
        if (LuaApi.PCall(l, 2, 1, 0) != LuaApi.Ok)
        {
            throw new InvalidOperationException("raw call failed");
        }

        long result = LuaApi.ToIntegerX(l, -1, &isNumber);
        LuaApi.Pop(l, 1);
        return result;
    }
}
