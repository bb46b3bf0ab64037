using Vamtquist.Scripting;

namespace Vamtquist.Benchmarks.Lua;

/// <summary>Members that Lua calls through generated glue in the Lua benchmarks.</summary>
[LuaExport]
public static class BenchTarget
{
    public static int Add(int a, int b) => a + b;

    public static bool Not(bool value) => !value;

    public static double Half(double value) => value / 2;
}
