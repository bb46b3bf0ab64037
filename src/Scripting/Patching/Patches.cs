using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>
/// Lua replacements of the operations of patchable types. The weaver gives each operation name of such a type a
/// static slot and makes every method with that name call <see cref="Invoke"/> when the slot is filled; a
/// constructor calls it after its body instead of in its place.
/// </summary>
public static unsafe class Patches
{
    /// <summary>The prefix of the slot fields that the weaver adds.</summary>
    public const string SlotPrefix = "<LuaPatch>";

    private static readonly ConcurrentDictionary<string, Type?> Types = new();

    /// <summary>Installs a replacement of every overload of <paramref name="operation"/>, or removes it for null.</summary>
    public static void Install(string typeName, string operation, LuaFunction? replacement)
    {
        Type type = Types.GetOrAdd(typeName, FindPatchable)
            ?? throw new ArgumentException($"'{typeName}' is not a patchable type");
        string member = operation is "ctor" ? ".ctor" : operation;
        FieldInfo slot = type.GetField(SlotPrefix + member, BindingFlags.NonPublic | BindingFlags.Static)
            ?? throw new ArgumentException($"'{typeName}' has no operation '{operation}'");
        if (slot.GetValue(null) is LuaFunction previous)
        {
            previous.Dispose();
        }

        slot.SetValue(null, replacement);
    }

    /// <summary>Runs a replacement: the object first for instance operations, then the arguments.</summary>
    public static object? Invoke(object replacement, object? self, object?[] arguments, RuntimeTypeHandle result)
    {
        var function = (LuaFunction)replacement;
        object?[] values = arguments;
        if (self is not null)
        {
            values = new object?[arguments.Length + 1];
            values[0] = self;
            arguments.CopyTo(values, 1);
        }

        Type resultType = Type.GetTypeFromHandle(result)!;
        object? value = function.CallAs(resultType, values);
        return value is null && resultType.IsValueType && resultType != typeof(void)
            ? Activator.CreateInstance(resultType)
            : value;
    }

    /// <summary><c>Shell.Patch(typeName, operation, fn)</c>.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static int InstallFromLua(nint l)
    {
        try
        {
            string? typeName = LuaText.Read(l, 1);
            string? operation = LuaText.Read(l, 2);
            int type = LuaApi.Type(l, 3);
            if (typeName is null || operation is null || type is not (LuaApi.TFunction or LuaApi.TNil or LuaApi.TNone))
            {
                return LuaErrors.Raise(l, "bad arguments to 'Shell.Patch' (type name, operation name, function or nil expected)");
            }

            Install(typeName, operation, ValueConverter.ToObject(l, 3) as LuaFunction);
            return 0;
        }
        catch (Exception exception)
        {
            return LuaErrors.Raise(l, exception, "Shell.Patch");
        }
    }

    private static Type? FindPatchable(string name)
    {
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (assembly.IsDynamic)
            {
                continue;
            }

            foreach (Type type in assembly.GetTypes())
            {
                if ((type.Name == name || type.FullName == name) && type.IsDefined(typeof(LuaPatchableAttribute), false))
                {
                    return type;
                }
            }
        }

        return null;
    }
}
