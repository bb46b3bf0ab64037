using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>
/// How a C# callback reports a Lua error without unwinding C through managed frames: it pushes a value whose
/// <c>__close</c> raises the error, marks it to be closed, and returns; Lua raises once the callback is gone.
/// </summary>
public static class LuaErrors
{
    /// <summary>Arranges for the error and returns the callback's result count (always 0).</summary>
    public static int Raise(nint l, string message)
    {
        LuaState state = LuaState.FromPointer(l);
        LuaApi.CheckStack(l, 3);
        LuaApi.CreateTable(l, 1, 0);
        LuaText.Push(l, message);
        LuaApi.RawSetI(l, -2, 1);
        LuaApi.RawGetI(l, LuaApi.RegistryIndex, state.CloserMetatableRef);
        LuaApi.SetMetatable(l, -2);
        LuaApi.ToClose(l, -1);
        return 0;
    }

    /// <summary>Turns an exception caught in a callback into a Lua error; Lua errors keep their text and tracebacks.</summary>
    public static int Raise(nint l, Exception exception, string member) =>
        Raise(l, Describe(exception, member));

    public static int BadArgument(nint l, string member, int position, string wanted, int index) =>
        Raise(l, $"bad argument #{position} to '{member}' ({wanted} expected, got {Describe(l, index)})");

    public static int BadSelf(nint l, string member, string wanted) =>
        Raise(l, $"calling '{member}' on bad self ({wanted} expected, got {Describe(l, 1)})");

    public static int NoOverload(nint l, string member, int first) =>
        Raise(l, $"no overload of '{member}' takes ({ArgumentTypes(l, first)})");

    public static string Describe(Exception exception, string member) => exception switch
    {
        LuaException lua => lua.Message,
        System.Reflection.TargetInvocationException { InnerException: { } inner } => Describe(inner, member),
        _ => $"{member}: {exception.GetType().Name}: {exception.Message}",
    };

    private static string Describe(nint l, int index) =>
        LuaApi.Type(l, index) switch
        {
            LuaApi.TNone => "no value",
            LuaApi.TNumber => LuaApi.IsInteger(l, index) != 0 ? "integer" : "float",
            LuaApi.TUserdata when ObjectTranslator.TryRead(l, index, out object? value) && value is not null =>
                value.GetType().Name,
            _ => LuaText.TypeName(l, index),
        };

    private static string ArgumentTypes(nint l, int first)
    {
        int top = LuaApi.GetTop(l);
        var names = new List<string>();
        for (int i = first; i <= top; i++)
        {
            names.Add(Describe(l, i));
        }

        return string.Join(", ", names);
    }
}
