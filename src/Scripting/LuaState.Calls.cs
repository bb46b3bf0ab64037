using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

public sealed partial class LuaState
{
    private static readonly object?[] NoValues = [];

    /// <summary>
    /// Calls the function under <paramref name="nargs"/> arguments at the top of the stack in protected mode,
    /// with the traceback handler. Leaves <paramref name="nresults"/> results (all of them for -1), or pops the
    /// function and its arguments and throws the error as a <see cref="LuaException"/>.
    /// </summary>
    public void ProtectedCall(int nargs, int nresults)
    {
        nint l = Handle;
        int function = LuaApi.GetTop(l) - nargs;
        LuaApi.RawGetI(l, LuaApi.RegistryIndex, HandlerRef);
        LuaApi.Insert(l, function);
        int status = LuaApi.PCall(l, nargs, nresults, function);
        if (status != LuaApi.Ok)
        {
            string text = LuaText.Read(l, -1) ?? "error object is not a string";
            LuaApi.SetTop(l, function - 1);
            throw new LuaException(text);
        }

        // Drops the handler below the results.
        LuaApi.Rotate(l, function, -1);
        LuaApi.Pop(l, 1);
    }

    /// <summary>Calls what sits above <paramref name="top"/> + 1 and returns all of its results.</summary>
    internal object?[] CallAndCollect(int top, int nargs)
    {
        ProtectedCall(nargs, LuaApi.MultipleResults);
        return ReadValues(top + 1, LuaApi.GetTop(Handle));
    }

    internal object?[] ReadValues(int first, int last)
    {
        if (last < first)
        {
            return NoValues;
        }

        var values = new object?[last - first + 1];
        for (int i = first; i <= last; i++)
        {
            values[i - first] = ValueConverter.ToObject(Handle, i);
        }

        return values;
    }

    /// <summary>Pushes the value at a dotted path from the globals ("UI.Main.Open"), nil when any step is missing.</summary>
    public void PushPath(string dottedPath)
    {
        LuaApi.RawGetI(Handle, LuaApi.RegistryIndex, ResolveRef);
        LuaText.Push(Handle, dottedPath);
        ProtectedCall(1, 1);
    }

    /// <summary>The value at a dotted path from the globals, converted as for any Lua value.</summary>
    public object? Get(string dottedPath)
    {
        using (Gate.EnterScope())
        {
            int top = LuaApi.GetTop(Handle);
            try
            {
                PushPath(dottedPath);
                return ValueConverter.ToObject(Handle, -1);
            }
            finally
            {
                LuaApi.SetTop(Handle, top);
            }
        }
    }

    /// <summary>A new empty table, for C# to fill and hand to Lua.</summary>
    public LuaTable NewTable()
    {
        using (Gate.EnterScope())
        {
            LuaApi.CreateTable(Handle, 0, 0);
            return new LuaTable(this, Handle);
        }
    }

    public LuaTable? GetTable(string dottedPath) => Get(dottedPath) as LuaTable;

    public LuaFunction? GetFunction(string dottedPath) => Get(dottedPath) as LuaFunction;

    /// <summary>Sets a global variable.</summary>
    public void SetGlobal(string name, object? value)
    {
        using (Gate.EnterScope())
        {
            int top = LuaApi.GetTop(Handle);
            LuaApi.RawGetI(Handle, LuaApi.RegistryIndex, LuaApi.RidxGlobals);
            LuaText.Push(Handle, name);
            ValueConverter.Push(Handle, value);
            LuaApi.RawSet(Handle, -3);
            LuaApi.SetTop(Handle, top);
        }
    }

    /// <summary>
    /// Calls a function by path: "Table:Function" calls <c>Table.Function(Table, ...)</c>, where Table may be a
    /// dotted path of tables; "a.b.c" calls a plain function. Throws when the path finds no function.
    /// </summary>
    public object?[] CallPath(string path, params object?[] values)
    {
        using (Gate.EnterScope())
        {
            int top = LuaApi.GetTop(Handle);
            try
            {
                EnsureStack(values.Length);
                bool hasSelf = PushFunctionByPath(path);
                for (int i = 0; i < values.Length; i++)
                {
                    ValueConverter.Push(Handle, values[i]);
                }

                return CallAndCollect(top, values.Length + (hasSelf ? 1 : 0));
            }
            finally
            {
                LuaApi.SetTop(Handle, top);
            }
        }
    }

    /// <summary>Pushes the function named by a call path and, for "Table:Function", the table after it.</summary>
    private bool PushFunctionByPath(string path)
    {
        int colon = path.IndexOf(':');
        if (colon <= 0)
        {
            PushPath(path);
            RequireFunction(path);
            return false;
        }

        if (path.LastIndexOf('.') > colon)
        {
            throw new ArgumentException($"'{path}' has a '.' after its ':'.", nameof(path));
        }

        PushPath(path[..colon]);
        if (LuaApi.Type(Handle, -1) != LuaApi.TTable)
        {
            throw new ArgumentException($"'{path[..colon]}' is not a table.", nameof(path));
        }

        string dotted = path[..colon] + "." + path[(colon + 1)..];
        PushPath(dotted);
        RequireFunction(dotted);
        LuaApi.Insert(Handle, -2);
        return true;
    }

    /// <summary>Room for the values of a call and the few slots around them; Lua only promises 20.</summary>
    internal void EnsureStack(int values)
    {
        if (LuaApi.CheckStack(Handle, values + 8) == 0)
        {
            throw new InsufficientExecutionStackException("The Lua stack cannot grow for this call.");
        }
    }

    private void RequireFunction(string path)
    {
        int type = LuaApi.Type(Handle, -1);
        if (type != LuaApi.TFunction && type != LuaApi.TTable && type != LuaApi.TUserdata)
        {
            throw new MissingMemberException($"No Lua function at '{path}'.");
        }
    }
}
