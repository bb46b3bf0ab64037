/*
 * Provokes failing calls through a Lua state and checks what the LuaException carries: the
 * message, the member and position it names, and the tracebacks gathered on the way. Errors start
 * in C# members, in Lua functions or in nested mixes of both, and are caught by C#, by pcall or by
 * coroutine.resume. After each test Dispose demands an empty stack, so a path that leaves values
 * behind fails even if its own asserts hold.
 */
namespace Vamtquist.Scripting.Tests.Errors;

public sealed class ErrorTests : IDisposable
{
    private readonly LuaState _lua = new();

    public void Dispose()
    {
        Assert.Equal(0, _lua.Top);
        _lua.Dispose();
    }

    /// <summary>
    /// Each chunk runs twice, bare and inside a function body, so it must be valid in both places.
    /// Increment(5) is called with a dot, which makes 5 the self argument and gives the bad self
    /// message instead of a bad argument.
    /// </summary>
    [Theory]
    [InlineData("Shell.Calculator.Echo('x')", "bad argument #1 to 'Calculator.Echo' (long expected, got string)")]
    [InlineData("Shell.Calculator.Echo(1.5)", "bad argument #1 to 'Calculator.Echo' (long expected, got float)")]
    [InlineData("Shell.Calculator.Greet('a', {})", "bad argument #2 to 'Calculator.Greet' (int expected, got table)")]
    [InlineData("Shell.Calculator.Swap(1)", "bad argument #2 to 'Calculator.Swap' (int expected, got no value)")]
    [InlineData("Shell.Calculator.Sum(1, 'x')", "bad argument #2 to 'Calculator.Sum' (int expected, got string)")]
    [InlineData("Shell.Calculator.Kind({})", "no overload of 'Calculator.Kind' takes (table)")]
    [InlineData("Shell.Counter(1).Increment(5)", "calling 'Counter:Increment' on bad self (Counter expected, got integer)")]
    [InlineData("Shell.Counter(1).Value = 'x'", "bad argument #1 to 'Counter.Value' (int expected, got string)")]
    [InlineData("Shell.Calculator.Fail('boom')", "Calculator.Fail: InvalidOperationException: boom")]
    public void A_bad_call_is_a_Lua_error_naming_member_position_and_type(string chunk, string message)
    {
        var error = Assert.Throws<LuaException>(() => _lua.DoString(chunk));
        // LuaMessage is compared only by its start, whereas the value pcall hands to Lua must
        // equal the message exactly.
        Assert.StartsWith(message, error.LuaMessage);
        Assert.Equal([false, message], _lua.DoString($"local ok, e = pcall(function() {chunk} end) return ok, e"));
    }

    [Fact]
    public void Errors_cross_Lua_and_CSharp_at_any_depth_with_their_tracebacks()
    {
        // Lua -> C# -> Lua -> C# throws; the error climbs back through every level.
        _lua.DoString("""
            function inner(v) Shell.Calculator.Fail("deep " .. v) end
            function outer() return Shell.Calculator.CallBack(inner, 7) end
            """, "nested.lua");
        var error = Assert.Throws<LuaException>(() => _lua.CallPath("outer"));
        Assert.StartsWith("Calculator.Fail: InvalidOperationException: deep 7", error.Message);
        // The traceback is split at the crossing: the frames of the inner Lua call travel inside
        // the message, those of the outer call are in LuaTraceback.
        Assert.Contains("in function 'inner'", error.LuaMessage);
        Assert.Contains("in function 'outer'", error.LuaTraceback);
        Assert.Contains("nested.lua:", error.LuaTraceback);

        // And pcall in Lua stops it as usual, leaving the stack as it was.
        Assert.Equal([false], _lua.DoString("return (pcall(outer))"));
    }

    [Fact]
    public void A_Lua_error_that_crossed_CSharp_keeps_both_tracebacks()
    {
        _lua.DoString("function boom() error('inner') end", "inner.lua");
        var error = Assert.Throws<LuaException>(() => _lua.DoString("Shell.Calculator.CallBack(boom, 1)", "outer"));
        Assert.StartsWith("inner.lua:1: inner", error.Message);
        Assert.Contains("in function 'boom'", error.LuaMessage);
        Assert.Contains("outer:1:", error.LuaTraceback);
    }

    [Fact]
    public void A_CSharp_exception_inside_a_Lua_coroutine_is_returned_by_resume()
    {
        // The first resume stops at the yield and gives true and 1; the second meets the exception
        // and gives false with the message, which leaves the coroutine dead.
        object?[] results = _lua.DoString("""
            local co = coroutine.create(function() coroutine.yield(1) Shell.Calculator.Fail("in co") end)
            local first, value = coroutine.resume(co)
            local ok, message = coroutine.resume(co)
            return first, value, ok, message, coroutine.status(co)
            """);
        Assert.Equal([true, 1L, false, "Calculator.Fail: InvalidOperationException: in co", "dead"], results);
    }

    [Fact]
    public void Repeated_failures_leave_the_stack_balanced()
    {
        // A single slot leaked per failure would leave Top at 2000 after the loop.
        for (int i = 0; i < 2000; i++)
        {
            Assert.Throws<LuaException>(() => _lua.DoString("Shell.Calculator.CallBack(function() error('x') end, 1)"));
        }

        Assert.Equal(0, _lua.Top);
    }

    [Fact]
    public void A_syntax_error_names_the_chunk()
    {
        var error = Assert.Throws<LuaException>(() => _lua.DoString("return +", "broken"));
        Assert.StartsWith("broken:1:", error.Message);
    }
}
