using Vamtquist.Scripting;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Benchmarks.Lua;

/// <summary>
/// The binding against hand-written C API calls in the same run: C# calling Lua through typed callables, Lua
/// calling generated members, and the bytes either allocates per call with numbers and booleans.
/// </summary>
public static class LuaBenchmarks
{
    private const int Calls = 1_000_000;
    private const int Rounds = 7;

    [BenchmarkGroup("lua")]
    public static void Run()
    {
        using var lua = new LuaState();
        lua.DoString("function add(a, b) return a + b end function flip(b) return not b end");
        RawCalls.Register(lua.Handle, "raw_add");

        double callIn = BestNanoseconds(() => CallInTyped(lua)) / BestNanoseconds(() => CallInRaw(lua));
        Figure.Print("lua.call_in_over_raw", callIn);

        LuaFunction generated = Loop(lua, "Shell.BenchTarget.Add", "f(i, 2)");
        LuaFunction raw = Loop(lua, "raw_add", "f(i, 2)");
        LuaFunction empty = Loop(lua, "raw_add", "local _ = i");
        double emptyLoop = BestNanoseconds(() => empty.Call(Calls));
        double callOut = (BestNanoseconds(() => generated.Call(Calls)) - emptyLoop) /
            (BestNanoseconds(() => raw.Call(Calls)) - emptyLoop);
        Figure.Print("lua.call_out_over_raw", callOut);

        Figure.Print("lua.bytes_per_call", BytesPerCall(lua));
    }

    private static void CallInTyped(LuaState lua)
    {
        using var add = new LuaFunc<int, int, int>(lua.GetFunction("add")!);
        long sum = 0;
        for (int i = 0; i < Calls; i++)
        {
            sum += add.Invoke(i, 2);
        }

        GC.KeepAlive(sum);
    }

    private static void CallInRaw(LuaState lua)
    {
        nint l = lua.Handle;
        LuaApi.RawGetI(l, LuaApi.RegistryIndex, LuaApi.RidxGlobals);
        LuaText.Push(l, "add");
        LuaApi.RawGet(l, -2);
        int reference = LuaApi.Ref(l, LuaApi.RegistryIndex);
        LuaApi.Pop(l, 1);
        long sum = 0;
        for (int i = 0; i < Calls; i++)
        {
            sum += RawCalls.CallIn(l, reference, i, 2);
        }

        LuaApi.Unref(l, LuaApi.RegistryIndex, reference);
        GC.KeepAlive(sum);
    }

    /// <summary>A Lua function that runs <paramref name="body"/> n times, with the callee in a local as scripts do.</summary>
    private static LuaFunction Loop(LuaState lua, string callee, string body) =>
        (LuaFunction)lua.DoString($"return function(n) local f = {callee} for i = 1, n do {body} end end")[0]!;

    private static double BytesPerCall(LuaState lua)
    {
        using var add = new LuaFunc<int, int, int>(lua.GetFunction("add")!);
        using var flip = new LuaFunc<bool, bool>(lua.GetFunction("flip")!);
        LuaFunction calls = (LuaFunction)lua.DoString("""
            return function(n)
                local target = Shell.BenchTarget
                for i = 1, n do target.Add(i, 2) target.Not(true) target.Half(3.0) end
            end
            """)[0]!;
        add.Invoke(1, 2);
        flip.Invoke(true);
        calls.Call(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Calls; i++)
        {
            add.Invoke(i, 2);
            flip.Invoke(true);
        }

        long typed = GC.GetAllocatedBytesForCurrentThread() - before;
        long beforeOut = GC.GetAllocatedBytesForCurrentThread();
        calls.Call(Calls);

        // The one Call above boxes its argument and result array; that is the caller's, not the calls'.
        long generatedBytes = GC.GetAllocatedBytesForCurrentThread() - beforeOut - CallOverhead(lua);
        return Math.Max(typed, generatedBytes) / (double)(3 * Calls);
    }

    private static long CallOverhead(LuaState lua)
    {
        LuaFunction nothing = (LuaFunction)lua.DoString("return function(n) end")[0]!;
        nothing.Call(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        nothing.Call(Calls);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static double BestNanoseconds(Action run)
    {
        run();
        double best = double.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            long start = TimeProvider.System.GetTimestamp();
            run();
            best = Math.Min(best, TimeProvider.System.GetElapsedTime(start).TotalNanoseconds / Calls);
        }

        return best;
    }
}
