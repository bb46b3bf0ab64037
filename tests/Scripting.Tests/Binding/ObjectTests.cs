/*
 * Checks how C# objects, types, delegates and collections cross into Lua and back. Most tests run
 * a Lua chunk against the fixture types under `Shell` and compare the returned values, in which
 * Lua integers arrive as `long` and floats as `double`. The constructor sets a process-wide hook
 * that calls a `Counter` destroyed when its flag is set. `Dispose` clears the hook, then requires
 * an empty Lua stack.
 */
using Vamtquist.Scripting.Tests.Fixtures;

namespace Vamtquist.Scripting.Tests.Binding;

public sealed class ObjectTests : IDisposable
{
    private readonly LuaState _lua = new();

    public ObjectTests() => ScriptHooks.IsDestroyed = value => value is Counter { Destroyed: true };

    public void Dispose()
    {
        ScriptHooks.IsDestroyed = null;
        Assert.Equal(0, _lua.Top);
        _lua.Dispose();
    }

    [Fact]
    public void Calling_a_type_constructs_it_and_instance_members_use_a_colon()
    {
        object?[] results = _lua.DoString("""
            local c = Shell.Counter(10)
            c:Increment():Increment(5)
            c.Name = "renamed"
            c.Value = c.Value + 1
            return c.Value, c.Name, c, Shell.Counter().Value
            """);
        // 10, plus the default 1, plus 5, plus 1 gives 17. Chaining works because `Increment`
        // returns the counter.
        Assert.Equal(17L, results[0]);
        Assert.Equal("renamed", results[1]);
        Assert.Equal(17, Assert.IsType<Counter>(results[2]).Value);
        Assert.Equal(0L, results[3]);
    }

    [Fact]
    public void One_object_is_one_Lua_value()
    {
        var counter = new Counter();
        _lua.SetGlobal("a", counter);
        _lua.SetGlobal("b", counter);
        // `rawequal` skips any equality metamethod, so the object must be the very same Lua value
        // each time it crosses, also when a method returns it.
        Assert.Equal(true, _lua.DoString("return rawequal(a, b) and rawequal(a, a:Increment())")[0]);
    }

    [Fact]
    public void A_destroyed_object_arrives_as_nil_and_a_held_one_answers_IsDestroyed()
    {
        var counter = new Counter();
        _lua.SetGlobal("held", counter);
        // The flag is set between the two crossings: the value passed before stays non-nil, the
        // one passed after becomes nil.
        counter.Destroyed = true;
        _lua.SetGlobal("fresh", counter);
        Assert.Equal([true, true, false], _lua.DoString("return fresh == nil, held.IsDestroyed, held == nil"));
    }

    [Fact]
    public void Objects_are_forgotten_once_Lua_drops_them()
    {
        _lua.DoString("local list = {} for i = 1, 100 do list[i] = Shell.Counter(i) end");
        _lua.Collect(full: true);
        // Lua frees an object that has a finaliser only in the cycle after the one that finalises
        // it, so a second full collection is needed to be sure.
        _lua.Collect(full: true);
        Assert.Equal(0, _lua.Objects.Count);
    }

    [Fact]
    public void Types_without_the_attribute_are_reached_by_reflection()
    {
        object?[] results = _lua.DoString("""
            local p = Shell.Counter(3):MakePlain()
            p.Size = 9
            return p:Twice(p.Size), p.Owner.Value, p:GetPart("Counter").Value, p.Missing
            """);
        // Twice the size of 9 is 18, and the owner still holds its 3. Reading a member that does
        // not exist gives nil instead of an error.
        Assert.Equal([18L, 3L, 7L, null], results);
    }

    [Fact]
    public void A_type_is_given_by_its_name_or_its_table()
    {
        Assert.Equal(["Counter", "Counter", "Plain"], _lua.DoString("""
            local n = Shell.Calculator.NameOf
            return n("Counter"), n(Shell.Counter), n("Vamtquist.Scripting.Tests.Fixtures.Plain")
            """));
        // A name that matches no type raises a Lua error, which reaches C# as a `LuaException`.
        Assert.Throws<LuaException>(() => _lua.DoString("Shell.Calculator.NameOf('NoSuchType')"));
    }

    [Fact]
    public void Lua_functions_become_delegates_and_event_handlers()
    {
        object?[] results = _lua.DoString("""
            local seen = {}
            local c = Shell.Counter()
            local function on(v) seen[#seen + 1] = v end
            c:add_Changed(on)
            c:Increment(2)
            c:remove_Changed(on)
            c:Increment(2)
            return Shell.Calculator.Apply(function(x) return x * 3 end, 5), #seen, seen[1]
            """);
        // Only the first increment is seen. Removing the handler works only if the same Lua
        // function leads to an equal delegate both times.
        Assert.Equal([15L, 1L, 2L], results);
    }

    [Fact]
    public void Enums_vectors_and_collections_convert_both_ways()
    {
        object?[] results = _lua.DoString("""
            local v = Shell.Calculator.Scale({x = 1, y = 2, z = 3}, 2)
            local evens = Shell.Calculator.Evens({1, 2, 3, 4})
            local map = Shell.Calculator.Lengths({abc = 3})
            return Shell.Colour.Green, Shell.Calculator.Next(Shell.Colour.Red), v.x + v.y + v.z,
                #evens, evens[2], map.abc, map.calc, Shell.Calculator.CountSet({"a", "b", "a"}),
                Shell.Calculator.CountSet({a = true, b = false})
            """);
        // Enum values arrive as integers and lists as tables counted from 1, so `evens[2]` is 4.
        // As a set, the list a, b, a holds two entries; a keyed table gives only its keys that are
        // true, hence 1.
        Assert.Equal([2L, 2L, 12d, 2L, 4L, 3L, 4L, 2L, 1L], results);
    }

    [Fact]
    public void A_map_key_Lua_cannot_hold_is_left_out()
    {
        // Lua allows neither nil nor NaN as a table key. The fractional key 1.5 is allowed and
        // must be the only entry to arrive.
        Assert.Equal(["ok", 1L], _lua.DoString("local m = Shell.Calculator.Odd() local n = 0 for _ in pairs(m) do n = n + 1 end return m[1.5], n"));
    }

    [Fact]
    public void Unusual_members_bind_or_stay_out_of_the_way()
    {
        object?[] results = _lua.DoString("""
            local a = Shell.Awkward.Make("k")
            a.WriteOnly = 3
            local v = a:Offset({x = 1, y = 0, z = 0}, {x = 0, y = 2, z = 0}, 2)
            return a.Key, a.Stored, v.y, Shell.Awkward.event(4), Shell.Awkward.Origin.x, a.Shade, Shell.Nested().Depth
            """);
        // The write-only value is seen through `Stored`, and the offset's y is 0 + 2 × 2. `event`
        // is a reserved word in C# but an ordinary name in Lua.
        Assert.Equal(["k", 3L, 4d, 4L, 0d, 1L, 2L], results);
    }

    [Fact]
    public void A_native_address_or_a_character_read_by_Lua_can_be_written_back()
    {
        var awkward = new Awkward { Key = "k", Address = 0x1234, UnsignedAddress = 0x5678, Letter = 'q' };
        _lua.SetGlobal("a", awkward);
        // The members are overwritten before the kept values go back, so the checks on the C# side
        // prove that the round trip restored them. Native addresses travel as userdata, not as
        // numbers, yet a plain 0 is accepted too.
        object?[] results = _lua.DoString("""
            local kept, unsigned, letter = a.Address, a.UnsignedAddress, a.Letter
            a.Address = 0
            a.UnsignedAddress = 0
            a.Letter = "z"
            a.Address = kept
            a.UnsignedAddress = unsigned
            a.Letter = letter
            return type(kept), type(unsigned), letter, pcall(function() a.Letter = "two" end)
            """);

        // `pcall` comes last and so returns its error message as well; `Take(4)` drops that. Its
        // false shows that a string longer than one character is refused.
        Assert.Equal(["userdata", "userdata", "q", false], results.Take(4));
        Assert.Equal(0x1234, awkward.Address);
        Assert.Equal(0x5678u, awkward.UnsignedAddress);
        Assert.Equal('q', awkward.Letter);
    }

    [Fact]
    public void A_Lua_string_names_a_bound_type_by_table_and_name_and_a_bare_name_prefers_the_products_type()
    {
        object?[] results = _lua.DoString("""
            local function name(text) return Shell.Calculator.TypeName(text) end
            return name("Gauge"), name("Shell.Gauge"), name("Engine.Gauge"), name("Counter"),
                name("Vamtquist.Scripting.Tests.Fixtures.Engine.Gauge")
            """);
        const string Product = "Vamtquist.Scripting.Tests.Fixtures.Gauge";
        const string EngineSide = "Vamtquist.Scripting.Tests.Fixtures.Engine.Gauge";
        // Two fixture types are called Gauge. The bare name finds the one under `Shell`; the
        // `Engine` prefix or the full name is needed for the other.
        Assert.Equal([Product, Product, EngineSide, "Vamtquist.Scripting.Tests.Fixtures.Counter", EngineSide], results);
    }
}
