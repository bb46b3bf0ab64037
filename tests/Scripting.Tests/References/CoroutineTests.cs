/*
 * Steps Lua coroutines from C#, one Resume at a time, and covers the opposite direction, where a
 * routine returned by a C# member is started through the static ScriptHooks.StartRoutine hook.
 * Resume gives true at a yield and false once the coroutine has ended.
 */
using System.Collections;

namespace Vamtquist.Scripting.Tests.References;

public sealed class CoroutineTests : IDisposable
{
    private readonly LuaState _lua = new();

    public void Dispose()
    {
        // The hook is static and outlives the test, so it is cleared for whatever runs next.
        ScriptHooks.StartRoutine = null;
        Assert.Equal(0, _lua.Top);
        _lua.Dispose();
    }

    [Fact]
    public void Each_resume_runs_to_the_next_yield()
    {
        var lines = new List<string>();
        _lua.Print = lines.Add;
        using var script = LuaCoroutine.FromChunk(_lua, "for i = 1, 3 do print(i) coroutine.yield() end", "script");
        // Resume gives true at the three yields; the fourth call leaves the loop and gives false,
        // so it is not counted.
        int frames = 0;
        while (script.Resume())
        {
            frames++;
        }

        Assert.Equal(3, frames);
        Assert.Equal(["1", "2", "3"], lines);
        Assert.True(script.IsFinished);
    }

    [Fact]
    public void An_error_inside_a_coroutine_carries_its_traceback_also_through_CSharp()
    {
        _lua.DoString("function step() coroutine.yield() Shell.Calculator.CallBack(function() error('late') end, 1) end");
        using var routine = LuaCoroutine.Start(_lua.GetFunction("step")!);
        Assert.True(routine.Resume());
        var error = Assert.Throws<LuaException>(() => routine.Resume());
        Assert.Contains("late", error.Message);
        Assert.Contains("in function 'step'", error.LuaTraceback);
        // After an error the coroutine is over: a further Resume gives false and does not throw
        // again.
        Assert.False(routine.Resume());
    }

    [Fact]
    public void A_returned_routine_starts_once_and_Lua_gets_its_handle()
    {
        var started = new List<IEnumerator>();
        ScriptHooks.StartRoutine = routine =>
        {
            started.Add(routine);
            return new Handle();
        };
        // Wait returns an IEnumerator, which goes to the hook, and Lua receives the hook's Handle
        // in its place. The Handle is an IEnumerator too, so passing it through Keep must not
        // start it as another routine. rawequal ignores metamethods, so true means that Lua got
        // the very same value back.
        object?[] results = _lua.DoString("""
            local h = Shell.Routines.Wait(2)
            return h, Shell.Routines.Keep(h), rawequal(h, Shell.Routines.Keep(h))
            """);
        Assert.Single(started);
        Assert.Same(results[0], results[1]);
        Assert.Equal(true, results[2]);
    }

    /// <summary>A handle that is itself enumerable, as a nested routine's handle is.</summary>
    private sealed class Handle : IEnumerator
    {
        public object? Current => null;

        public bool MoveNext() => false;

        public void Reset()
        {
        }
    }
}
