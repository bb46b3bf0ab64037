/*
 * Moves values across the Lua stack in both directions when the C# type is known only at run time.
 * TryConvert reads a stack slot as a requested type by testing the target in a fixed order, with
 * ToObject serving targets that accept anything and TryFromTable serving tables. CanConvert walks
 * the same path in probe mode, which skips creating references, delegates and coroutines. Push
 * goes the other way: simple values first, then routines, then collections as tables, and whatever
 * is left as an object handle.
 */
using System.Collections;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>Converts between Lua values and C# values of any type, for the paths where a type is not known early.</summary>
internal static unsafe partial class ValueConverter
{
    /// <summary>
    /// Enums, char, nint and nuint are not counted here; TryConvert handles each in a branch of its
    /// own.
    /// </summary>
    public static bool IsIntegral(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte) ||
        type == typeof(sbyte) || type == typeof(ushort) || type == typeof(uint) || type == typeof(ulong);

    /// <summary>A Lua value as the natural C# value: long, double, bool, string, table, function or object.</summary>
    public static object? ToObject(nint l, int index)
    {
        switch (LuaApi.Type(l, index))
        {
            case LuaApi.TBoolean:
                return LuaApi.ToBoolean(l, index) != 0;
            case LuaApi.TNumber:
                // The Lua subtype decides, not the value: 3 comes back as a long and 3.0 as a
                // double. The two arms share no numeric type, so each is boxed as it is and the
                // long is not widened.
                return LuaMarshal.TryInteger(l, index, out long integer) && LuaApi.IsInteger(l, index) != 0
                    ? integer
                    : LuaMarshal.TryGet(l, index, out double number) ? number : null;
            case LuaApi.TString:
                return LuaText.Read(l, index);
            case LuaApi.TTable:
                // The constructor is given no index, so a copy is pushed for it and the caller's
                // slot stays where it was.
                LuaApi.PushValue(l, index);
                return new LuaTable(LuaState.FromPointer(l), l);
            case LuaApi.TFunction:
                LuaApi.PushValue(l, index);
                return new LuaFunction(LuaState.FromPointer(l), l);
            case LuaApi.TUserdata:
                // Userdata that the translator cannot read becomes null, just like nil.
                return ObjectTranslator.TryRead(l, index, out object? value) ? value : null;
            case LuaApi.TLightUserdata:
                return LuaApi.ToUserdata(l, index);
            default:
                return null;
        }
    }

    /// <summary>
    /// For a table, true means that the target is a kind that can be read from one, not that its
    /// elements fit: {"a"} passes for an int array.
    /// </summary>
    public static bool CanConvert(nint l, int index, Type target) => TryConvert(l, index, target, out _, probe: true);

    /// <summary>
    /// A plain mismatch returns false, but a table whose elements do not fit throws
    /// InvalidCastException from Element. Callers should use the value only when the result is
    /// true, since some branches fill it before they refuse.
    /// </summary>
    public static bool TryConvert(nint l, int index, Type target, out object? value) =>
        TryConvert(l, index, target, out value, probe: false);

    /// <summary>
    /// The order of the tests matters: each branch relies on the earlier ones having taken their
    /// targets, and the Lua type is examined only as far as the target needs it.
    /// </summary>
    private static bool TryConvert(nint l, int index, Type target, out object? value, bool probe)
    {
        value = null;
        int type = LuaApi.Type(l, index);
        // Comes before the nil test, so that an object target accepts everything, nil and a
        // missing argument included.
        if (target == typeof(object))
        {
            value = probe ? null : ToObject(l, index);
            return true;
        }

        // Covers nil and a missing argument, whose type code lies below nil's. Both count as null,
        // which a string or an int? accepts and an int refuses.
        if (type <= LuaApi.TNil)
        {
            return !target.IsValueType || Nullable.GetUnderlyingType(target) is not null;
        }

        // From here on an int? is treated as an int; boxing a nullable gives the same object
        // anyway.
        target = Nullable.GetUnderlyingType(target) ?? target;
        if (target == typeof(nint) || target == typeof(nuint))
        {
            return TryAddress(l, index, target, out value);
        }

        // A typed native pointer crosses as the same light userdata as an address, so it can be set back.
        if (target.IsPointer)
        {
            bool ok = TryAddress(l, index, typeof(nint), out object? address);
            // A raw pointer cannot be boxed as an object, so reflection's Pointer wrapper carries
            // it together with its type.
            value = ok ? System.Reflection.Pointer.Box((void*)(nint)address!, target) : null;
            return ok;
        }

        if (target.IsEnum)
        {
            return TryEnum(l, index, target, out value);
        }

        if (IsIntegral(target))
        {
            if (!LuaMarshal.TryInteger(l, index, out long integer))
            {
                return false;
            }

            // A ulong takes over the 64 bits unchanged: -1 becomes ulong.MaxValue, and Push turns
            // that back into -1.
            value = target == typeof(ulong) ? unchecked((ulong)integer) : Convert.ChangeType(integer, target);
            return InRange(integer, target);
        }

        if (target == typeof(double) || target == typeof(float) || target == typeof(decimal))
        {
            if (!LuaMarshal.TryGet(l, index, out double number))
            {
                return false;
            }

            value = Convert.ChangeType(number, target, System.Globalization.CultureInfo.InvariantCulture);
            return true;
        }

        if (target == typeof(bool))
        {
            // The value follows Lua truthiness, but only a real boolean is accepted, so 0 or "yes"
            // does not pass for a bool.
            value = LuaApi.ToBoolean(l, index) != 0;
            return type == LuaApi.TBoolean;
        }

        if (target == typeof(string))
        {
            value = LuaText.Read(l, index);
            // Numbers are accepted as text too, as Lua's own string functions do; booleans and
            // objects are not.
            return type is LuaApi.TString or LuaApi.TNumber;
        }

        // A character crosses to Lua as a text of one character, and comes back so.
        if (target == typeof(char))
        {
            string? text = type == LuaApi.TString ? LuaText.Read(l, index) : null;
            // Length counts UTF-16 units, so "a" converts, while "", "ab" and a character that
            // needs a surrogate pair do not.
            value = text is { Length: 1 } ? text[0] : null;
            return value is not null;
        }

        if (target == typeof(Type))
        {
            // Has to precede the userdata and table branches, because a type's table stands for
            // the type here and not for a collection.
            value = TypeOf(l, index);
            return value is not null;
        }

        if (type == LuaApi.TUserdata && ObjectTranslator.TryRead(l, index, out object? held))
        {
            // A readable object settles the matter here: it must be an instance of the target, and
            // no other conversion is tried. A handle that reads as null is accepted as null.
            value = held;
            return held is null || target.IsInstanceOfType(held);
        }

        if (type == LuaApi.TFunction && (typeof(Delegate).IsAssignableFrom(target) || target == typeof(LuaFunction)))
        {
            // Creating a delegate or a function reference is work with lasting effects, so a probe
            // answers from the types alone.
            value = probe ? null : target == typeof(LuaFunction) ? ToObject(l, index) : DelegateFactory.Create(l, index, target);
            return true;
        }

        if (type == LuaApi.TFunction && target == typeof(IEnumerator))
        {
            // Lets a script pass a plain function where C# wants a routine: it runs as a coroutine
            // behind LuaRoutine. A probe must not start one.
            value = probe ? null : new LuaRoutine(LuaCoroutine.Start((LuaFunction)ToObject(l, index)!));
            return true;
        }

        if (type == LuaApi.TTable)
        {
            return TryFromTable(l, index, target, out value, probe);
        }

        return false;
    }

    /// <summary>A native address: the light userdata it crossed to Lua as, or a Lua integer.</summary>
    private static bool TryAddress(nint l, int index, Type target, out object? value)
    {
        nint address;
        if (LuaApi.Type(l, index) == LuaApi.TLightUserdata)
        {
            // The Lua type is checked in both branches, so a string of digits is never taken for
            // an address.
            address = LuaApi.ToUserdata(l, index);
        }
        else if (LuaApi.Type(l, index) == LuaApi.TNumber && LuaMarshal.TryInteger(l, index, out long integer))
        {
            address = (nint)integer;
        }
        else
        {
            value = null;
            return false;
        }

        // Each arm boxes its own type. The pointer branch of TryConvert unboxes the result as nint
        // and would throw if it held a nuint.
        value = target == typeof(nint) ? address : (nuint)address;
        return true;
    }

    /// <summary>A type given by its name ("Camera") or by its table (<c>Engine.Camera</c>).</summary>
    public static Type? TypeOf(nint l, int index) => LuaApi.Type(l, index) switch
    {
        LuaApi.TString => LuaBindings.FindType(LuaText.Read(l, index)!),
        LuaApi.TTable => LuaState.FromPointer(l).TypeTables.GetValueOrDefault(LuaApi.ToPointer(l, index)),
        LuaApi.TUserdata when ObjectTranslator.TryRead(l, index, out object? value) => value as Type,
        _ => null,
    };

    /// <summary>
    /// Compares against the bounds of each narrower type. The last arm also serves long and ulong,
    /// which pass whatever the value.
    /// </summary>
    private static bool InRange(long value, Type target) =>
        target == typeof(int) ? value is >= int.MinValue and <= int.MaxValue
        : target == typeof(uint) ? value is >= 0 and <= uint.MaxValue
        : target == typeof(short) ? value is >= short.MinValue and <= short.MaxValue
        : target == typeof(ushort) ? value is >= 0 and <= ushort.MaxValue
        : target == typeof(byte) ? value is >= 0 and <= byte.MaxValue
        : target != typeof(sbyte) || value is >= sbyte.MinValue and <= sbyte.MaxValue;

    private static bool TryEnum(nint l, int index, Type target, out object? value)
    {
        value = null;
        if (LuaMarshal.TryInteger(l, index, out long integer))
        {
            // ToObject does not ask for a defined member, so combined flags work: 3 stands for the
            // members 1 and 2 together.
            value = Enum.ToObject(target, integer);
            return true;
        }

        // Text is matched against member names with case respected.
        return LuaApi.Type(l, index) == LuaApi.TString && Enum.TryParse(target, LuaText.Read(l, index), out value);
    }

    /// <summary>Pushes any C# value; objects keep their identity, collections and vectors cross as tables.</summary>
    public static void Push(nint l, object? value)
    {
        // Cases are tried from the top, so a special case has to stand above the general one that
        // would also take it.
        switch (value)
        {
            case null:
                LuaApi.PushNil(l);
                return;
            case bool flag:
                LuaApi.PushBoolean(l, flag ? 1 : 0);
                return;
            case string text:
                LuaText.Push(l, text);
                return;
            case ulong large:
                // Kept apart from the other integers because Convert.ToInt64 throws above
                // long.MaxValue; here the bits are reinterpreted, and large values appear negative
                // in Lua.
                LuaApi.PushInteger(l, unchecked((long)large));
                return;
            case Enum e:
                LuaApi.PushInteger(l, Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case sbyte or byte or short or ushort or int or uint or long:
                LuaApi.PushInteger(l, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case float or double or decimal:
                // Lua floats are doubles, so a decimal can lose digits on the way.
                LuaApi.PushNumber(l, Convert.ToDouble(value, System.Globalization.CultureInfo.InvariantCulture));
                return;
            case char character:
                LuaText.Push(l, character.ToString());
                return;
            case nint pointer:
                LuaApi.PushLightUserdata(l, pointer);
                return;
            case nuint unsignedPointer:
                LuaApi.PushLightUserdata(l, (nint)unsignedPointer);
                return;
            case System.Reflection.Pointer typed:
                // Unwraps to the bare address; the pointee type is lost and comes back from the
                // target type in TryConvert.
                LuaApi.PushLightUserdata(l, (nint)System.Reflection.Pointer.Unbox(typed));
                return;
            case LuaReference reference:
                reference.Push(l);
                return;
            // An enumerator whose type has a generated binding is not started as a routine; it
            // drops out of the switch and crosses like other objects.
            case IEnumerator routine when LuaBindings.Find(value.GetType()) is null:
                RoutineHandles.Push(l, routine);
                return;
        }

        // Copying comes first, so the translator gets only values that have no table form.
        if (!TryPushAsTable(l, value))
        {
            LuaState.FromPointer(l).Objects.Push(l, value);
        }
    }
}
