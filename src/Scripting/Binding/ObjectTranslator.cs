using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vamtquist.Scripting.Native;

namespace Vamtquist.Scripting;

/// <summary>
/// Gives every C# object one Lua userdata: a weak-valued cache in the registry hands out the same userdata while
/// Lua holds it, and the object is forgotten when the last one is collected.
/// </summary>
internal sealed unsafe partial class ObjectTranslator(LuaState state)
{
    private const ulong Magic = 0x5641_4D54_5155_4953;

    private readonly List<object?> _objects = [null];
    private readonly List<int> _userdataCounts = [0];
    private readonly Stack<int> _free = new();
    private readonly Dictionary<object, int> _ids = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Type, int> _metatables = [];
    private int _cacheRef;

    [StructLayout(LayoutKind.Sequential)]
    private struct Box
    {
        public ulong Magic;
        public int Id;
    }

    /// <summary>Objects that Lua currently holds.</summary>
    public int Count => _ids.Count;

    public void CreateCache()
    {
        nint l = state.Handle;
        LuaApi.CreateTable(l, 0, 0);
        LuaApi.CreateTable(l, 0, 1);
        LuaText.Push(l, "__mode");
        LuaText.Push(l, "v");
        LuaApi.RawSet(l, -3);
        LuaApi.SetMetatable(l, -2);
        _cacheRef = state.PopToRegistry();
    }

    /// <summary>Pushes the object's userdata, or nil for null and for a destroyed object.</summary>
    public void Push(nint l, object? value)
    {
        if (value is null || ScriptHooks.Destroyed(value))
        {
            LuaApi.PushNil(l);
            return;
        }

        LuaApi.RawGetI(l, LuaApi.RegistryIndex, _cacheRef);
        if (_ids.TryGetValue(value, out int id))
        {
            if (LuaApi.RawGetI(l, -1, id) == LuaApi.TUserdata)
            {
                LuaApi.Rotate(l, -2, -1);
                LuaApi.Pop(l, 1);
                return;
            }

            LuaApi.Pop(l, 1);
        }
        else
        {
            id = Allocate(value);
        }

        _userdataCounts[id]++;
        var box = (Box*)LuaApi.NewUserdataUv(l, (nuint)sizeof(Box), 0);
        box->Magic = Magic;
        box->Id = id;
        LuaApi.RawGetI(l, LuaApi.RegistryIndex, Metatable(value.GetType()));
        LuaApi.SetMetatable(l, -2);
        LuaApi.PushValue(l, -1);
        LuaApi.RawSetI(l, -3, id);
        LuaApi.Rotate(l, -2, -1);
        LuaApi.Pop(l, 1);
    }

    /// <summary>Reads a userdata made by any translator; false for every other value.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool TryRead(nint l, int index, out object? value)
    {
        value = null;
        if (LuaApi.Type(l, index) != LuaApi.TUserdata || LuaApi.RawLen(l, index) != (ulong)sizeof(Box))
        {
            return false;
        }

        var box = (Box*)LuaApi.ToUserdata(l, index);
        if (box->Magic != Magic)
        {
            return false;
        }

        value = LuaState.FromPointer(l).Objects._objects[box->Id];
        return true;
    }

    private int Allocate(object value)
    {
        int id;
        if (_free.TryPop(out id))
        {
            _objects[id] = value;
        }
        else
        {
            id = _objects.Count;
            _objects.Add(value);
            _userdataCounts.Add(0);
        }

        _ids[value] = id;
        return id;
    }

    private void Release(int id)
    {
        if (--_userdataCounts[id] > 0)
        {
            return;
        }

        _ids.Remove(_objects[id]!);
        _objects[id] = null;
        _free.Push(id);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Collected(nint l)
    {
        // Nothing may escape into C here; a finalizer has nobody to report to.
        try
        {
            var box = (Box*)LuaApi.ToUserdata(l, 1);
            if (box is not null && box->Magic == Magic)
            {
                LuaState.FromPointer(l).Objects.Release(box->Id);
            }
        }
        catch (Exception)
        {
        }

        return 0;
    }
}
