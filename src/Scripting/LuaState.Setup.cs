using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

public sealed unsafe partial class LuaState
{
    // References dropped by the finalizer thread, released on the owning thread at the next collection.
    private readonly ConcurrentQueue<int> _pendingUnrefs = new();

    internal void QueueUnref(int reference) => _pendingUnrefs.Enqueue(reference);

    internal void Unref(int reference)
    {
        if (reference != LuaApi.RefNil && !_disposed)
        {
            LuaApi.Unref(Handle, LuaApi.RegistryIndex, reference);
        }
    }

    /// <summary>Pops the value at the top into the registry and returns its reference.</summary>
    internal int PopToRegistry() => LuaApi.Ref(Handle, LuaApi.RegistryIndex);

    private void ReleasePendingReferences()
    {
        while (_pendingUnrefs.TryDequeue(out int reference))
        {
            Unref(reference);
        }
    }

    private void InstallHelpers()
    {
        using Stream stream = typeof(LuaState).Assembly.GetManifestResourceStream("Vamtquist.Scripting.Bootstrap.lua")!;
        using var reader = new StreamReader(stream);
        Load(reader.ReadToEnd(), "=binding");
        if (LuaApi.PCall(Handle, 0, 1, 0) != LuaApi.Ok)
        {
            throw new LuaException(LuaText.Read(Handle, -1) ?? "binding helpers failed");
        }

        HandlerRef = RefField("handler");
        CloserMetatableRef = RefField("closer");
        ResolveRef = RefField("resolve");
        InstanceMetaRef = RefField("instance_meta");
        TypeTableRef = RefField("type_table");
        LuaText.Push(Handle, "redirect_print");
        LuaApi.RawGet(Handle, -2);
        LuaApi.Rotate(Handle, -2, 1);
        LuaApi.Pop(Handle, 1);
    }

    /// <summary>Makes the thread for typed calls, anchored in the registry, with the traceback handler at 1.</summary>
    private nint NewCallThread()
    {
        nint thread = LuaApi.NewThread(Handle);
        PopToRegistry();
        LuaApi.RawGetI(thread, LuaApi.RegistryIndex, HandlerRef);
        return thread;
    }

    private int RefField(string name)
    {
        LuaText.Push(Handle, name);
        LuaApi.RawGet(Handle, -2);
        return PopToRegistry();
    }

    /// <summary>Expects the helper <c>redirect_print</c> on the stack.</summary>
    private void InstallPrint()
    {
        PushFunction(&EmitPrint);
        ProtectedCall(1, 0);
    }

    internal void PushFunction(delegate* unmanaged[Cdecl]<nint, int> function) =>
        LuaApi.PushCClosure(Handle, (nint)function, 0);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int EmitPrint(nint l)
    {
        try
        {
            FromPointer(l).Print(LuaText.Read(l, 1) ?? "");
            return 0;
        }
        catch (Exception exception)
        {
            return LuaErrors.Raise(l, exception, "print");
        }
    }
}
