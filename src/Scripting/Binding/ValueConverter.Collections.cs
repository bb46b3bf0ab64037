/*
 * Copies C# collections and vectors into new Lua tables for Push, which comes here once none of
 * its own cases has matched. TryPushAsTable either leaves one finished table on the stack or
 * returns false with nothing pushed, and Push then hands the value over as an object. Keys and
 * elements go back through Push, so nested collections are copied level by level.
 */
using System.Collections;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

internal static partial class ValueConverter
{
    /// <summary>
    /// Index i names component i; PushVector and ReadVector both rely on this order matching the
    /// vector constructors.
    /// </summary>
    private static readonly string[] VectorKeys = ["x", "y", "z", "w"];

    /// <summary>Lists, arrays and sets cross as sequences, maps as tables, vectors as {x, y, z, w}: copies, not views.</summary>
    private static bool TryPushAsTable(nint l, object value)
    {
        // Nested collections push a key, a value and a table per level.
        LuaApi.CheckStack(l, 4);
        // The first matching case wins. An enumerable that is no map, list or set reaches the
        // default and stays an object.
        switch (value)
        {
            case Vector2 v:
                PushVector(l, v.X, v.Y);
                return true;
            case Vector3 v:
                PushVector(l, v.X, v.Y, v.Z);
                return true;
            case Vector4 v:
                PushVector(l, v.X, v.Y, v.Z, v.W);
                return true;
            case Quaternion q:
                PushVector(l, q.X, q.Y, q.Z, q.W);
                return true;
            case IDictionary map:
                LuaApi.CreateTable(l, 0, map.Count);
                foreach (DictionaryEntry entry in map)
                {
                    // A refused key leaves only the table on top, so the entry is skipped before
                    // its value is pushed.
                    if (PushKey(l, entry.Key))
                    {
                        Push(l, entry.Value);
                        LuaApi.RawSet(l, -3);
                    }
                }

                return true;
            case IList list:
                LuaApi.CreateTable(l, list.Count, 0);
                for (int i = 0; i < list.Count; i++)
                {
                    Push(l, list[i]);
                    // Lua sequences start at 1, so list[0] lands in slot 1. A null item stores
                    // nil: a, null, b fills slots 1 and 3.
                    LuaApi.RawSetI(l, -2, i + 1);
                }

                return true;
            // ISet has no non-generic form to match on, hence the reflection. Items become keys: a
            // set of "a" and "b" crosses as {a = true, b = true}.
            case IEnumerable set when GenericArgument(value.GetType(), typeof(ISet<>)) is not null:
                LuaApi.CreateTable(l, 0, 0);
                foreach (object? item in set)
                {
                    if (PushKey(l, item))
                    {
                        LuaApi.PushBoolean(l, 1);
                        LuaApi.RawSet(l, -3);
                    }
                }

                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Pushes a table key, or nothing for a key Lua cannot hold (NaN, or an object that reaches Lua as nil):
    /// setting one would raise outside any protected call.
    /// </summary>
    private static bool PushKey(nint l, object? key)
    {
        if (key is double.NaN or float.NaN)
        {
            return false;
        }

        // Only the pushed value shows whether an object turned into nil, so the test follows the
        // push and the pop undoes it.
        Push(l, key);
        if (LuaApi.Type(l, -1) == LuaApi.TNil)
        {
            LuaApi.Pop(l, 1);
            return false;
        }

        return true;
    }

    private static void PushVector(nint l, params ReadOnlySpan<float> parts)
    {
        LuaApi.CreateTable(l, 0, parts.Length);
        for (int i = 0; i < parts.Length; i++)
        {
            LuaText.Push(l, VectorKeys[i]);
            LuaApi.PushNumber(l, parts[i]);
            LuaApi.RawSet(l, -3);
        }
    }

    /// <summary>
    /// Returns the constructed interface, not its argument: a HashSet of int asked for ISet gives
    /// ISet of int. The type itself is tested first because GetInterfaces leaves it out.
    /// </summary>
    private static Type? GenericArgument(Type type, Type openInterface)
    {
        if (type.IsGenericType && type.GetGenericTypeDefinition() == openInterface)
        {
            return type;
        }

        foreach (Type candidate in type.GetInterfaces())
        {
            if (candidate.IsGenericType && candidate.GetGenericTypeDefinition() == openInterface)
            {
                return candidate;
            }
        }

        return null;
    }
}
