using System.Runtime.InteropServices;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>
/// One Lua 5.4 state with the standard libraries and the generated binding installed. Every call into Lua takes
/// <see cref="Gate"/>, which the same thread may enter again (a native core that calls back, a callback that calls Lua).
/// </summary>
public sealed unsafe partial class LuaState : IDisposable
{
    private GCHandle _self;
    private readonly nint _handle;
    private bool _disposed;

    public LuaState()
    {
        _handle = LuaApi.NewState();
        if (_handle == 0)
        {
            throw new InvalidOperationException("Lua could not allocate a state.");
        }

        _self = GCHandle.Alloc(this);
        LuaApi.ExtraSpace(Handle) = GCHandle.ToIntPtr(_self);
        Objects = new ObjectTranslator(this);
        using (Gate.EnterScope())
        {
            LuaApi.OpenLibs(Handle);
            InstallHelpers();
            Objects.CreateCache();
            InstallPrint();
            InstallBinding();
            CallThread = NewCallThread();
        }
    }

    /// <summary>
    /// The raw <c>lua_State*</c>, for a native library that works on the same state. Once the state is closed
    /// every use throws, rather than reaching freed memory.
    /// </summary>
    public nint Handle => _disposed ? throw new ObjectDisposedException(nameof(LuaState)) : _handle;

    /// <summary>Held for every call into Lua; re-entrant on the owning thread.</summary>
    public LuaGate Gate { get; } = new();

    /// <summary>Where Lua's <c>print</c> goes, one call per printed line.</summary>
    public Action<string> Print { get; set; } = Console.WriteLine;

    /// <summary>The current top of the main thread's stack; unchanged by any balanced call.</summary>
    public int Top
    {
        get
        {
            using (Gate.EnterScope())
            {
                return LuaApi.GetTop(Handle);
            }
        }
    }

    internal ObjectTranslator Objects { get; }

    internal int HandlerRef { get; private set; }

    /// <summary>
    /// A thread of the state that typed calls run on while no other typed call is under way. Its stack holds the
    /// traceback handler at 1 and nothing else between calls, so such a call pushes no handler and reads no top.
    /// </summary>
    internal nint CallThread { get; }

    /// <summary>Typed calls under way; a nested one runs on the main stack, above what the outer one holds.</summary>
    internal int TypedCalls { get; set; }

    internal int CloserMetatableRef { get; private set; }

    internal int ResolveRef { get; private set; }

    internal int InstanceMetaRef { get; private set; }

    internal int TypeTableRef { get; private set; }

    /// <summary>The managed state of a Lua thread of any of its coroutines.</summary>
    public static LuaState FromPointer(nint l) => (LuaState)GCHandle.FromIntPtr(LuaApi.ExtraSpace(l)).Target!;

    /// <summary>Runs a chunk of text; <paramref name="name"/> is what errors and tracebacks call it.</summary>
    public object?[] DoString(string chunk, string name = "chunk")
    {
        using (Gate.EnterScope())
        {
            ReleasePendingReferences();
            int top = LuaApi.GetTop(Handle);
            try
            {
                Load(chunk, name);
                return CallAndCollect(top, 0);
            }
            finally
            {
                LuaApi.SetTop(Handle, top);
            }
        }
    }

    /// <summary>Runs a file; errors name it by its file name.</summary>
    public object?[] DoFile(string path) => DoString(File.ReadAllText(path), "@" + Path.GetFileName(path));

    /// <summary>A light collection (one incremental step) or a full one.</summary>
    public void Collect(bool full)
    {
        using (Gate.EnterScope())
        {
            ReleasePendingReferences();
            LuaApi.Gc(Handle, full ? LuaApi.GcCollect : LuaApi.GcStep, 0);
        }
    }

    /// <summary>Memory in use by Lua, in bytes.</summary>
    public long MemoryBytes
    {
        get
        {
            using (Gate.EnterScope())
            {
                return (LuaApi.Gc(Handle, LuaApi.GcCount, 0) * 1024L) + LuaApi.Gc(Handle, LuaApi.GcCountB, 0);
            }
        }
    }

    public void Dispose()
    {
        using (Gate.EnterScope())
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            LuaApi.Close(_handle);
            _self.Free();
        }
    }

    /// <summary>Leaves the compiled chunk on the stack, or throws its syntax error.</summary>
    internal void Load(string chunk, string name)
    {
        byte[] text = System.Text.Encoding.UTF8.GetBytes(chunk);
        byte[] chunkName = LuaText.ToCString(name.StartsWith('@') || name.StartsWith('=') ? name : "=" + name);
        int status;
        fixed (byte* textPointer = text)
        fixed (byte* namePointer = chunkName)
        {
            status = LuaApi.LoadBufferX(Handle, textPointer, (nuint)text.Length, namePointer, null);
        }

        if (status != LuaApi.Ok)
        {
            string message = LuaText.Read(Handle, -1) ?? "syntax error";
            LuaApi.Pop(Handle, 1);
            throw new LuaException(message);
        }
    }
}
