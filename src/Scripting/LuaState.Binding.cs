using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

public sealed unsafe partial class LuaState
{
    /// <summary>The global tables under which bound types appear.</summary>
    public static readonly string[] GlobalTables = ["Shell", "Engine"];

    internal Dictionary<(nint Function, Type Type), Delegate> Delegates { get; } = [];

    /// <summary>The type behind each type table; the tables stay in <c>Shell</c> and <c>Engine</c>, so never move.</summary>
    internal Dictionary<nint, Type> TypeTables { get; } = [];

    /// <summary>Fills <c>Shell</c> and <c>Engine</c> on first use of each type name, so late-loaded bindings count.</summary>
    private void InstallBinding()
    {
        nint l = Handle;
        foreach (string table in GlobalTables)
        {
            LuaApi.RawGetI(l, LuaApi.RegistryIndex, LuaApi.RidxGlobals);
            LuaText.Push(l, table);
            LuaApi.CreateTable(l, 0, 4);
            LuaApi.CreateTable(l, 0, 1);
            LuaText.Push(l, "__index");
            LuaText.Push(l, table);
            LuaApi.PushCClosure(l, (nint)(delegate* unmanaged[Cdecl]<nint, int>)&LookUpType, 1);
            LuaApi.RawSet(l, -3);
            LuaApi.SetMetatable(l, -2);
            LuaApi.RawSet(l, -3);
            LuaApi.Pop(l, 1);
        }

        PushPath("Shell");
        LuaText.Push(l, "Patch");
        PushFunction(&Patches.InstallFromLua);
        LuaApi.RawSet(l, -3);
        LuaApi.Pop(l, 1);
    }

    /// <summary><c>__index</c> of a type table: builds the type's table and keeps it there.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int LookUpType(nint l)
    {
        try
        {
            string table = LuaText.Read(l, LuaApi.RegistryIndex - 1)!;
            if (LuaText.Read(l, 2) is not { } name || LuaBindings.Find(table, name) is not { } binding)
            {
                LuaApi.PushNil(l);
                return 1;
            }

            FromPointer(l).PushTypeTable(l, binding);
            LuaApi.PushValue(l, 2);
            LuaApi.PushValue(l, -2);
            LuaApi.RawSet(l, 1);
            return 1;
        }
        catch (Exception exception)
        {
            return LuaErrors.Raise(l, exception, "type lookup");
        }
    }

    private void PushTypeTable(nint l, TypeBinding binding)
    {
        LuaApi.RawGetI(Handle, LuaApi.RegistryIndex, TypeTableRef);
        LuaText.Push(Handle, binding.Table + "." + binding.Name);
        ObjectTranslator.PushFunctionTable(Handle, binding.StaticMethods);
        ObjectTranslator.PushFunctionTable(Handle, binding.StaticGetters);
        ObjectTranslator.PushFunctionTable(Handle, binding.StaticSetters);
        if (binding.Constructor != 0)
        {
            LuaApi.PushCClosure(Handle, binding.Constructor, 0);
        }
        else
        {
            LuaApi.PushNil(Handle);
        }

        ProtectedCall(5, 1);
        TypeTables[LuaApi.ToPointer(Handle, -1)] = binding.Type;
        if (l != Handle)
        {
            LuaApi.XMove(Handle, l, 1);
        }
    }
}
