/*
 * Picks and calls one overload by reflection for a call that comes from Lua. Invoke reads the
 * object at index 1 and offers the arguments to TryBind, candidate by candidate; the first that
 * binds goes to Call, which converts the arguments, runs the method and pushes its results.
 * TryBind also closes generic methods through Instantiate, whose cache is shared by all groups and
 * guarded by a lock. The number returned is the count of values left on the Lua stack.
 */
using System.Reflection;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>The overloads of one method name on one type, called by reflection with the binding's rules.</summary>
internal sealed class MethodGroup(Type type, string name, MethodInfo[] methods)
{
    /// <summary>
    /// Keyed by the open method and the joined full names of its type arguments. A null value
    /// records that the constraints refused them, so the failing attempt is not repeated.
    /// </summary>
    private static readonly Dictionary<(MethodInfo, string), MethodInfo?> Instances = [];

    public string Member { get; } = $"{type.Name}:{name}";

    /// <summary>Arguments start after the object at 1; a generic method takes its type arguments first, by name.</summary>
    public int Invoke(nint l)
    {
        ObjectTranslator.TryRead(l, 1, out object? target);
        int last = LuaMarshal.Arguments(l, 2);
        // The strict pass runs over all candidates before the loose one. With F(int) and
        // F(double), 3 takes the first and 3.0 the second whatever their order; a lone F(double)
        // refuses 3 strictly and gets its chance in the loose pass.
        foreach (bool strict in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (MethodInfo candidate in methods)
            {
                // Without an object at 1 only static methods can be called, so an instance
                // candidate is passed over even when its arguments bind.
                if (TryBind(l, candidate, last, strict, out MethodInfo? method, out int first) &&
                    (method.IsStatic || target is not null))
                {
                    return Call(l, method, method.IsStatic ? null : target, first, last);
                }
            }
        }

        return LuaErrors.NoOverload(l, Member, 2);
    }

    private static bool TryBind(nint l, MethodInfo candidate, int last, bool strict, out MethodInfo method, out int first)
    {
        method = candidate;
        first = 2;
        if (candidate.IsGenericMethodDefinition)
        {
            Type[] generic = candidate.GetGenericArguments();
            var arguments = new Type[generic.Length];
            for (int i = 0; i < generic.Length; i++)
            {
                if (ValueConverter.TypeOf(l, first + i) is not { } found)
                {
                    return false;
                }

                arguments[i] = found;
            }

            if (Instantiate(candidate, arguments) is not { } made)
            {
                return false;
            }

            method = made;

            // Type arguments take up the first slots, so the ordinary ones start after them: in
            // obj:GetComponent("Npc") last is 2 and first becomes 3, which makes given 0.
            first += generic.Length;
        }

        ParameterInfo[] parameters = method.GetParameters();
        int given = last - first + 1;
        // Out parameters may be left off. For TryGet(string key, out int value), obj:TryGet("a")
        // gives 1 argument against 1 required and binds.
        int required = parameters.Count(p => !p.IsOptional && !p.IsOut);
        if (given < required || given > parameters.Length)
        {
            return false;
        }

        for (int i = 0; i < given; i++)
        {
            if (!Fits(l, first + i, parameters[i].ParameterType, strict))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Cached, since scripts look components up by name every frame; null when the constraints refuse.</summary>
    private static MethodInfo? Instantiate(MethodInfo definition, Type[] arguments)
    {
        string key = string.Join(",", arguments.Select(a => a.FullName));
        lock (Instances)
        {
            if (Instances.TryGetValue((definition, key), out MethodInfo? cached))
            {
                return cached;
            }
        }

        MethodInfo? made;
        try
        {
            made = definition.MakeGenericMethod(arguments);
        }
        catch (ArgumentException)
        {
            made = null;
        }

        lock (Instances)
        {
            Instances[(definition, key)] = made;
        }

        return made;
    }

    private static bool Fits(nint l, int index, Type type, bool strict)
    {
        type = type.IsByRef ? type.GetElementType()! : type;
        int luaType = LuaApi.Type(l, index);
        // In the strict pass a Lua integer suits only integral types and a float only the others.
        // Values that are not numbers skip this test.
        if (strict && luaType == LuaApi.TNumber && ValueConverter.IsIntegral(type) != (LuaApi.IsInteger(l, index) != 0))
        {
            return false;
        }

        return ValueConverter.CanConvert(l, index, type);
    }

    private static int Call(nint l, MethodInfo method, object? target, int first, int last)
    {
        ParameterInfo[] parameters = method.GetParameters();
        var arguments = new object?[parameters.Length];
        for (int i = 0; i < parameters.Length; i++)
        {
            Type type = parameters[i].ParameterType;
            type = type.IsByRef ? type.GetElementType()! : type;
            if (first + i > last)
            {
                // An omitted out parameter gets null, which reflection turns into the default of
                // its type.
                arguments[i] = parameters[i].IsOptional ? parameters[i].DefaultValue : null;
            }
            else
            {
                // TryBind has already put each given argument through CanConvert, so the outcome
                // is not tested again.
                ValueConverter.TryConvert(l, first + i, type, out arguments[i]);
            }
        }

        object? result = method.Invoke(target, arguments);
        int count = 0;
        if (method.ReturnType != typeof(void))
        {
            ValueConverter.Push(l, result);
            count++;
        }

        // Reflection writes ref and out values back into the array. They follow the return value
        // in parameter order, so a bool TryGet with one out parameter returns 2 values to Lua.
        for (int i = 0; i < parameters.Length; i++)
        {
            if (parameters[i].ParameterType.IsByRef)
            {
                ValueConverter.Push(l, arguments[i]);
                count++;
            }
        }

        return count;
    }
}
