using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>
/// The shared half of the typed callables: a Lua function and, for a call in table form, the table that goes
/// before the arguments. Typed calls convert with the binding's generic marshalling and allocate nothing.
/// </summary>
public abstract class LuaCallable : LuaReference
{
    private protected LuaCallable(LuaFunction function, LuaTable? self)
        : base(Copy(function), function.State.Handle)
    {
        Self = self;
    }

    /// <summary>The table passed first, or null for a plain call.</summary>
    public LuaTable? Self { get; }

    private static LuaState Copy(LuaFunction function)
    {
        using (function.State.Gate.EnterScope())
        {
            function.Push();
        }

        return function.State;
    }

    /// <summary>Pushes the traceback handler, the function and the table, returning the top to restore.</summary>
    private protected int Begin(nint l)
    {
        int top = LuaApi.GetTop(l);
        LuaApi.RawGetI(l, LuaApi.RegistryIndex, State.HandlerRef);
        Push(l);
        Self?.Push(l);
        return top;
    }

    /// <summary>Calls with the handler left under the function by <see cref="Begin"/>; the caller restores the top.</summary>
    private protected void Call(nint l, int top, int count, int results)
    {
        if (LuaApi.PCall(l, Self is null ? count : count + 1, results, top + 1) != LuaApi.Ok)
        {
            throw new LuaException(LuaText.Read(l, -1) ?? "error object is not a string");
        }
    }

    private protected static TResult ReadResult<TResult>(nint l)
    {
        if (!LuaMarshal.TryGet(l, -1, out TResult value))
        {
            throw new InvalidCastException(
                $"A Lua function returned {LuaText.TypeName(l, -1)} where {typeof(TResult).Name} was wanted.");
        }

        return value;
    }
}
