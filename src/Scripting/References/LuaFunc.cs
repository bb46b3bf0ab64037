/*
 * Runs a held Lua function with zero to four typed arguments and returns one converted result.
 * Invoke enters the state's gate, lets Begin lay out handler, function and optional table, pushes
 * the arguments in order, then has Call ask for exactly one result and ReadResult convert it. End
 * runs last, in the finally, and cuts the stack back for success and failure alike. A Lua error
 * surfaces as LuaException, a result of the wrong type as InvalidCastException.
 */
namespace Vamtquist.Scripting;

/// <summary>A Lua function called from C# with 0 typed arguments, returning a result.</summary>
public sealed class LuaFunc<TResult> : LuaCallable
{
    public LuaFunc(LuaFunction function, LuaTable? self = null)
        : base(function, self)
    {
    }

    public TResult Invoke()
    {
        // Held until End is done, because the stacks and TypedCalls belong to the state and are
        // shared by its callables.
        using (State.Gate.EnterScope())
        {
            nint l = Begin(out int handler);
            try
            {
                // Lua adjusts the returns to the one asked for: a function that returns nothing
                // leaves nil for ReadResult, one that returns 7, 8 leaves 7.
                Call(l, handler, 0, 1);
                return ReadResult<TResult>(l);
            }
            finally
            {
                End(l, handler);
            }
        }
    }
}

/// <summary>A Lua function called from C# with 1 typed argument, returning a result.</summary>
public sealed class LuaFunc<T1, TResult> : LuaCallable
{
    public LuaFunc(LuaFunction function, LuaTable? self = null)
        : base(function, self)
    {
    }

    public TResult Invoke(T1 a1)
    {
        using (State.Gate.EnterScope())
        {
            nint l = Begin(out int handler);
            try
            {
                LuaMarshal.PushInlined(l, a1);
                Call(l, handler, 1, 1);
                // Reads the stack top, so it has to finish before End drops the result; the return
                // value is computed before the finally runs.
                return ReadResult<TResult>(l);
            }
            finally
            {
                End(l, handler);
            }
        }
    }
}

/// <summary>A Lua function called from C# with 2 typed arguments, returning a result.</summary>
public sealed class LuaFunc<T1, T2, TResult> : LuaCallable
{
    public LuaFunc(LuaFunction function, LuaTable? self = null)
        : base(function, self)
    {
    }

    public TResult Invoke(T1 a1, T2 a2)
    {
        using (State.Gate.EnterScope())
        {
            nint l = Begin(out int handler);
            try
            {
                // A conversion that throws halfway, say at a2, leaves a1 and the function on the
                // stack; the finally clears them.
                LuaMarshal.PushInlined(l, a1);
                LuaMarshal.PushInlined(l, a2);
                Call(l, handler, 2, 1);
                return ReadResult<TResult>(l);
            }
            finally
            {
                End(l, handler);
            }
        }
    }
}

/// <summary>A Lua function called from C# with 3 typed arguments, returning a result.</summary>
public sealed class LuaFunc<T1, T2, T3, TResult> : LuaCallable
{
    public LuaFunc(LuaFunction function, LuaTable? self = null)
        : base(function, self)
    {
    }

    public TResult Invoke(T1 a1, T2 a2, T3 a3)
    {
        using (State.Gate.EnterScope())
        {
            nint l = Begin(out int handler);
            try
            {
                LuaMarshal.PushInlined(l, a1);
                LuaMarshal.PushInlined(l, a2);
                LuaMarshal.PushInlined(l, a3);
                Call(l, handler, 3, 1);
                return ReadResult<TResult>(l);
            }
            finally
            {
                End(l, handler);
            }
        }
    }
}

/// <summary>A Lua function called from C# with 4 typed arguments, returning a result.</summary>
public sealed class LuaFunc<T1, T2, T3, T4, TResult> : LuaCallable
{
    public LuaFunc(LuaFunction function, LuaTable? self = null)
        : base(function, self)
    {
    }

    public TResult Invoke(T1 a1, T2 a2, T3 a3, T4 a4)
    {
        using (State.Gate.EnterScope())
        {
            nint l = Begin(out int handler);
            try
            {
                LuaMarshal.PushInlined(l, a1);
                LuaMarshal.PushInlined(l, a2);
                LuaMarshal.PushInlined(l, a3);
                LuaMarshal.PushInlined(l, a4);
                // The count covers typed arguments only; Call adds 1 for a table, so Lua receives
                // 4 or 5.
                Call(l, handler, 4, 1);
                return ReadResult<TResult>(l);
            }
            finally
            {
                End(l, handler);
            }
        }
    }
}
