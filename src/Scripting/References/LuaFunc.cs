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
        using (State.Gate.EnterScope())
        {
            nint l = State.Handle;
            int top = Begin(l);
            try
            {
                Call(l, top, 0, 1);
                return ReadResult<TResult>(l);
            }
            finally
            {
                Native.LuaApi.DropTo(l, top);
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
            nint l = State.Handle;
            int top = Begin(l);
            try
            {
                LuaMarshal.Push(l, a1);
                Call(l, top, 1, 1);
                return ReadResult<TResult>(l);
            }
            finally
            {
                Native.LuaApi.DropTo(l, top);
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
            nint l = State.Handle;
            int top = Begin(l);
            try
            {
                LuaMarshal.Push(l, a1);
                LuaMarshal.Push(l, a2);
                Call(l, top, 2, 1);
                return ReadResult<TResult>(l);
            }
            finally
            {
                Native.LuaApi.DropTo(l, top);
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
            nint l = State.Handle;
            int top = Begin(l);
            try
            {
                LuaMarshal.Push(l, a1);
                LuaMarshal.Push(l, a2);
                LuaMarshal.Push(l, a3);
                Call(l, top, 3, 1);
                return ReadResult<TResult>(l);
            }
            finally
            {
                Native.LuaApi.DropTo(l, top);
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
            nint l = State.Handle;
            int top = Begin(l);
            try
            {
                LuaMarshal.Push(l, a1);
                LuaMarshal.Push(l, a2);
                LuaMarshal.Push(l, a3);
                LuaMarshal.Push(l, a4);
                Call(l, top, 4, 1);
                return ReadResult<TResult>(l);
            }
            finally
            {
                Native.LuaApi.DropTo(l, top);
            }
        }
    }
}
