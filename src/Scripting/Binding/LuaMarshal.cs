using System.Runtime.CompilerServices;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>
/// The conversions generated glue and typed callables use. Each generic method folds to the one branch of its
/// type argument, so numbers, booleans and texts neither box nor allocate; other types take the object path.
/// </summary>
public static unsafe class LuaMarshal
{
    /// <summary>The last argument, not counting trailing nils: an absent argument and a nil one are alike.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Arguments(nint l, int first)
    {
        int top = LuaApi.GetTop(l);
        while (top >= first && LuaApi.Type(l, top) == LuaApi.TNil)
        {
            top--;
        }

        return top;
    }

    /// <summary>The object that a colon call passes first, or null when it is not a <typeparamref name="T"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Self<T>(nint l)
        where T : class =>
        ObjectTranslator.TryRead(l, 1, out object? value) ? value as T : null;

    /// <summary>The object that a colon call passes first, of any type; structs arrive as copies.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TrySelf<T>(nint l, out T self)
    {
        if (ObjectTranslator.TryRead(l, 1, out object? value) && value is T typed)
        {
            self = typed;
            return true;
        }

        self = default!;
        return false;
    }

    // The generated glue calls these out of line: inlined there, they cost a Lua call into C# more than they save.
    // The typed calls from C# take the inlined forms, where the branch of the type argument is all that is left.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static bool TryGet<T>(nint l, int index, out T value) => TryGetInlined(l, index, out value);

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Push<T>(nint l, T value) => PushInlined(l, value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool TryGetInlined<T>(nint l, int index, out T value)
    {
        if (typeof(T) == typeof(int))
        {
            bool ok = TryInteger(l, index, out long v) && v is >= int.MinValue and <= int.MaxValue;
            value = (T)(object)(int)v;
            return ok;
        }

        if (typeof(T) == typeof(long))
        {
            bool ok = TryInteger(l, index, out long v);
            value = (T)(object)v;
            return ok;
        }

        if (typeof(T) == typeof(double))
        {
            int isNumber;
            double v = LuaApi.ToNumberX(l, index, &isNumber);
            value = (T)(object)v;
            return isNumber != 0;
        }

        if (typeof(T) == typeof(float))
        {
            int isNumber;
            float v = (float)LuaApi.ToNumberX(l, index, &isNumber);
            value = (T)(object)v;
            return isNumber != 0;
        }

        if (typeof(T) == typeof(bool))
        {
            value = (T)(object)(LuaApi.ToBoolean(l, index) != 0);
            return LuaApi.Type(l, index) == LuaApi.TBoolean;
        }

        if (typeof(T) == typeof(string))
        {
            int type = LuaApi.Type(l, index);
            value = (T)(object)LuaText.Read(l, index)!;
            return type is LuaApi.TString or LuaApi.TNumber or LuaApi.TNil or LuaApi.TNone;
        }

        if (typeof(T) == typeof(uint))
        {
            bool ok = TryInteger(l, index, out long v) && v is >= 0 and <= uint.MaxValue;
            value = (T)(object)(uint)v;
            return ok;
        }

        if (typeof(T) == typeof(ulong))
        {
            // A Lua integer carries all 64 bits; values above long.MaxValue arrive as negative integers.
            bool ok = TryInteger(l, index, out long v);
            value = (T)(object)unchecked((ulong)v);
            return ok;
        }

        bool converted = ValueConverter.TryConvert(l, index, typeof(T), out object? result);
        value = converted ? (T)result! : default!;
        return converted;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static void PushInlined<T>(nint l, T value)
    {
        if (typeof(T) == typeof(int))
        {
            LuaApi.PushInteger(l, (int)(object)value!);
        }
        else if (typeof(T) == typeof(long))
        {
            LuaApi.PushInteger(l, (long)(object)value!);
        }
        else if (typeof(T) == typeof(double))
        {
            LuaApi.PushNumber(l, (double)(object)value!);
        }
        else if (typeof(T) == typeof(float))
        {
            LuaApi.PushNumber(l, (float)(object)value!);
        }
        else if (typeof(T) == typeof(bool))
        {
            LuaApi.PushBoolean(l, (bool)(object)value! ? 1 : 0);
        }
        else if (typeof(T) == typeof(uint))
        {
            LuaApi.PushInteger(l, (uint)(object)value!);
        }
        else if (typeof(T) == typeof(ulong))
        {
            LuaApi.PushInteger(l, unchecked((long)(ulong)(object)value!));
        }
        else if (typeof(T) == typeof(string))
        {
            LuaText.Push(l, (string?)(object?)value);
        }
        else
        {
            ValueConverter.Push(l, value);
        }
    }

    /// <summary>
    /// Whether the argument suits a parameter of type <typeparamref name="T"/>. Strictly, a Lua integer suits
    /// only integral types and a float only floating ones, so overloads split on the kind of number.
    /// </summary>
    public static bool Fits<T>(nint l, int index, bool strict)
    {
        int type = LuaApi.Type(l, index);
        Type target = typeof(T);
        if (ValueConverter.IsIntegral(target))
        {
            return type == LuaApi.TNumber && (LuaApi.IsInteger(l, index) != 0 || (!strict && TryInteger(l, index, out _)));
        }

        if (target == typeof(double) || target == typeof(float) || target == typeof(decimal))
        {
            return type == LuaApi.TNumber && (!strict || LuaApi.IsInteger(l, index) == 0);
        }

        if (target == typeof(string))
        {
            return type == LuaApi.TString || type <= LuaApi.TNil || (!strict && type == LuaApi.TNumber);
        }

        if (target == typeof(object))
        {
            return !strict || type != LuaApi.TNumber;
        }

        return ValueConverter.CanConvert(l, index, target);
    }

    /// <summary>As the C API converts: an integral float and a numeric string count, as they do for Lua's own functions.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool TryInteger(nint l, int index, out long value)
    {
        int isNumber;
        value = LuaApi.ToIntegerX(l, index, &isNumber);
        return isNumber != 0;
    }
}
