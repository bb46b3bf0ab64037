/*
 * Calls a referenced Lua function with boxed values chosen at run time, through Call for every
 * result or CallAs for one converted result. Both hold the state's gate, work on its main stack,
 * push the function and then the values in order, and in a finally reset the stack to the height
 * noted at entry. That reset also covers conversions and calls that throw.
 */
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>A Lua function held from C#, called with any values. Typed callables avoid its arrays.</summary>
public sealed class LuaFunction : LuaReference
{
    /// <summary>
    /// Takes the value off the top of l into the registry, so the caller must have pushed it there.
    /// </summary>
    internal LuaFunction(LuaState state, nint l)
        : base(state, l)
    {
    }

    /// <summary>Calls the function and returns all of its results.</summary>
    public object?[] Call(params object?[] values)
    {
        using (State.Gate.EnterScope())
        {
            nint l = State.Handle;
            int top = LuaApi.GetTop(l);
            try
            {
                State.EnsureStack(values.Length);
                Push();
                foreach (object? value in values)
                {
                    ValueConverter.Push(l, value);
                }

                return State.CallAndCollect(top, values.Length);
            }
            finally
            {
                LuaApi.SetTop(l, top);
            }
        }
    }

    /// <summary>Calls the function and converts its first result to <paramref name="resultType"/>.</summary>
    public object? CallAs(Type resultType, object?[] values)
    {
        using (State.Gate.EnterScope())
        {
            nint l = State.Handle;
            int top = LuaApi.GetTop(l);
            try
            {
                State.EnsureStack(values.Length);
                Push();
                foreach (object? value in values)
                {
                    ValueConverter.Push(l, value);
                }

                State.ProtectedCall(values.Length, 1);
                // One result was requested even here; void ignores it, so a function may return
                // anything without a failed cast.
                if (resultType == typeof(void))
                {
                    return null;
                }

                if (!ValueConverter.TryConvert(l, -1, resultType, out object? result))
                {
                    throw new InvalidCastException(
                        $"A Lua function returned {LuaText.TypeName(l, -1)} where {resultType.Name} was wanted.");
                }

                return result;
            }
            finally
            {
                LuaApi.SetTop(l, top);
            }
        }
    }
}
