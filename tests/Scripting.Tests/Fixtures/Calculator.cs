/*
 * Offers static members whose signatures cover overloads, ref and out parameters, defaults,
 * collections, enums and delegates, with bodies so small that a wrong conversion shows in the
 * result. Tests reach them from Lua as Shell.Calculator; CallBack and Fail combine to send errors
 * through several layers of C# and Lua.
 */
namespace Vamtquist.Scripting.Tests.Fixtures;

/// <summary>Static members of every kind the binding converts.</summary>
[LuaExport]
public static class Calculator
{
    public const int Answer = 42;

    public static string Label = "calc";

    public static int Calls { get; set; }

    /// <summary>
    /// The overloads put their parameter type in front of the value, so the result tells which one
    /// was chosen.
    /// </summary>
    public static string Kind(int value) => "int " + value;

    public static string Kind(double value) => "double " + value;

    public static string Kind(string value) => "string " + value;

    public static long Echo(long value) => value;

    public static string? TypeName(Type type) => type.FullName;

    public static ulong EchoUnsigned(ulong value) => value;

    public static bool TryHalve(int value, out int half)
    {
        // Set even when the answer is false: 7 gives half 3 and false, since the division drops
        // the remainder.
        half = value / 2;
        return value % 2 == 0;
    }

    public static void Swap(ref int a, ref int b) => (a, b) = (b, a);

    public static int Sum(params int[] values) => values.Sum();

    public static string Join(string separator, params string[] parts) => string.Join(separator, parts);

    /// <summary>
    /// Two times for "Ann" gives "hi Ann;hi Ann;", and zero gives an empty string.
    /// </summary>
    public static string Greet(string name = "you", int times = 1) => string.Concat(Enumerable.Repeat("hi " + name + ";", times));

    /// <summary>
    /// The values 1 to 22 add up to 253; a lost argument changes the sum, a swapped pair does not.
    /// </summary>
    public static int Many(
        int a1, int a2, int a3, int a4, int a5, int a6, int a7, int a8, int a9, int a10, int a11,
        int a12, int a13, int a14, int a15, int a16, int a17, int a18, int a19, int a20, int a21, int a22) =>
        a1 + a2 + a3 + a4 + a5 + a6 + a7 + a8 + a9 + a10 + a11 + a12 + a13 + a14 + a15 + a16 + a17 + a18 + a19 +
        a20 + a21 + a22;

    public static Colour Next(Colour colour) => colour == Colour.Red ? Colour.Green : Colour.Red;

    public static Vector3 Scale(Vector3 value, float factor) => value * factor;

    public static List<int> Evens(List<int> values) => values.Where(v => v % 2 == 0).ToList();

    public static Dictionary<string, int> Lengths(Dictionary<string, int> extra)
    {
        // Works on a copy, so the caller's dictionary stays as it was; an existing "calc" entry
        // becomes 4 in the result.
        var result = new Dictionary<string, int>(extra) { ["calc"] = 4 };
        return result;
    }

    /// <summary>
    /// A .NET dictionary accepts NaN as a key, but a Lua table cannot hold one.
    /// </summary>
    public static Dictionary<double, string> Odd() => new() { [double.NaN] = "nan", [1.5] = "ok" };

    public static int CountSet(HashSet<string> values) => values.Count;

    public static int Apply(Func<int, int> function, int value) => function(value);

    public static string NameOf(Type type) => type.Name;

    public static string Describe(string? text) => text ?? "nil";

    public static void Fail(string message) => throw new InvalidOperationException(message);

    /// <summary>Calls back into Lua, so errors cross two boundaries.</summary>
    public static object?[] CallBack(LuaFunction function, int value) => function.Call(value);
}
