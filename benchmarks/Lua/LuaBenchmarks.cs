/*
 * Times calls between C# and Lua in both directions and counts the bytes they allocate. Run sets
 * up two Lua states and their callables, then takes them in turn within each block through
 * PerCall, which turns one batch into nanoseconds per call. Entry k of each result array comes
 * from block k, and the ratios rest on that pairing. Figures for Lua calling out have an empty
 * loop's time taken off, while those for C# calling in keep their loop. BytesPerCall comes last,
 * on the same Lua state.
 */
using Vamtquist.Scripting;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Benchmarks.Lua;

/// <summary>
/// The binding against hand-written C API calls and against another binding (NLua, on the same Lua library) in
/// one run: C# calling Lua through typed callables, Lua calling generated members, interleaved in blocks, each
/// figure the median of the blocks' ratios; and the bytes the binding allocates per call with numbers and booleans.
/// </summary>
public static class LuaBenchmarks
{
    private const int Calls = 200_000;
    /// <summary>
    /// Odd, so the sorted ratios have a single middle entry.
    /// </summary>
    private const int Blocks = 21;

    // The other binding boxes every argument and result, so its blocks make fewer calls; figures are per call.
    private const int OtherCalls = 20_000;

    [BenchmarkGroup("lua")]
    public static void Run()
    {
        using var lua = new LuaState();
        lua.DoString("function add(a, b) return a + b end function flip(b) return not b end");
        // The Lua loops below look raw_add up when they are called, so it must be registered
        // before the first Call.
        RawCalls.Register(lua.Handle, "raw_add");
        using var other = new NLua.Lua();
        other.DoString("function add(a, b) return a + b end");
        other.RegisterFunction("add_out", typeof(BenchTarget).GetMethod(nameof(BenchTarget.Add)));

        using var typedIn = new LuaFunc<int, int, int>(lua.GetFunction("add")!);
        // A registry reference lets the raw path fetch the function by integer, with no lookup by
        // name in the timed loop.
        int rawIn = RawReference(lua, "add");
        var otherIn = other.GetFunction("add");
        LuaFunction generatedOut = Loop(lua, "Shell.BenchTarget.Add", "f(i, 2)");
        LuaFunction rawOut = Loop(lua, "raw_add", "f(i, 2)");
        // Sets up the same local and runs the same loop without calling f, so its time is the
        // loop's share alone.
        LuaFunction emptyOut = Loop(lua, "raw_add", "local _ = i");
        var otherOut = (NLua.LuaFunction)other.DoString("return function(n) local f = add_out for i = 1, n do f(i, 2) end end")[0];
        var otherEmpty = (NLua.LuaFunction)other.DoString("return function(n) local f = add_out for i = 1, n do local _ = i end end")[0];

        var inOurs = new double[Blocks];
        var inRaw = new double[Blocks];
        var inOther = new double[Blocks];
        var outOurs = new double[Blocks];
        var outRaw = new double[Blocks];
        var outOther = new double[Blocks];
        for (int block = -1; block < Blocks; block++)
        {
            // Block -1 warms every path up and is not kept.
            int at = Math.Max(block, 0);
            inOurs[at] = PerCall(Calls, () => CallIn(typedIn, Calls));
            inRaw[at] = PerCall(Calls, () => CallInRaw(lua.Handle, rawIn, Calls));
            inOther[at] = PerCall(OtherCalls, () => CallInOther(otherIn, OtherCalls));
            // Taken in the same block as the loops it is subtracted from, so that a slow spell
            // weighs on both. If a calling loop took 60 ns a turn and this one 5 ns, the call
            // would count as 55 ns.
            double empty = PerCall(Calls, () => emptyOut.Call(Calls));
            outOurs[at] = PerCall(Calls, () => generatedOut.Call(Calls)) - empty;
            outRaw[at] = PerCall(Calls, () => rawOut.Call(Calls)) - empty;
            // The other binding needs an empty loop of its own: it runs in a separate Lua state,
            // and the cost of Call itself is spread over fewer turns.
            double otherLoop = PerCall(OtherCalls, () => otherEmpty.Call(OtherCalls));
            outOther[at] = PerCall(OtherCalls, () => otherOut.Call(OtherCalls)) - otherLoop;
        }

        // The reference has to outlive the last CallInRaw and be released while the state is still
        // open.
        LuaApi.Unref(lua.Handle, LuaApi.RegistryIndex, rawIn);
        Figure.Print("lua.call_in_ns", Median(inOurs));
        Figure.Print("lua.call_in_over_raw", MedianRatio(inOurs, inRaw));
        Figure.Print("lua.call_in_over_nlua", MedianRatio(inOurs, inOther));
        Figure.Print("lua.call_out_ns", Median(outOurs));
        Figure.Print("lua.call_out_over_raw", MedianRatio(outOurs, outRaw));
        Figure.Print("lua.call_out_over_nlua", MedianRatio(outOurs, outOther));
        Figure.Print("lua.bytes_per_call", BytesPerCall(lua));
    }

    private static double Median(double[] values) => Sprites.SpritesBenchmark.Median(values);

    private static double MedianRatio(double[] ours, double[] theirs) => Sprites.SpritesBenchmark.MedianRatio(ours, theirs);

    private static void CallIn(LuaFunc<int, int, int> add, int calls)
    {
        // Adding up the results and handing the sum to KeepAlive gives them a use, so the loop's
        // work cannot be dropped. The sum outgrows an int: 200,000 calls give 20,000,300,000.
        long sum = 0;
        for (int i = 0; i < calls; i++)
        {
            sum += add.Invoke(i, 2);
        }

        GC.KeepAlive(sum);
    }

    private static void CallInRaw(nint l, int reference, int calls)
    {
        long sum = 0;
        for (int i = 0; i < calls; i++)
        {
            sum += RawCalls.CallIn(l, reference, i, 2);
        }

        GC.KeepAlive(sum);
    }

    private static void CallInOther(NLua.LuaFunction add, int calls)
    {
        long sum = 0;
        for (int i = 0; i < calls; i++)
        {
            // The result is a boxed object in an array, and unboxing needs the exact type, so this
            // cast cannot be to int.
            sum += (long)add.Call(i, 2)[0];
        }

        GC.KeepAlive(sum);
    }

    /// <summary>
    /// Leaves the Lua stack as it found it: the globals table and the name go on, RawGet puts the
    /// value in the name's place, Ref takes the value off and returns its key, and Pop removes the
    /// table.
    /// </summary>
    private static int RawReference(LuaState lua, string name)
    {
        nint l = lua.Handle;
        LuaApi.RawGetI(l, LuaApi.RegistryIndex, LuaApi.RidxGlobals);
        LuaText.Push(l, name);
        LuaApi.RawGet(l, -2);
        int reference = LuaApi.Ref(l, LuaApi.RegistryIndex);
        LuaApi.Pop(l, 1);
        return reference;
    }

    /// <summary>A Lua function that runs <paramref name="body"/> n times, with the callee in a local as scripts do.</summary>
    private static LuaFunction Loop(LuaState lua, string callee, string body) =>
        (LuaFunction)lua.DoString($"return function(n) local f = {callee} for i = 1, n do {body} end end")[0]!;

    private static double BytesPerCall(LuaState lua)
    {
        const int calls = 1_000_000;
        using var add = new LuaFunc<int, int, int>(lua.GetFunction("add")!);
        using var flip = new LuaFunc<bool, bool>(lua.GetFunction("flip")!);
        LuaFunction loop = (LuaFunction)lua.DoString("""
            return function(n)
                local target = Shell.BenchTarget
                for i = 1, n do target.Add(i, 2) target.Not(true) target.Half(3.0) end
            end
            """)[0]!;
        // The first calls may allocate things once; making them here keeps that out of the
        // readings below.
        add.Invoke(1, 2);
        flip.Invoke(true);
        loop.Call(10);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < calls; i++)
        {
            add.Invoke(i, 2);
            flip.Invoke(true);
        }

        long typed = GC.GetAllocatedBytesForCurrentThread() - before;
        long beforeOut = GC.GetAllocatedBytesForCurrentThread();
        loop.Call(calls);

        // The one Call above boxes its argument and result array; that is the caller's, not the calls'.
        long generatedBytes = GC.GetAllocatedBytesForCurrentThread() - beforeOut - CallOverhead(lua, calls);
        return Math.Max(typed, generatedBytes) / (double)(3 * calls);
    }

    /// <summary>
    /// Counts what one Call allocates when the Lua function does nothing, with the same argument as
    /// the measured loop. The caller has read its own counter before this runs, so nothing
    /// allocated here enters that reading.
    /// </summary>
    private static long CallOverhead(LuaState lua, int calls)
    {
        LuaFunction nothing = (LuaFunction)lua.DoString("return function(n) end")[0]!;
        nothing.Call(1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        nothing.Call(calls);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The count must match the calls that run makes, since it is the divisor: 10 ms over 200,000
    /// calls gives 50 ns.
    /// </summary>
    private static double PerCall(int calls, Action run)
    {
        long start = TimeProvider.System.GetTimestamp();
        run();
        return TimeProvider.System.GetElapsedTime(start).TotalNanoseconds / calls;
    }
}
