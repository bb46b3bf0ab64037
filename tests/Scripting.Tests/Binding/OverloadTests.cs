/*
 * Checks how calls from Lua choose a C# overload, fill in missing arguments and carry numbers
 * across without loss. Each test runs short chunks against the `Calculator` fixture on a fresh Lua
 * state, and `Dispose` requires that the stack is empty again.
 */
namespace Vamtquist.Scripting.Tests.Binding;

public sealed class OverloadTests : IDisposable
{
    private readonly LuaState _lua = new();

    public void Dispose()
    {
        Assert.Equal(0, _lua.Top);
        _lua.Dispose();
    }

    /// <summary>
    /// Lua's integer and float subtypes decide the overload, so 2.0 goes to the double version
    /// although its value is whole. A nil given for an optional parameter takes the default, as a
    /// missing one does.
    /// </summary>
    [Theory]
    [InlineData("return Shell.Calculator.Kind(3)", "int 3")]
    [InlineData("return Shell.Calculator.Kind(3.5)", "double 3.5")]
    [InlineData("return Shell.Calculator.Kind(2.0)", "double 2")]
    [InlineData("return Shell.Calculator.Kind('x')", "string x")]
    [InlineData("return Shell.Calculator.Greet()", "hi you;")]
    [InlineData("return Shell.Calculator.Greet('bo', 2)", "hi bo;hi bo;")]
    [InlineData("return Shell.Calculator.Greet('bo', nil, nil)", "hi bo;")]
    [InlineData("return Shell.Calculator.Describe(nil)", "nil")]
    [InlineData("return Shell.Calculator.Join('-')", "")]
    [InlineData("return Shell.Calculator.Join('-', 'a', 'b', 'c')", "a-b-c")]
    [InlineData("return Shell.Calculator.Label", "calc")]
    public void Calls_pick_the_overload_and_fill_defaults(string chunk, string expected) =>
        Assert.Equal(expected, _lua.DoString(chunk)[0]);

    [Fact]
    public void Twenty_two_arguments_and_varargs_arrive()
    {
        object?[] results = _lua.DoString(
            "return Shell.Calculator.Many(1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20,21,22), " +
            "Shell.Calculator.Sum(), Shell.Calculator.Sum(1, 2, 3)");
        // 253 is 22 × 23 / 2, the sum of 1 to 22, so no argument was lost or repeated.
        Assert.Equal([253L, 0L, 6L], results);
    }

    [Fact]
    public void Out_and_ref_values_follow_the_result()
    {
        // Lua passes only the input, and the out value comes back as a second result, also when
        // the method returns false: 7 gives 3.
        Assert.Equal([true, 5L], _lua.DoString("return Shell.Calculator.TryHalve(10)"));
        Assert.Equal([false, 3L], _lua.DoString("return Shell.Calculator.TryHalve(7)"));
        Assert.Equal([2L, 1L], _lua.DoString("return Shell.Calculator.Swap(1, 2)"));
    }

    /// <summary>
    /// 9007199254740993 is 2^53 + 1, the first whole number a double cannot hold; a detour through
    /// a double would change it.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    [InlineData(9007199254740993L)]
    public void Int64_crosses_without_loss(long value)
    {
        _lua.SetGlobal("v", value);
        Assert.Equal(value, _lua.DoString("return Shell.Calculator.Echo(v)")[0]);
        Assert.Equal(true, _lua.DoString("return math.type(Shell.Calculator.Echo(v)) == 'integer'")[0]);
    }

    [Fact]
    public void UInt64_keeps_all_its_bits()
    {
        using var echo = new LuaFunc<ulong, ulong>(
            (LuaFunction)_lua.DoString("return function(v) return Shell.Calculator.EchoUnsigned(v) end")[0]!);
        // Lua integers are signed, so these values appear negative there (the maximum is -1), but
        // the same 64 bits must come back.
        Assert.Equal(ulong.MaxValue, echo.Invoke(ulong.MaxValue));
        Assert.Equal(1UL << 63, echo.Invoke(1UL << 63));
    }

    [Fact]
    public void Static_members_read_and_write()
    {
        _lua.DoString("Shell.Calculator.Calls = 5; Shell.Calculator.Label = 'changed'");
        Assert.Equal(5, Fixtures.Calculator.Calls);
        Assert.Equal("changed", Fixtures.Calculator.Label);
        Assert.Equal(42L, _lua.DoString("return Shell.Calculator.Answer")[0]);
        // `Label` is static and outlives this test, and another case in this class expects it to
        // be "calc".
        Fixtures.Calculator.Label = "calc";
    }
}
