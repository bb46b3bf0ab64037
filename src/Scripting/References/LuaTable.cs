/*
 * Reads, writes, measures and calls into a referenced Lua table through the state's main stack.
 * Each operation enters the state's gate, pushes the table and works at negative indexes from the
 * top. CallMethod restores the stack by resetting it to a noted height in a finally, the others by
 * popping what is left of their own pushes.
 */
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>A Lua table held from C#. Access is raw: metatables are not consulted.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaState state, nint l)
        : base(state, l)
    {
    }

    public object? this[object key]
    {
        get
        {
            using (State.Gate.EnterScope())
            {
                nint l = State.Handle;
                Push();
                ValueConverter.Push(l, key);
                // Replaces the key with its value, nil when absent, so two slots remain to pop:
                // value and table.
                LuaApi.RawGet(l, -2);
                object? value = ValueConverter.ToObject(l, -1);
                LuaApi.Pop(l, 2);
                return value;
            }
        }

        set
        {
            // Lua raises on a NaN key, and nothing here is protected.
            if (key is double.NaN or float.NaN)
            {
                throw new ArgumentException("A Lua table key cannot be NaN.", nameof(key));
            }

            using (State.Gate.EnterScope())
            {
                nint l = State.Handle;
                Push();
                ValueConverter.Push(l, key);
                // Checked before the write, since Lua raises on a nil key as well; the pop removes
                // key and table.
                if (LuaApi.Type(l, -1) == LuaApi.TNil)
                {
                    LuaApi.Pop(l, 2);
                    throw new ArgumentException("The key reaches Lua as nil.", nameof(key));
                }

                ValueConverter.Push(l, value);
                // Consumes key and value, leaving the table at the top; a nil value removes the
                // entry.
                LuaApi.RawSet(l, -3);
                LuaApi.Pop(l, 1);
            }
        }
    }

    /// <summary>The length of the table's sequence part.</summary>
    public int Length
    {
        get
        {
            using (State.Gate.EnterScope())
            {
                Push();
                // With holes this is only some border: a table holding keys 1, 2 and 4 may report
                // 2 or 4.
                int length = (int)LuaApi.RawLen(State.Handle, -1);
                LuaApi.Pop(State.Handle, 1);
                return length;
            }
        }
    }

    /// <summary>Every key and value of the table, converted.</summary>
    public Dictionary<object, object?> ToDictionary()
    {
        using (State.Gate.EnterScope())
        {
            Push();
            var map = ValueConverter.ReadMap(State.Handle, -1);
            LuaApi.Pop(State.Handle, 1);
            return map;
        }
    }

    /// <summary>Calls the table's function <paramref name="name"/> with the table first.</summary>
    public object?[] CallMethod(string name, params object?[] values)
    {
        using (State.Gate.EnterScope())
        {
            nint l = State.Handle;
            int top = LuaApi.GetTop(l);
            try
            {
                State.EnsureStack(values.Length);
                Push();
                LuaText.Push(l, name);
                LuaApi.RawGet(l, -2);
                // The lookup left table, function; the insert turns that into function, table, so
                // the table becomes the first argument. Two values then make a count of 3.
                LuaApi.Insert(l, -2);
                foreach (object? value in values)
                {
                    ValueConverter.Push(l, value);
                }

                return State.CallAndCollect(top, values.Length + 1);
            }
            finally
            {
                LuaApi.SetTop(l, top);
            }
        }
    }
}
