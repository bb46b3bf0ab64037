using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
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

    /// <summary>
    /// Picks the stack for a call and pushes the function and the table on it, over the traceback handler; returns
    /// the stack, and the handler's index in <paramref name="handler"/>. <see cref="End"/> must follow.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected nint Begin(out int handler)
    {
        LuaState state = State;
        nint main = state.Handle;
        ObjectDisposedException.ThrowIf(IsReleased, this);
        nint l;
        if (state.TypedCalls++ == 0)
        {
            l = state.CallThread;
            handler = 1;
        }
        else
        {
            l = main;
            handler = LuaApi.GetTop(l) + 1;
            LuaApi.RawGetI(l, LuaApi.RegistryIndex, state.HandlerRef);
        }

        Push(l);
        Self?.Push(l);
        return l;
    }

    /// <summary>Calls with the handler under the function, as <see cref="Begin"/> left it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected void Call(nint l, int handler, int count, int results)
    {
        if (LuaApi.PCall(l, Self is null ? count : count + 1, results, handler) != LuaApi.Ok)
        {
            ThrowError(l);
        }
    }

    /// <summary>Puts the stack back as <see cref="Begin"/> found it, whether or not the call succeeded.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected void End(nint l, int handler)
    {
        LuaState state = State;
        state.TypedCalls--;
        LuaApi.DropTo(l, l == state.CallThread ? 1 : handler - 1);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private protected static TResult ReadResult<TResult>(nint l)
    {
        if (!LuaMarshal.TryGetInlined(l, -1, out TResult value))
        {
            ThrowWrongResult<TResult>(l);
        }

        return value;
    }

    // The throws stay out of line, so that the calls above inline into every typed call.
    [DoesNotReturn]
    private static void ThrowError(nint l) =>
        throw new LuaException(LuaText.Read(l, -1) ?? "error object is not a string");

    [DoesNotReturn]
    private static void ThrowWrongResult<TResult>(nint l) =>
        throw new InvalidCastException(
            $"A Lua function returned {LuaText.TypeName(l, -1)} where {typeof(TResult).Name} was wanted.");
}
