/*
 * Gives managed code typed access to the optional exports of the native core. Bind calls
 * BindDeclared only after it has found the required entries, and BindDeclared stores whatever
 * address the lookup returns, 0 included. Each public wrapper first passes its pointer through
 * Require, which throws EntryPointNotFoundException with the entry's name when the pointer is
 * null, so the failure comes at the call and not at load. Only then are texts encoded, arrays
 * pinned or callbacks kept. HasEntry lets a caller test for an entry beforehand.
 */
namespace Vamtquist;

// Entries that the shell declares but does not call; a core may lack them, and calling a missing one throws.
public static unsafe partial class CppApi
{
    /// <summary>
    /// The last type argument is the return type: data address, byte count, destination path, then
    /// an int the wrapper compares with zero. The field is null until BindDeclared runs, and stays
    /// null when the lookup gave 0.
    /// </summary>
    private static delegate* unmanaged[Cdecl]<byte*, int, byte*, int> _DecommpressToFile;
    private static delegate* unmanaged[Cdecl]<byte*, byte*, int> _FileCommpress;
    /// <summary>
    /// Callbacks travel as nint because Keep returns a plain address; the delegate types appear
    /// only in the wrapper's parameters.
    /// </summary>
    private static delegate* unmanaged[Cdecl]<nint, nint, void> _SetVennumBytesReader;
    private static delegate* unmanaged[Cdecl]<ulong> _GetClientTickCount;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegisterAddObjCallback;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegisterAddItemObjCallback;
    private static delegate* unmanaged[Cdecl]<nint, void> _RegisterDeleteObjCallback;
    private static delegate* unmanaged[Cdecl]<int, int, int, int, int> _CanPlayerReachDirectly;
    private static delegate* unmanaged[Cdecl]<nint, void> _ReleaseExternMemoryIntArray;
    private static delegate* unmanaged[Cdecl]<void> _HeartBeatToWorldServer;
    private static delegate* unmanaged[Cdecl]<int, int> _OnMissileDmgNpc;
    private static delegate* unmanaged[Cdecl]<int, int> _OnMissileVanish;
    private static delegate* unmanaged[Cdecl]<int*, int*, int> _IOSGetMemInfo;
    private static delegate* unmanaged[Cdecl]<byte*, void> _IOSOpenUrl;
    private static delegate* unmanaged[Cdecl]<nint> _GetAppleEquipIdEx;
    private static delegate* unmanaged[Cdecl]<int> _IOSGetTotalMem;
    private static delegate* unmanaged[Cdecl]<int> _IOSGetNetWorkType;
    private static delegate* unmanaged[Cdecl]<nint> _IOSGetLibraryPath;

    public static bool DecommpressToFile(byte[] buffer, int length, string destination)
    {
        // Require takes and returns void*, so the result is cast back to the field's exact
        // signature. A signature change has to be made in the field, here and in BindDeclared
        // together.
        var entry = (delegate* unmanaged[Cdecl]<byte*, int, byte*, int>)Require(_DecommpressToFile, "DecommpressToFile");
        using var dst = new Utf8Text(destination);
        // Pinning stops the garbage collector from moving the array while native code holds its
        // address. An empty or null buffer pins as a null address. The core sees only that address
        // and length, so length must not exceed buffer.Length.
        fixed (byte* b = buffer)
        fixed (byte* d = dst.Bytes)
        {
            return entry(b, length, d) != 0;
        }
    }

    /// <summary>
    /// Sends the whole array. A null buffer fails here on Length, before the entry is looked at.
    /// </summary>
    public static bool DecommpressToFile(byte[] buffer, string destination) =>
        DecommpressToFile(buffer, buffer.Length, destination);

    public static bool FileCommpress(string source, string destination)
    {
        var entry = (delegate* unmanaged[Cdecl]<byte*, byte*, int>)Require(_FileCommpress, "FileCommpress");
        using var src = new Utf8Text(source);
        using var dst = new Utf8Text(destination);
        // Both texts stay pinned until the call returns and are disposed after the fixed block
        // ends, so the addresses are good only during the call.
        fixed (byte* s = src.Bytes)
        fixed (byte* d = dst.Bytes)
        {
            return entry(s, d) != 0;
        }
    }

    /// <summary>
    /// The entry is checked before the arguments are evaluated, so a missing one throws without
    /// adding either delegate to the kept list. A null delegate would go over as address 0.
    /// </summary>
    public static void SetVennumBytesReader(BytesReader reader, BytesReaderRelease release) =>
        ((delegate* unmanaged[Cdecl]<nint, nint, void>)Require(_SetVennumBytesReader, "SetVennumBytesReader"))(
            Keep(reader), Keep(release));

    public static ulong GetClientTickCount() =>
        ((delegate* unmanaged[Cdecl]<ulong>)Require(_GetClientTickCount, "GetClientTickCount"))();

    /// <summary>
    /// The core stores a bare address that the garbage collector cannot see, so Keep holds the
    /// delegate. Every call adds to that list, even for the same delegate, so register once and not
    /// per frame.
    /// </summary>
    public static void RegisterAddObjCallback(AddObjCallback callback) =>
        ((delegate* unmanaged[Cdecl]<nint, void>)Require(_RegisterAddObjCallback, "RegisterAddObjCallback"))(
            Keep(callback));

    public static void RegisterAddItemObjCallback(AddItemObjCallback callback) =>
        ((delegate* unmanaged[Cdecl]<nint, void>)Require(_RegisterAddItemObjCallback, "RegisterAddItemObjCallback"))(
            Keep(callback));

    public static void RegisterDeleteObjCallback(DeleteObjCallback callback) =>
        ((delegate* unmanaged[Cdecl]<nint, void>)Require(_RegisterDeleteObjCallback, "RegisterDeleteObjCallback"))(
            Keep(callback));

    /// <summary>
    /// Hands back the core's int as it is, unlike the wrappers that turn a nonzero result into
    /// true.
    /// </summary>
    public static int CanPlayerReachDirectly(int sourceX, int sourceY, int targetX, int targetY) =>
        ((delegate* unmanaged[Cdecl]<int, int, int, int, int>)Require(_CanPlayerReachDirectly, "CanPlayerReachDirectly"))(
            sourceX, sourceY, targetX, targetY);

    public static void ReleaseExternMemoryIntArray(nint address) =>
        ((delegate* unmanaged[Cdecl]<nint, void>)Require(_ReleaseExternMemoryIntArray, "ReleaseExternMemoryIntArray"))(
            address);

    public static void HeartBeatToWorldServer() =>
        ((delegate* unmanaged[Cdecl]<void>)Require(_HeartBeatToWorldServer, "HeartBeatToWorldServer"))();

    public static int OnMissileDmgNpc(int missileId) =>
        ((delegate* unmanaged[Cdecl]<int, int>)Require(_OnMissileDmgNpc, "OnMissileDmgNpc"))(missileId);

    public static int OnMissileVanish(int missileId) =>
        ((delegate* unmanaged[Cdecl]<int, int>)Require(_OnMissileVanish, "OnMissileVanish"))(missileId);

    /// <summary>Fills the used and free memory figures (iOS only).</summary>
    public static bool IOSGetMemInfo(ref int used, ref int free)
    {
        var entry = (delegate* unmanaged[Cdecl]<int*, int*, int>)Require(_IOSGetMemInfo, "IOSGetMemInfo");
        // Pins the caller's two variables so that the core writes straight into them. They are
        // ref, not out, so they must hold a value beforehand.
        fixed (int* u = &used)
        fixed (int* f = &free)
        {
            return entry(u, f) != 0;
        }
    }

    public static void IOSOpenUrl(string url)
    {
        var entry = (delegate* unmanaged[Cdecl]<byte*, void>)Require(_IOSOpenUrl, "IOSOpenUrl");
        using var text = new Utf8Text(url);
        fixed (byte* p = text.Bytes)
        {
            entry(p);
        }
    }

    /// <summary>
    /// The result is a bare address; nothing here reads, copies or frees what it points to.
    /// </summary>
    public static nint GetAppleEquipIdEx() =>
        ((delegate* unmanaged[Cdecl]<nint>)Require(_GetAppleEquipIdEx, "GetAppleEquipIdEx"))();

    public static int IOSGetTotalMem() => ((delegate* unmanaged[Cdecl]<int>)Require(_IOSGetTotalMem, "IOSGetTotalMem"))();

    public static int IOSGetNetWorkType() =>
        ((delegate* unmanaged[Cdecl]<int>)Require(_IOSGetNetWorkType, "IOSGetNetWorkType"))();

    public static nint IOSGetLibraryPath() =>
        ((delegate* unmanaged[Cdecl]<nint>)Require(_IOSGetLibraryPath, "IOSGetLibraryPath"))();

    /// <summary>
    /// Overwrites each field, so binding a second core that lacks an entry leaves null there and
    /// not the previous core's address. Results are not tested here because Require does that per
    /// call.
    /// </summary>
    private static void BindDeclared(Func<string, nint> lookup)
    {
        _DecommpressToFile = (delegate* unmanaged[Cdecl]<byte*, int, byte*, int>)lookup("DecommpressToFile");
        _FileCommpress = (delegate* unmanaged[Cdecl]<byte*, byte*, int>)lookup("FileCommpress");
        _SetVennumBytesReader = (delegate* unmanaged[Cdecl]<nint, nint, void>)lookup("SetVennumBytesReader");
        _GetClientTickCount = (delegate* unmanaged[Cdecl]<ulong>)lookup("GetClientTickCount");
        _RegisterAddObjCallback = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegisterAddObjCallback");
        _RegisterAddItemObjCallback = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegisterAddItemObjCallback");
        _RegisterDeleteObjCallback = (delegate* unmanaged[Cdecl]<nint, void>)lookup("RegisterDeleteObjCallback");
        // The cast from nint accepts any signature, so the compiler cannot catch a wrong one. Here
        // four int arguments and an int result must agree with the native function.
        _CanPlayerReachDirectly = (delegate* unmanaged[Cdecl]<int, int, int, int, int>)lookup("CanPlayerReachDirectly");
        _ReleaseExternMemoryIntArray = (delegate* unmanaged[Cdecl]<nint, void>)lookup("ReleaseExternMemoryIntArray");
        _HeartBeatToWorldServer = (delegate* unmanaged[Cdecl]<void>)lookup("HeartBeatToWorldServer");
        _OnMissileDmgNpc = (delegate* unmanaged[Cdecl]<int, int>)lookup("OnMissileDmgNpc");
        _OnMissileVanish = (delegate* unmanaged[Cdecl]<int, int>)lookup("OnMissileVanish");
        _IOSGetMemInfo = (delegate* unmanaged[Cdecl]<int*, int*, int>)lookup("IOSGetMemInfo");
        _IOSOpenUrl = (delegate* unmanaged[Cdecl]<byte*, void>)lookup("IOSOpenUrl");
        _GetAppleEquipIdEx = (delegate* unmanaged[Cdecl]<nint>)lookup("GetAppleEquipIdEx");
        _IOSGetTotalMem = (delegate* unmanaged[Cdecl]<int>)lookup("IOSGetTotalMem");
        _IOSGetNetWorkType = (delegate* unmanaged[Cdecl]<int>)lookup("IOSGetNetWorkType");
        _IOSGetLibraryPath = (delegate* unmanaged[Cdecl]<nint>)lookup("IOSGetLibraryPath");
    }
}
