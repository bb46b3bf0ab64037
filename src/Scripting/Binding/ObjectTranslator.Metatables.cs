/*
 * Builds the Lua metatable for a C# type the first time one of its objects needs it. Metatable
 * gathers generated glue from the type and its base classes, hands it with the reflection
 * fallbacks to a Lua function held in the registry, and stores the resulting table there. Later
 * calls find the reference in _metatables, which is kept per translator because a registry
 * reference has meaning only in its own Lua state.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

internal sealed unsafe partial class ObjectTranslator
{
    /// <summary>The registry reference of the metatable shared by every object of the type.</summary>
    private int Metatable(Type type)
    {
        if (_metatables.TryGetValue(type, out int reference))
        {
            return reference;
        }

        nint l = state.Handle;
        var methods = new List<(string, nint)>();
        var getters = new List<(string, nint)>();
        var setters = new List<(string, nint)>();
        // Goes from the type towards object, so derived entries come first in the lists;
        // PushFunctionTable relies on that order.
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            if (LuaBindings.Find(t) is { } binding)
            {
                methods.AddRange(binding.Methods);
                getters.AddRange(binding.Getters);
                setters.AddRange(binding.Setters);
            }
        }

        // The function is pushed first, then its 8 arguments: the type name, three tables and four
        // callbacks. Their number must agree with the ProtectedCall below, which leaves one result
        // for PopToRegistry.
        LuaApi.RawGetI(l, LuaApi.RegistryIndex, state.InstanceMetaRef);
        LuaText.Push(l, type.FullName ?? type.Name);
        PushFunctionTable(l, methods);
        PushFunctionTable(l, getters);
        PushFunctionTable(l, setters);
        state.PushFunction(&ReflectionMembers.Index);
        state.PushFunction(&ReflectionMembers.NewIndex);
        state.PushFunction(&Collected);
        state.PushFunction(&IsDestroyed);
        state.ProtectedCall(8, 1);
        reference = state.PopToRegistry();
        _metatables[type] = reference;
        return reference;
    }

    /// <summary>A table of C functions by name; the first entry of a name wins, so derived members hide base ones.</summary>
    internal static void PushFunctionTable(nint l, List<(string Name, nint Function)> functions)
    {
        LuaApi.CreateTable(l, 0, functions.Count);
        foreach ((string name, nint function) in functions)
        {
            LuaText.Push(l, name);
            // RawGet replaces the pushed key with the value it finds, so that value is popped in
            // both cases and the name is pushed again before the set.
            if (LuaApi.RawGet(l, -2) != LuaApi.TNil)
            {
                LuaApi.Pop(l, 1);
                continue;
            }

            LuaApi.Pop(l, 1);
            LuaText.Push(l, name);
            LuaApi.PushCClosure(l, function, 0);
            LuaApi.RawSet(l, -3);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IsDestroyed(nint l)
    {
        try
        {
            TryRead(l, 1, out object? value);
            // A value that is not a translated object reads as null and so counts as destroyed.
            LuaApi.PushBoolean(l, value is null || ScriptHooks.Destroyed(value) ? 1 : 0);
            return 1;
        }
        catch (Exception exception)
        {
            return LuaErrors.Raise(l, exception, "IsDestroyed");
        }
    }
}
