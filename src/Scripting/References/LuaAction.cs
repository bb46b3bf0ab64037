/*
 * Runs a held Lua function with zero to four typed arguments and asks Lua for no results. Invoke
 * holds the state's gate while Begin picks a stack and pushes the handler, function and optional
 * table, the arguments follow from left to right, Call runs them and End restores the stack. The
 * state's TypedCalls count is shared by nested calls: the outermost one uses CallThread, inner
 * ones the main stack.
 */
namespace Vamtquist.Scripting;

/// <summary>A Lua function called from C# with 0 typed arguments, without a result.</summary>
public sealed class LuaAction : LuaCallable
{
    /// <summary>
    /// Takes its own registry reference to the function, so disposing the LuaFunction later does
    /// not affect this object. The table is kept as the same object and must stay undisposed while
    /// calls are made.
    /// </summary>
    public LuaAction(LuaFunction function, LuaTable? self = null)
        : base(function, self)
    {
    }

    public void Invoke()
    {
        using (State.Gate.EnterScope())
        {
            // Stays outside the try: on a released function Begin throws before it raises
            // TypedCalls, and End would then lower a count that was never raised.
            nint l = Begin(out int handler);
            try
            {
                Call(l, handler, 0, 0);
            }
            finally
            {
                End(l, handler);
            }
        }
    }
}

/// <summary>A Lua function called from C# with 1 typed argument, without a result.</summary>
public sealed class LuaAction<T1> : LuaCallable
{
    public LuaAction(LuaFunction function, LuaTable? self = null)
        : base(function, self)
    {
    }

    public void Invoke(T1 a1)
    {
        using (State.Gate.EnterScope())
        {
            nint l = Begin(out int handler);
            try
            {
                LuaMarshal.PushInlined(l, a1);
                Call(l, handler, 1, 0);
            }
            finally
            {
                End(l, handler);
            }
        }
    }
}

/// <summary>A Lua function called from C# with 2 typed arguments, without a result.</summary>
public sealed class LuaAction<T1, T2> : LuaCallable
{
    public LuaAction(LuaFunction function, LuaTable? self = null)
        : base(function, self)
    {
    }

    public void Invoke(T1 a1, T2 a2)
    {
        using (State.Gate.EnterScope())
        {
            nint l = Begin(out int handler);
            try
            {
                LuaMarshal.PushInlined(l, a1);
                LuaMarshal.PushInlined(l, a2);
                Call(l, handler, 2, 0);
            }
            finally
            {
                // An inner call that found 5 values on the main stack has its handler at 6, so End
                // drops back to 5.
                End(l, handler);
            }
        }
    }
}

/// <summary>A Lua function called from C# with 3 typed arguments, without a result.</summary>
public sealed class LuaAction<T1, T2, T3> : LuaCallable
{
    public LuaAction(LuaFunction function, LuaTable? self = null)
        : base(function, self)
    {
    }

    public void Invoke(T1 a1, T2 a2, T3 a3)
    {
        using (State.Gate.EnterScope())
        {
            nint l = Begin(out int handler);
            try
            {
                LuaMarshal.PushInlined(l, a1);
                LuaMarshal.PushInlined(l, a2);
                LuaMarshal.PushInlined(l, a3);
                Call(l, handler, 3, 0);
            }
            finally
            {
                End(l, handler);
            }
        }
    }
}

/// <summary>A Lua function called from C# with 4 typed arguments, without a result.</summary>
public sealed class LuaAction<T1, T2, T3, T4> : LuaCallable
{
    public LuaAction(LuaFunction function, LuaTable? self = null)
        : base(function, self)
    {
    }

    public void Invoke(T1 a1, T2 a2, T3 a3, T4 a4)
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
                // With a table set, Call passes 5 arguments to Lua; on CallThread the handler is
                // at 1, the function at 2, the table at 3 and a1 to a4 at 4 to 7.
                Call(l, handler, 4, 0);
            }
            finally
            {
                End(l, handler);
            }
        }
    }
}
