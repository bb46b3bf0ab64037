/*
 * Gives managed code typed access to the exports that the native core must have. Bind first looks
 * up each name in RequiredEntries and, only when none is missing, lets BindRequired fill the
 * function pointers; the wrappers therefore call without a check of their own, and need a
 * successful Bind first. CppModule then sets the event callback, runs the init steps through
 * CoreInit, registers its logic and clock callbacks, and calls CoreRun from its frame loop until
 * CoreExit. Texts are encoded and pinned for one call, while registered callbacks go through Keep
 * because the core holds their addresses afterwards.
 */
using System.Runtime.InteropServices;

namespace Vamtquist;

public static unsafe partial class CppApi
{
    /// <summary>
    /// Bind tests these in order and returns the first one missing: with CoreRun and LogExt both
    /// absent it reports CoreRun. A name bound in BindRequired must also be listed here, or its
    /// absence would go unnoticed and leave a null pointer that the wrapper calls.
    /// </summary>
    private static readonly string[] RequiredEntries =
    [
        "CoreInit", "CoreRun", "CoreExit", "OnApplicationPause", "SetEventCallback", "RegActivity",
        "RegGetTickCount", "RegisterAutoPathCallback", "RegisterLuaErrorCallback", "RegisterSubWorldCallback",
        "RegisterIsLoadSceneCallback", "RegRepresentEvent", "RegRepresentEvent64", "RegRepresentStrEvent",
        "OnLogicReptEvent", "OnCreateNpcRepFinish", "OnCreateMissileRepFinish", "FilePackOpenInfo",
        "FilePackCloseInfo", "SetDebugPathInfo", "GetResFileSize", "ReadResFile", "ReadResFileText", "LogOpenExt",
        "LogExt", "FileDeCommpress",
    ];

    /// <summary>
    /// Read as Lua state, path address and step, with the last int as the result. The type must
    /// match the native function, since a wrong count or width would corrupt the call without a
    /// compile error.
    /// </summary>
    private static delegate* unmanaged[Cdecl]<nint, byte*, int, int> _CoreInit;
    private static delegate* unmanaged[Cdecl]<void> _CoreRun;
    private static delegate* unmanaged[Cdecl]<void> _CoreExit;
    private static delegate* unmanaged[Cdecl]<int, void> _OnApplicationPause;
    private static delegate* unmanaged[Cdecl]<nint, void> _SetEventCallback;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegActivity;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegGetTickCount;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegisterAutoPathCallback;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegisterLuaErrorCallback;
    private static delegate* unmanaged[Cdecl]<int, nint, void> _RegisterSubWorldCallback;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegisterIsLoadSceneCallback;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegRepresentEvent;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegRepresentEvent64;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegRepresentStrEvent;
    private static delegate* unmanaged[Cdecl]<int, int, int, int, int, int> _OnLogicReptEvent;
    private static delegate* unmanaged[Cdecl]<int, nint, int> _OnCreateNpcRepFinish;
    private static delegate* unmanaged[Cdecl]<int, nint, int> _OnCreateMissileRepFinish;
    private static delegate* unmanaged[Cdecl]<byte*, void> _FilePackOpenInfo;
    private static delegate* unmanaged[Cdecl]<void> _FilePackCloseInfo;
    private static delegate* unmanaged[Cdecl]<byte*, void> _SetDebugPathInfo;
    private static delegate* unmanaged[Cdecl]<byte*, int> _GetResFileSize;
    /// <summary>
    /// Two addresses, path then buffer, so swapping them would still compile; the two ints are the
    /// byte limit and the result.
    /// </summary>
    private static delegate* unmanaged[Cdecl]<byte*, byte*, int, int> _ReadResFile;
    private static delegate* unmanaged[Cdecl]<byte*, nint, int> _ReadResFileText;
    private static delegate* unmanaged[Cdecl]<byte*, int, nint, void> _LogOpenExt;
    private static delegate* unmanaged[Cdecl]<int, byte*, void> _LogExt;
    private static delegate* unmanaged[Cdecl]<byte*, byte*, int> _FileDeCommpress;

    /// <summary>One init step of the core (0 to 6); false: init failed.</summary>
    public static bool CoreInit(nint luaState, string userPath, int step)
    {
        // The path is encoded afresh for every step and released on return. CppModule.Init passes
        // steps 0 to 6 in order, one a frame, and stops at the first false.
        using var path = new Utf8Text(userPath);
        fixed (byte* p = path.Bytes)
        {
            return _CoreInit(luaState, p, step) != 0;
        }
    }

    /// <summary>Runs the core's due logic; its callbacks arrive before this returns.</summary>
    public static void CoreRun() => _CoreRun();

    /// <summary>
    /// CppModule.Quit clears _CoreInited and withdraws the Lua error callback before calling this,
    /// so no frame runs the core afterwards. The pointers stay bound, and a later session goes
    /// through the init steps and registers its callbacks again.
    /// </summary>
    public static void CoreExit() => _CoreExit();

    /// <summary>
    /// Flag sends 1 or 0, because the entry takes a 32-bit integer and not a managed bool.
    /// </summary>
    public static void OnApplicationPause(bool paused) => _OnApplicationPause(Flag(paused));

    /// <summary>
    /// CppModule.Init calls this before the first init step, so an event raised during init already
    /// has a handler. A handler must catch its own exceptions, as CppModule.OnEvent does, and not
    /// let them cross into native code.
    /// </summary>
    public static void SetEventCallback(OnEventCallback callback) => _SetEventCallback(Keep(callback));

    /// <summary>
    /// CppModule registers Active here once init has succeeded; the core then calls it for each
    /// logic frame from inside CoreRun.
    /// </summary>
    public static void RegActivity(DelegateRegActivity callback) => _RegActivity(Keep(callback));

    public static void RegGetTickCount(DelegateRegGetTickCount callback) => _RegGetTickCount(Keep(callback));

    public static void RegisterAutoPathCallback(AutoPathCallback callback) =>
        _RegisterAutoPathCallback(Keep(callback));

    /// <summary>Registers the Lua error callback; null unregisters it.</summary>
    public static void RegisterLuaErrorCallback(V_S_Callback? callback) =>
        _RegisterLuaErrorCallback(Keep(callback));

    /// <summary>
    /// The type goes to the core unchanged, next to the callback's address.
    /// </summary>
    public static void RegisterSubWorldCallback(int type, SubWorldCallback callback) =>
        _RegisterSubWorldCallback(type, Keep(callback));

    public static void RegisterIsLoadSceneCallback(IsLoadSceneCallback callback) =>
        _RegisterIsLoadSceneCallback(Keep(callback));

    public static void RegRepresentEvent(RepresentEventDelegate callback) => _RegRepresentEvent(Keep(callback));

    /// <summary>
    /// The typed parameter is the only guard on the callback's shape: once Keep has turned it into
    /// an nint, a RepresentEventDelegate would look the same as this one.
    /// </summary>
    public static void RegRepresentEvent64(RepresentEventDelegate64 callback) =>
        _RegRepresentEvent64(Keep(callback));

    public static void RegRepresentStrEvent(RepresentEventStrDelegate callback) =>
        _RegRepresentStrEvent(Keep(callback));

    /// <summary>
    /// Returns the core's int unconverted, so its meaning is left to the caller.
    /// </summary>
    public static int OnLogicReptEvent(int type, int p1, int p2, int p3, int p4) =>
        _OnLogicReptEvent(type, p1, p2, p3, p4);

    /// <summary>Hands the core the address of an NPC's shared record; 0 means refused.</summary>
    public static int OnCreateNpcRepFinish(int npcId, nint record) => _OnCreateNpcRepFinish(npcId, record);

    /// <summary>
    /// Passes only an address; nothing here pins or owns the record, so it must stay in place for
    /// as long as the core uses it.
    /// </summary>
    public static int OnCreateMissileRepFinish(int missileId, nint record) =>
        _OnCreateMissileRepFinish(missileId, record);

    /// <summary>
    /// The entry returns nothing, so a pack that fails to open is not reported through this call.
    /// </summary>
    public static void FilePackOpenInfo(string indexPath)
    {
        using var path = new Utf8Text(indexPath);
        fixed (byte* p = path.Bytes)
        {
            _FilePackOpenInfo(p);
        }
    }

    public static void FilePackCloseInfo() => _FilePackCloseInfo();

    public static void SetDebugPathInfo(string folder)
    {
        using var path = new Utf8Text(folder);
        fixed (byte* p = path.Bytes)
        {
            _SetDebugPathInfo(p);
        }
    }

    /// <summary>The size of a pack file in bytes; 0 or less when not found.</summary>
    public static int GetResFileSize(string path)
    {
        // A caller can size the buffer for ReadResFile from this result, but must test it first,
        // as 0 or a negative number gives no usable length.
        using var text = new Utf8Text(path);
        fixed (byte* p = text.Bytes)
        {
            return _GetResFileSize(p);
        }
    }

    /// <summary>Fills buffer in place with the file's bytes, at most maxLength of them.</summary>
    public static bool ReadResFile(string path, byte[] buffer, int maxLength)
    {
        // The core gets only the buffer's address and maxLength, so the buffer must hold at least
        // maxLength bytes. With 100 bytes and a limit of 100 it may be filled to the end. The
        // result says whether the read succeeded, not how many bytes arrived.
        using var text = new Utf8Text(path);
        fixed (byte* p = text.Bytes)
        fixed (byte* b = buffer)
        {
            return _ReadResFile(p, b, maxLength) != 0;
        }
    }

    /// <summary>On true, callback got the whole text during the call.</summary>
    public static bool ReadResFileText(string path, OnLoadFileCallback callback)
    {
        // Callback must not be null: GetFunctionPointerForDelegate throws on null, whereas Keep
        // turns it into 0.
        using var text = new Utf8Text(path);
        fixed (byte* p = text.Bytes)
        {
            // Needed only during the call, so it is not kept for the process.
            bool read = _ReadResFileText(p, Marshal.GetFunctionPointerForDelegate(callback)) != 0;
            // The native address does not count as a reference, so without this line the delegate
            // could be collected while the core is still calling it.
            GC.KeepAlive(callback);
            return read;
        }
    }

    public static void LogOpenExt(string userPath, bool encrypt, LogCallback? callback)
    {
        // The path is needed only for this call, but the callback is kept because the core may log
        // after it returns. A null callback goes over as 0.
        using var path = new Utf8Text(userPath);
        fixed (byte* p = path.Bytes)
        {
            _LogOpenExt(p, Flag(encrypt), Keep(callback));
        }
    }

    public static void LogExt(int level, string text)
    {
        // Each message is encoded again, so a line costs that work whatever its level.
        using var line = new Utf8Text(text);
        fixed (byte* p = line.Bytes)
        {
            _LogExt(level, p);
        }
    }

    /// <summary>Decompresses a file written by the core's compressor.</summary>
    public static bool FileDeCommpress(string source, string destination)
    {
        using var src = new Utf8Text(source);
        using var dst = new Utf8Text(destination);
        // Both paths stay pinned together for the call; any nonzero result becomes true.
        fixed (byte* s = src.Bytes)
        fixed (byte* d = dst.Bytes)
        {
            return _FileDeCommpress(s, d) != 0;
        }
    }

    /// <summary>
    /// Bind has already seen a nonzero address for each required name, so this second lookup stores
    /// results untested. It relies on the lookup giving the same answer both times.
    /// </summary>
    private static void BindRequired(Func<string, nint> lookup)
    {
        _CoreInit = (delegate* unmanaged[Cdecl]<nint, byte*, int, int>)lookup("CoreInit");
        _CoreRun = (delegate* unmanaged[Cdecl]<void>)lookup("CoreRun");
        _CoreExit = (delegate* unmanaged[Cdecl]<void>)lookup("CoreExit");
        _OnApplicationPause = (delegate* unmanaged[Cdecl]<int, void>)lookup("OnApplicationPause");
        _SetEventCallback = (delegate* unmanaged[Cdecl]<nint, void>)lookup("SetEventCallback");
        _RegActivity = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegActivity");
        _RegGetTickCount = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegGetTickCount");
        _RegisterAutoPathCallback = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegisterAutoPathCallback");
        _RegisterLuaErrorCallback = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegisterLuaErrorCallback");
        _RegisterSubWorldCallback = (delegate* unmanaged[Cdecl]<int, nint, void>)lookup("RegisterSubWorldCallback");
        _RegisterIsLoadSceneCallback = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegisterIsLoadSceneCallback");
        _RegRepresentEvent = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegRepresentEvent");
        _RegRepresentEvent64 = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegRepresentEvent64");
        _RegRepresentStrEvent = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegRepresentStrEvent");
        _OnLogicReptEvent = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int>)lookup("OnLogicReptEvent");
        _OnCreateNpcRepFinish = (delegate* unmanaged[Cdecl]<int, nint, int>)lookup("OnCreateNpcRepFinish");
        _OnCreateMissileRepFinish = (delegate* unmanaged[Cdecl]<int, nint, int>)lookup("OnCreateMissileRepFinish");
        _FilePackOpenInfo = (delegate* unmanaged[Cdecl]<byte*, void>)lookup("FilePackOpenInfo");
        _FilePackCloseInfo = (delegate* unmanaged[Cdecl]<void>)lookup("FilePackCloseInfo");
        _SetDebugPathInfo = (delegate* unmanaged[Cdecl]<byte*, void>)lookup("SetDebugPathInfo");
        _GetResFileSize = (delegate* unmanaged[Cdecl]<byte*, int>)lookup("GetResFileSize");
        _ReadResFile = (delegate* unmanaged[Cdecl]<byte*, byte*, int, int>)lookup("ReadResFile");
        _ReadResFileText = (delegate* unmanaged[Cdecl]<byte*, nint, int>)lookup("ReadResFileText");
        _LogOpenExt = (delegate* unmanaged[Cdecl]<byte*, int, nint, void>)lookup("LogOpenExt");
        _LogExt = (delegate* unmanaged[Cdecl]<int, byte*, void>)lookup("LogExt");
        // Names must match the exports letter for letter: this one has a capital C where
        // DecommpressToFile has a small one. Respelling it only here would pass Bind's check and
        // still store 0.
        _FileDeCommpress = (delegate* unmanaged[Cdecl]<byte*, byte*, int>)lookup("FileDeCommpress");
    }
}
