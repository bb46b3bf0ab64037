/*
 * Replaces operations of the Panel class with Lua functions through Shell.Patch and checks that C#
 * and Lua callers both get the replacement. A patch belongs to the class, so it also reaches
 * panels made before it and stays until nil is given for the same operation. Dispose therefore
 * takes the patches off before it frees the state whose functions they call.
 */
using System.Collections;
using Vamtquist.Scripting.Tests.Fixtures;

namespace Vamtquist.Scripting.Tests.Patching;

public sealed class PatchTests : IDisposable
{
    private readonly LuaState _lua = new();

    public void Dispose()
    {
        // Names each operation that a test here patches; a test that patches another one must add
        // it, or the patch stays on the class for later tests. Clearing an operation that was not
        // patched has to be accepted, since a test sets only some of them.
        _lua.DoString("""
            for _, op in ipairs({"Close", "Describe", "ctor", "get_Level", "TryFind", "Init", "Count"}) do Shell.Patch("Panel", op, nil) end
            """);
        Assert.Equal(0, _lua.Top);
        _lua.Dispose();
    }

    [Fact]
    public void A_replacement_runs_in_place_of_the_body_also_when_CSharp_calls()
    {
        var panel = new Panel();
        _lua.DoString("""
            Shell.Patch("Panel", "Close", function(self, code) return "lua " .. tostring(code) .. " " .. self.Name end)
            """);
        Assert.Equal("lua 7 panel", panel.CloseFromCSharp(7));
        Assert.Equal("lua 8 panel", _lua.DoString("return Shell.Panel():Close(8)")[0]);
        Assert.DoesNotContain("closed 7", panel.Log);

        _lua.DoString("Shell.Patch('Panel', 'Close', nil)");
        Assert.Equal("closed", panel.CloseFromCSharp(9));
        Assert.Contains("closed 9", panel.Log);
    }

    [Fact]
    public void Static_operations_and_property_accessors_are_replaceable()
    {
        // A property is patched by the name of its accessor, get_Level. The result is the int 5
        // for C# but 5L from DoString, because Lua integers arrive as long.
        _lua.DoString("""
            Shell.Patch("Panel", "Describe", function(code) return "patched " .. code end)
            Shell.Patch("Panel", "get_Level", function() return 5 end)
            """);
        Assert.Equal("patched 3", Panel.Describe(3));
        Assert.Equal(5, Panel.Level);
        Assert.Equal(5L, _lua.DoString("return Shell.Panel.Level")[0]);
    }

    [Fact]
    public void A_constructor_replacement_runs_after_the_body()
    {
        _lua.DoString("""
            Shell.Patch("Panel", "ctor", function(self) self:Note("lua saw " .. #self.Log) end)
            """);
        var panel = new Panel("named");
        // Panel(string) chains to Panel(), so two constructors run, yet the replacement logs once.
        // It counts 1 because "body" is already in the log by then.
        Assert.Equal(["body", "lua saw 1"], panel.Log);
        Assert.Equal("named", panel.Name);
    }

    [Fact]
    public void A_woven_body_with_a_loop_and_a_finally_runs_as_written_until_replaced()
    {
        var panel = new Panel();
        // 0 + 1 + 2 + 3 + 4 is 10 from the built-in loop; the replacement below gives 5 * 100.
        Assert.Equal(10, panel.Count(5));
        _lua.DoString("Shell.Patch('Panel', 'Count', function(self, to) return to * 100 end)");
        Assert.Equal(500, panel.Count(5));
        // "counted" appears once: the replaced call never entered the body, so its finally block
        // did not run a second time.
        Assert.Equal(["body", "counted"], panel.Log);
    }

    [Fact]
    public void A_replacement_with_an_out_parameter_keeps_the_signature()
    {
        // The Lua function returns only the bool and leaves the out value unset; the call from C#
        // must still work.
        _lua.DoString("Shell.Patch('Panel', 'TryFind', function(self, name) return false end)");
        Assert.False(new Panel().TryFind("abc", out _));
    }

    [Fact]
    public void A_replaced_routine_returns_the_replacement_as_a_routine()
    {
        _lua.DoString("""
            Shell.Patch("Panel", "Init", function(self)
                return function() self:Note("step 1") coroutine.yield() self:Note("step 2") end
            end)
            """);
        var panel = new Panel();
        IEnumerator routine = panel.Init();
        int steps = 0;
        // The function that the replacement returns is driven as a coroutine. MoveNext gives true
        // at its one yield, after "step 1", then false once "step 2" is noted, hence a single
        // step.
        while (routine.MoveNext())
        {
            steps++;
        }

        Assert.Equal(1, steps);
        Assert.Equal(["body", "step 1", "step 2"], panel.Log);
    }

    [Fact]
    public void Patching_an_unknown_type_or_operation_is_an_error()
    {
        // Both names are checked even though nil would only remove a patch.
        Assert.Contains("not a patchable type", Assert.Throws<LuaException>(() => _lua.DoString("Shell.Patch('Nope', 'Close', nil)")).Message);
        Assert.Contains("no operation 'Open'", Assert.Throws<LuaException>(() => _lua.DoString("Shell.Patch('Panel', 'Open', nil)")).Message);
    }
}
