using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vamtquist.Scripting.Native;

/// <summary>
/// The Lua 5.4 C API, declared directly so that a binding call is one transition. Entries marked with
/// <see cref="SuppressGCTransitionAttribute"/> neither allocate nor call back into managed code.
/// </summary>
public static unsafe partial class LuaApi
{
    private const string Library = "lua54";

    public const int RegistryIndex = -1001000;
    public const int RidxGlobals = 2;
    public const int MultipleResults = -1;
    public const int RefNil = -1;

    public const int TNone = -1;
    public const int TNil = 0;
    public const int TBoolean = 1;
    public const int TLightUserdata = 2;
    public const int TNumber = 3;
    public const int TString = 4;
    public const int TTable = 5;
    public const int TFunction = 6;
    public const int TUserdata = 7;
    public const int TThread = 8;

    public const int Ok = 0;
    public const int Yield = 1;

    public const int GcCollect = 2;
    public const int GcStep = 5;
    public const int GcCount = 3;
    public const int GcCountB = 4;

    [LibraryImport(Library, EntryPoint = "luaL_newstate")]
    public static partial nint NewState();

    [LibraryImport(Library, EntryPoint = "lua_close")]
    public static partial void Close(nint l);

    [LibraryImport(Library, EntryPoint = "luaL_openlibs")]
    public static partial void OpenLibs(nint l);

    [LibraryImport(Library, EntryPoint = "lua_gettop")]
    [SuppressGCTransition]
    public static partial int GetTop(nint l);

    /// <summary>May run a <c>__close</c> metamethod when it drops a to-be-closed slot.</summary>
    [LibraryImport(Library, EntryPoint = "lua_settop")]
    public static partial void SetTop(nint l, int index);

    /// <summary>
    /// <c>lua_settop</c> for dropping slots that hold no to-be-closed value, such as what a call left above the
    /// top it began at: it then runs no Lua code, so it needs no transition out of managed code.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_settop")]
    [SuppressGCTransition]
    public static partial void DropTo(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_absindex")]
    [SuppressGCTransition]
    public static partial int AbsIndex(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_rotate")]
    [SuppressGCTransition]
    public static partial void Rotate(nint l, int index, int n);

    [LibraryImport(Library, EntryPoint = "lua_pushvalue")]
    [SuppressGCTransition]
    public static partial void PushValue(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_checkstack")]
    public static partial int CheckStack(nint l, int n);

    [LibraryImport(Library, EntryPoint = "lua_xmove")]
    public static partial void XMove(nint from, nint to, int n);

    [LibraryImport(Library, EntryPoint = "lua_type")]
    [SuppressGCTransition]
    public static partial int Type(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_typename")]
    [SuppressGCTransition]
    public static partial nint TypeName(nint l, int type);

    [LibraryImport(Library, EntryPoint = "lua_isinteger")]
    [SuppressGCTransition]
    public static partial int IsInteger(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_tonumberx")]
    [SuppressGCTransition]
    public static partial double ToNumberX(nint l, int index, int* isNum);

    [LibraryImport(Library, EntryPoint = "lua_tointegerx")]
    [SuppressGCTransition]
    public static partial long ToIntegerX(nint l, int index, int* isNum);

    [LibraryImport(Library, EntryPoint = "lua_toboolean")]
    [SuppressGCTransition]
    public static partial int ToBoolean(nint l, int index);

    /// <summary>Converts a number in place, which allocates.</summary>
    [LibraryImport(Library, EntryPoint = "lua_tolstring")]
    public static partial byte* ToLString(nint l, int index, nuint* length);

    [LibraryImport(Library, EntryPoint = "lua_rawlen")]
    [SuppressGCTransition]
    public static partial ulong RawLen(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_touserdata")]
    [SuppressGCTransition]
    public static partial nint ToUserdata(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_tothread")]
    [SuppressGCTransition]
    public static partial nint ToThread(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_topointer")]
    [SuppressGCTransition]
    public static partial nint ToPointer(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_rawequal")]
    [SuppressGCTransition]
    public static partial int RawEqual(nint l, int a, int b);

    [LibraryImport(Library, EntryPoint = "lua_pushnil")]
    [SuppressGCTransition]
    public static partial void PushNil(nint l);

    [LibraryImport(Library, EntryPoint = "lua_pushnumber")]
    [SuppressGCTransition]
    public static partial void PushNumber(nint l, double n);

    [LibraryImport(Library, EntryPoint = "lua_pushinteger")]
    [SuppressGCTransition]
    public static partial void PushInteger(nint l, long n);

    [LibraryImport(Library, EntryPoint = "lua_pushboolean")]
    [SuppressGCTransition]
    public static partial void PushBoolean(nint l, int b);

    [LibraryImport(Library, EntryPoint = "lua_pushlightuserdata")]
    [SuppressGCTransition]
    public static partial void PushLightUserdata(nint l, nint p);

    [LibraryImport(Library, EntryPoint = "lua_pushlstring")]
    public static partial nint PushLString(nint l, byte* s, nuint length);

    [LibraryImport(Library, EntryPoint = "lua_pushcclosure")]
    public static partial void PushCClosure(nint l, nint function, int upvalues);

    [LibraryImport(Library, EntryPoint = "lua_rawget")]
    [SuppressGCTransition]
    public static partial int RawGet(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_rawgeti")]
    [SuppressGCTransition]
    public static partial int RawGetI(nint l, int index, long n);

    [LibraryImport(Library, EntryPoint = "lua_rawgetp")]
    [SuppressGCTransition]
    public static partial int RawGetP(nint l, int index, nint p);

    [LibraryImport(Library, EntryPoint = "lua_rawset")]
    public static partial void RawSet(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_rawseti")]
    public static partial void RawSetI(nint l, int index, long n);

    [LibraryImport(Library, EntryPoint = "lua_createtable")]
    public static partial void CreateTable(nint l, int arrayCount, int hashCount);

    [LibraryImport(Library, EntryPoint = "lua_newuserdatauv")]
    public static partial nint NewUserdataUv(nint l, nuint size, int userValues);

    [LibraryImport(Library, EntryPoint = "lua_getmetatable")]
    [SuppressGCTransition]
    public static partial int GetMetatable(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_setmetatable")]
    public static partial int SetMetatable(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_next")]
    public static partial int Next(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_pcallk")]
    public static partial int PCallK(nint l, int nargs, int nresults, int errfunc, nint ctx, nint k);

    [LibraryImport(Library, EntryPoint = "lua_resume")]
    public static partial int Resume(nint l, nint from, int nargs, int* nresults);

    [LibraryImport(Library, EntryPoint = "lua_status")]
    [SuppressGCTransition]
    public static partial int Status(nint l);

    [LibraryImport(Library, EntryPoint = "lua_newthread")]
    public static partial nint NewThread(nint l);

    [LibraryImport(Library, EntryPoint = "lua_closethread")]
    public static partial int CloseThread(nint l, nint from);

    [LibraryImport(Library, EntryPoint = "lua_toclose")]
    public static partial void ToClose(nint l, int index);

    [LibraryImport(Library, EntryPoint = "lua_gc")]
    public static partial int Gc(nint l, int what, int arg);

    [LibraryImport(Library, EntryPoint = "luaL_loadbufferx")]
    public static partial int LoadBufferX(nint l, byte* buffer, nuint size, byte* name, byte* mode);

    [LibraryImport(Library, EntryPoint = "luaL_ref")]
    public static partial int Ref(nint l, int table);

    [LibraryImport(Library, EntryPoint = "luaL_unref")]
    public static partial void Unref(nint l, int table, int reference);

    [LibraryImport(Library, EntryPoint = "luaL_traceback")]
    public static partial void Traceback(nint l, nint l1, byte* message, int level);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Pop(nint l, int n) => SetTop(l, -n - 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Insert(nint l, int index) => Rotate(l, index, 1);

    /// <summary>The pointer-sized block that Lua keeps in front of every thread of a state, copied to new threads.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static ref nint ExtraSpace(nint l) => ref *(nint*)(l - sizeof(nint));

    public static int PCall(nint l, int nargs, int nresults, int errfunc) => PCallK(l, nargs, nresults, errfunc, 0, 0);
}
