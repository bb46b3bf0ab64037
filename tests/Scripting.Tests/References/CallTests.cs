/*
 * Calls Lua functions from C#, by path and through typed wrappers, and checks the results, the
 * errors and the handling of references, tables, printing, files and memory. The constructor gives
 * each test a new state with the small Lua functions that many of them look up. Typed calls also
 * nest, when a Counter event raised inside one Lua call starts another. Dispose checks that the
 * calls left nothing on the stack.
 */
using Vamtquist.Scripting.Tests.Fixtures;
using Vamtquist.Testing;

namespace Vamtquist.Scripting.Tests.References;

public sealed class CallTests : IDisposable
{
    private readonly LuaState _lua = new();

    /// <summary>
    /// Back and Open read self, so they work only when the caller passes the owning table;
    /// GMCommand, add and flag take plain arguments.
    /// </summary>
    public CallTests() => _lua.DoString("""
        Ui = { name = "ui", Main = { name = "main" } }
        function Ui:Back(v) return self.name .. v end
        function Ui.Main:Open() return self.name end
        function GMCommand(text) return "gm " .. text end
        function add(a, b) return a + b end
        function flag(b) return not b end
        """);

    public void Dispose()
    {
        Assert.Equal(0, _lua.Top);
        _lua.Dispose();
    }

    /// <summary>
    /// With a colon the owning table comes before "!", so Open receives Ui.Main and ignores the
    /// extra argument. GMCommand has no colon and gets "!" as its first argument.
    /// </summary>
    [Theory]
    [InlineData("Ui:Back", "ui!")]
    [InlineData("Ui.Main:Open", "main")]
    [InlineData("GMCommand", "gm !")]
    public void Calls_by_path_pass_the_table_first_for_a_colon(string path, string expected) =>
        Assert.Equal(expected, _lua.CallPath(path, "!")[0]);

    /// <summary>
    /// The cases miss in different places: a part after the colon name, an absent table, an absent
    /// method and a dotted path from an absent global.
    /// </summary>
    [Theory]
    [InlineData("Ui:Back.x")]
    [InlineData("Missing:F")]
    [InlineData("Ui:Missing")]
    [InlineData("nothing.here")]
    public void A_path_that_finds_no_function_fails_and_calls_nothing(string path)
    {
        Assert.ThrowsAny<Exception>(() => _lua.CallPath(path));
    }

    [Fact]
    public void Typed_callables_call_plain_and_in_table_form()
    {
        using var add = new LuaFunc<int, int, int>(_lua.GetFunction("add")!);
        // A table given to the wrapper goes in front of the typed arguments, as a colon call would
        // do it: Back(Ui, "?") gives "ui?".
        using var back = new LuaFunc<string, string>(_lua.GetFunction("Ui.Back")!, _lua.GetTable("Ui"));
        using var flag = new LuaFunc<bool, bool>(_lua.GetFunction("flag")!);
        Assert.Equal(5, add.Invoke(2, 3));
        Assert.Equal("ui?", back.Invoke("?"));
        Assert.False(flag.Invoke(true));
        // The call itself works and returns "gm x"; turning that into an int is what throws.
        Assert.Throws<InvalidCastException>(() => new LuaFunc<string, int>(_lua.GetFunction("GMCommand")!).Invoke("x"));
    }

    [Fact]
    public void A_typed_call_made_inside_another_returns_its_own_result_and_its_error_reaches_the_outer_one()
    {
        _lua.DoString("""
            function bump(c, by) c:Increment(by) return c.Value * 10 end
            function twice(v) return v * 2 end
            function fail(v) error('inner ' .. v) end
            """);
        using var bump = new LuaFunc<Counter, int, int>(_lua.GetFunction("bump")!);
        using var twice = new LuaFunc<int, int>(_lua.GetFunction("twice")!);
        using var fail = new LuaAction<int>(_lua.GetFunction("fail")!);
        var counter = new Counter();
        var inner = new List<int>();
        // Runs while bump is still inside Increment, so twice is called in the middle of another
        // typed call.
        counter.Changed += value => inner.Add(twice.Invoke(value));

        // Value becomes 3, the handler adds 6 to the list, and bump returns 3 * 10.
        Assert.Equal(30, bump.Invoke(counter, 3));
        Assert.Equal([6], inner);

        // Handlers run in the order they were added: with Value at 4, twice first adds 8, then
        // fail raises "inner 4", which passes through Increment into bump.
        counter.Changed += fail.Invoke;
        var error = Assert.Throws<LuaException>(() => bump.Invoke(counter, 1));
        // The frames of the inner call are in the message, those of bump in LuaTraceback.
        Assert.Contains("inner 4", error.Message);
        Assert.Contains("in function 'fail'", error.Message);
        Assert.Contains("in function 'bump'", error.LuaTraceback);

        // Both calls put their stacks back: the next ones, alone and nested, still line up.
        Assert.Equal(12, twice.Invoke(6));
        using var again = new LuaFunc<Counter, int, int>(_lua.GetFunction("bump")!);
        // This counter has no handlers, so 4 + 1 gives 50 and the list stays as it was.
        Assert.Equal(50, again.Invoke(new Counter(4), 1));
        Assert.Equal([6, 8], inner);
    }

    [Fact]
    public void A_typed_call_keeps_its_error_and_the_next_call_still_works()
    {
        _lua.DoString("function half(v) if v < 0 then error('negative') end return v / 2 end");
        using var half = new LuaFunc<double, double>(_lua.GetFunction("half")!);
        // Failure and success alternate, so anything a failed call left behind would spoil the
        // good call after it.
        for (int i = 0; i < 3; i++)
        {
            Assert.Contains("negative", Assert.Throws<LuaException>(() => half.Invoke(-1)).Message);
            Assert.Equal(2.5, half.Invoke(5));
        }
    }

    [Fact]
    public void A_call_with_more_values_than_the_stack_promises_still_arrives()
    {
        // Lua promises a C function only 20 free stack slots, so 500 arguments arrive only if the
        // stack is grown first.
        object?[] values = [.. Enumerable.Range(1, 500).Select(i => (object?)i)];
        Assert.Equal(500L, _lua.DoString("return function(...) return select('#', ...) end")[0] is LuaFunction count
            ? count.Call(values)[0]
            : null);
    }

    [Fact]
    public void A_released_reference_no_longer_holds_its_value()
    {
        LuaTable table = _lua.GetTable("Ui")!;
        Assert.Equal("ui", table["name"]);
        table.Dispose();
        Assert.True(table.IsReleased);
        // Reading after the release has to throw; a nil result would look like an absent key.
        Assert.Throws<ObjectDisposedException>(() => table["name"]);
    }

    [Fact]
    public void A_table_made_in_CSharp_reaches_Lua()
    {
        using LuaTable table = _lua.NewTable();
        table["name"] = "made";
        // Key 1 fills the array part, so #made is 1; "name" does not count towards the length.
        table[1] = 10L;
        _lua.SetGlobal("made", table);
        Assert.Equal(["made", 10L, 1L], _lua.DoString("return made.name, made[1], #made"));
    }

    [Fact]
    public void Print_goes_where_it_is_redirected()
    {
        var lines = new List<string>();
        _lua.Print = lines.Add;
        _lua.DoString("print('a', 1, nil, true)");
        // One print call gives one line, with tabs between the values and no line break at the
        // end.
        Assert.Equal(["a\t1\tnil\ttrue"], lines);
    }

    [Fact]
    public void A_file_runs_under_its_name()
    {
        using var folder = new TempFolder();
        // The error is on the second line, and the message shows the bare file name without its
        // folder.
        string path = folder.Write("boot.lua", "x = 1\nerror('stop')");
        var error = Assert.Throws<LuaException>(() => _lua.DoFile(path));
        Assert.StartsWith("boot.lua:2: stop", error.Message);
    }

    [Fact]
    public void Collections_run_light_and_full()
    {
        // Makes 10,000 tables unreachable. Memory is compared only after both collections, so the
        // light one need not free anything by itself.
        _lua.DoString("junk = {} for i = 1, 10000 do junk[i] = {i} end junk = nil");
        long before = _lua.MemoryBytes;
        _lua.Collect(full: false);
        _lua.Collect(full: true);
        Assert.True(_lua.MemoryBytes < before);
    }
}
