/*
 * Builds the C# value that a target type asks for out of a Lua table, as the last step of
 * TryConvert. TryFromTable picks a reader by the target's shape, and the readers pass each key and
 * item through Element back to TryConvert, so nested tables work to the depth of the target type.
 * A probe decides on the target type alone and reads nothing from the table, so an element of the
 * wrong type shows up only in the real conversion, as an exception from Element.
 */
using System.Collections;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>Tables read into vectors, arrays, lists, maps and sets.</summary>
internal static partial class ValueConverter
{
    private static bool TryFromTable(nint l, int index, Type target, out object? value, bool probe)
    {
        value = null;
        // The readers push values while they work, which would shift what a relative index such as
        // -1 refers to; an absolute one stays put.
        index = LuaApi.AbsIndex(l, index);
        if (target == typeof(LuaTable) || target == typeof(LuaReference))
        {
            value = probe ? null : ToObject(l, index);
            return true;
        }

        if (target == typeof(Vector2) || target == typeof(Vector3) || target == typeof(Vector4) ||
            target == typeof(Quaternion))
        {
            value = probe ? null : ReadVector(l, index, target);
            return true;
        }

        if (target.IsArray)
        {
            // Goes through a list because the array needs its final length when created. A probe
            // gets an empty list and so yields an empty array.
            Type element = target.GetElementType()!;
            IList list = ReadList(l, index, element, probe);
            var array = Array.CreateInstance(element, list.Count);
            list.CopyTo(array, 0);
            value = array;
            return true;
        }

        // IReadOnlyDictionary needs its own test because it does not derive from IDictionary.
        // Interface targets are built as a Dictionary, class targets as themselves.
        if (target.IsGenericType && GenericArgument(target, typeof(IDictionary<,>)) is not null ||
            target.IsGenericType && target.GetGenericTypeDefinition() == typeof(IReadOnlyDictionary<,>))
        {
            Type[] kv = target.GetGenericArguments();
            Type concrete = target.IsInterface ? typeof(Dictionary<,>).MakeGenericType(kv) : target;
            value = probe ? null : ReadMap(l, index, concrete, kv[0], kv[1]);
            return true;
        }

        if (target.IsGenericType && (GenericArgument(target, typeof(ISet<>)) is not null ||
            target.GetGenericTypeDefinition() == typeof(IReadOnlySet<>)))
        {
            Type element = target.GetGenericArguments()[0];
            Type concrete = target.IsInterface ? typeof(HashSet<>).MakeGenericType(element) : target;
            value = probe ? null : ReadSet(l, index, concrete, element);
            return true;
        }

        // Covers List itself and the one-argument interfaces it implements, such as IList,
        // IReadOnlyList and IEnumerable; a List serves them all.
        if (target.IsGenericType && target.GetGenericArguments().Length == 1 &&
            target.IsAssignableFrom(typeof(List<>).MakeGenericType(target.GetGenericArguments())))
        {
            value = ReadList(l, index, target.GetGenericArguments()[0], probe);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Each component is looked up by name first and by position second, so {x = 1, y = 2} and {1,
    /// 2} read alike, and {x = 1, 7, 8} gives x = 1 and y = 8. Four components are read whatever
    /// the target; the target decides how many are used.
    /// </summary>
    private static object ReadVector(nint l, int index, Type target)
    {
        Span<float> parts = stackalloc float[4];
        for (int i = 0; i < 4; i++)
        {
            LuaText.Push(l, VectorKeys[i]);
            if (LuaApi.RawGet(l, index) == LuaApi.TNil)
            {
                // The nil has to go before the positional value is pushed, so that one pop ends
                // either path.
                LuaApi.Pop(l, 1);
                LuaApi.RawGetI(l, index, i + 1);
            }

            LuaMarshal.TryGet(l, -1, out parts[i]);
            LuaApi.Pop(l, 1);
        }

        return target == typeof(Vector2) ? new Vector2(parts[0], parts[1])
            : target == typeof(Vector3) ? new Vector3(parts[0], parts[1], parts[2])
            : target == typeof(Vector4) ? new Vector4(parts[0], parts[1], parts[2], parts[3])
            : new Quaternion(parts[0], parts[1], parts[2], parts[3]);
    }

    private static IList ReadList(nint l, int index, Type element, bool probe)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        // A length of 0 makes a probe return an empty list without touching the table.
        int length = probe ? 0 : (int)LuaApi.RawLen(l, index);
        for (int i = 1; i <= length; i++)
        {
            LuaApi.RawGetI(l, index, i);
            list.Add(Element(l, element, $"item {i}"));
            LuaApi.Pop(l, 1);
        }

        return list;
    }

    /// <summary>
    /// Next replaces the key on top with the following key and its value, so each round must pop
    /// the value alone and leave the key for the next call. The first nil starts the walk, and at
    /// the end Next leaves nothing behind.
    /// </summary>
    private static object ReadMap(nint l, int index, Type concrete, Type key, Type item)
    {
        var map = (IDictionary)Activator.CreateInstance(concrete)!;
        LuaApi.PushNil(l);
        while (LuaApi.Next(l, index) != 0)
        {
            object converted = Element(l, key, "key", -2)!;
            // The indexer overwrites, so when two Lua keys convert to the same C# key, the one
            // visited later wins.
            map[converted] = Element(l, item, "value");
            LuaApi.Pop(l, 1);
        }

        return map;
    }

    /// <summary>
    /// Accepts both ways of writing a set: {"a", "b"} gives its values, while {a = true, b = true,
    /// c = false} gives the keys a and b.
    /// </summary>
    private static object ReadSet(nint l, int index, Type concrete, Type element)
    {
        object set = Activator.CreateInstance(concrete)!;
        var add = concrete.GetMethod("Add", [element])!;
        // A length above zero selects the sequence form for the whole table, and then the values
        // are taken and the keys ignored.
        bool sequence = LuaApi.RawLen(l, index) > 0;
        LuaApi.PushNil(l);
        while (LuaApi.Next(l, index) != 0)
        {
            if (sequence || LuaApi.ToBoolean(l, -1) != 0)
            {
                // Add is found by reflection because the item type is known only at run time.
                // Element runs before Invoke, so its exception arrives unwrapped; duplicates only
                // make Add return false.
                add.Invoke(set, [Element(l, element, "item", sequence ? -1 : -2)]);
            }

            LuaApi.Pop(l, 1);
        }

        return set;
    }

    /// <summary>Every key and value of the table at the index.</summary>
    public static Dictionary<object, object?> ReadMap(nint l, int index) =>
        (Dictionary<object, object?>)ReadMap(l, LuaApi.AbsIndex(l, index), typeof(Dictionary<object, object?>),
            typeof(object), typeof(object));

    /// <summary>
    /// Converts the value at the index, by default the top of the stack, and throws when it does
    /// not fit. The label, such as "item 3", tells the script author which entry was refused.
    /// </summary>
    private static object? Element(nint l, Type type, string what, int index = -1)
    {
        if (!TryConvert(l, index, type, out object? value))
        {
            throw new InvalidCastException($"table {what} is {LuaText.TypeName(l, index)}, not {type.Name}");
        }

        return value;
    }
}
