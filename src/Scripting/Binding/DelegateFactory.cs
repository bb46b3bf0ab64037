/*
 * Turns a Lua function on the stack into a delegate of a requested type. Create first looks in the
 * state's own cache, and on a miss wraps the function in a LuaFunction and passes it to the maker
 * for that delegate type. Makers come from Compile and are kept for the process, while finished
 * delegates belong to one LuaState.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>
/// Wraps Lua functions as delegates of any type. The same function converted to the same type gives the same
/// delegate, so a handler added from Lua can be removed from Lua.
/// </summary>
internal static class DelegateFactory
{
    private static readonly ConcurrentDictionary<Type, Func<LuaFunction, Delegate>> Makers = new();
    private static readonly MethodInfo CallAs = typeof(LuaFunction).GetMethod(nameof(LuaFunction.CallAs))!;

    public static Delegate Create(nint l, int index, Type delegateType)
    {
        LuaState state = LuaState.FromPointer(l);
        // The key pairs the function's pointer with the delegate type, so one function used as two
        // delegate types gets two delegates.
        var key = (LuaApi.ToPointer(l, index), delegateType);
        if (state.Delegates.TryGetValue(key, out Delegate? existing))
        {
            return existing;
        }

        LuaApi.PushValue(l, index);
        var function = new LuaFunction(state, l);
        Delegate created = Makers.GetOrAdd(delegateType, Compile)(function);
        state.Delegates[key] = created;
        return created;
    }

    private static Func<LuaFunction, Delegate> Compile(Type delegateType)
    {
        MethodInfo invoke = delegateType.GetMethod("Invoke")!;
        ParameterExpression function = Expression.Parameter(typeof(LuaFunction), "function");
        ParameterExpression[] parameters = [.. invoke.GetParameters().Select(p => Expression.Parameter(p.ParameterType, p.Name))];
        // For Func<int, string> the tree amounts to function => arg =>
        // (string)function.CallAs(typeof(string), new object[] { (object)arg }). The conversion to
        // object boxes value types, which the array needs.
        Expression call = Expression.Call(
            function,
            CallAs,
            Expression.Constant(invoke.ReturnType, typeof(Type)),
            Expression.NewArrayInit(typeof(object), parameters.Select(p => Expression.Convert(p, typeof(object)))));
        // A void delegate ignores what CallAs returns, so no conversion is added.
        Expression body = invoke.ReturnType == typeof(void) ? call : Expression.Convert(call, invoke.ReturnType);
        LambdaExpression inner = Expression.Lambda(delegateType, body, parameters);
        return Expression.Lambda<Func<LuaFunction, Delegate>>(inner, function).Compile();
    }
}
