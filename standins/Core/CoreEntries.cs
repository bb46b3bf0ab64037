/*
 * Receives native calls that start, run and stop the core, register callbacks, and report world
 * events. Entries are reached through the function pointers that CoreExports.Lookup hands out,
 * since UnmanagedCallersOnly methods can't be called from C# directly; a changed signature must be
 * changed there too. Such methods also need blittable parameters, which is why flags travel as int
 * and strings as byte*. Callback entries only store a pointer in StandInCore, while calls that do
 * work go through Guard. Text and both Guard overloads also serve the file and log entries of this
 * class.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vamtquist.StandIns.Core;

/// <summary>
/// The C entries of the stand-in core. No exception may cross into the caller, so each entry catches, logs to
/// the core's log and answers failure.
/// </summary>
public static unsafe partial class CoreEntries
{
    /// <summary>
    /// Gives 0 both when Init returns false and when it throws; only the second is logged here.
    /// Text runs inside the lambda, which is finished before this call returns, so userPath is
    /// still valid.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = "CoreInit", CallConvs = [typeof(CallConvCdecl)])]
    public static int CoreInit(nint luaState, byte* userPath, int step) =>
        Guard(() => StandInCore.Init(luaState, Text(userPath), step)) ? 1 : 0;

    [UnmanagedCallersOnly(EntryPoint = "CoreRun", CallConvs = [typeof(CallConvCdecl)])]
    public static void CoreRun() => Guard(StandInCore.Run);

    [UnmanagedCallersOnly(EntryPoint = "CoreExit", CallConvs = [typeof(CallConvCdecl)])]
    public static void CoreExit() => Guard(StandInCore.Exit);

    [UnmanagedCallersOnly(EntryPoint = "OnApplicationPause", CallConvs = [typeof(CallConvCdecl)])]
    public static void OnApplicationPause(int paused) => StandInCore.Pause(paused != 0);

    /// <summary>
    /// Stores the bare pointer, which doesn't keep a managed delegate alive; a caller that passes
    /// one must hold on to it as long as the core may call it. The same goes for the other
    /// registrations.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = "SetEventCallback", CallConvs = [typeof(CallConvCdecl)])]
    public static void SetEventCallback(nint callback) =>
        StandInCore.OnEvent = (delegate* unmanaged[Cdecl]<int, int, int, int, void>)callback;

    [UnmanagedCallersOnly(EntryPoint = "RegActivity", CallConvs = [typeof(CallConvCdecl)])]
    public static void RegActivity(nint callback) => StandInCore.Activity = (delegate* unmanaged[Cdecl]<void>)callback;

    [UnmanagedCallersOnly(EntryPoint = "RegGetTickCount", CallConvs = [typeof(CallConvCdecl)])]
    public static void RegGetTickCount(nint callback) => StandInCore.TickCount = (delegate* unmanaged[Cdecl]<long>)callback;

    [UnmanagedCallersOnly(EntryPoint = "RegisterAutoPathCallback", CallConvs = [typeof(CallConvCdecl)])]
    public static void RegisterAutoPathCallback(nint callback) => StandInCore.AutoPath = callback;

    [UnmanagedCallersOnly(EntryPoint = "RegisterLuaErrorCallback", CallConvs = [typeof(CallConvCdecl)])]
    public static void RegisterLuaErrorCallback(nint callback) =>
        StandInCore.LuaError = (delegate* unmanaged[Cdecl]<byte*, void>)callback;

    /// <summary>
    /// Holds one callback for each type, and registering a type again replaces its callback.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = "RegisterSubWorldCallback", CallConvs = [typeof(CallConvCdecl)])]
    public static void RegisterSubWorldCallback(int type, nint callback) => StandInCore.SubWorld[type] = callback;

    [UnmanagedCallersOnly(EntryPoint = "RegisterIsLoadSceneCallback", CallConvs = [typeof(CallConvCdecl)])]
    public static void RegisterIsLoadSceneCallback(nint callback) => StandInCore.IsLoadScene = callback;

    [UnmanagedCallersOnly(EntryPoint = "RegRepresentEvent", CallConvs = [typeof(CallConvCdecl)])]
    public static void RegRepresentEvent(nint callback) => StandInCore.RepresentEvent = callback;

    [UnmanagedCallersOnly(EntryPoint = "RegRepresentEvent64", CallConvs = [typeof(CallConvCdecl)])]
    public static void RegRepresentEvent64(nint callback) => StandInCore.RepresentEvent64 = callback;

    [UnmanagedCallersOnly(EntryPoint = "RegRepresentStrEvent", CallConvs = [typeof(CallConvCdecl)])]
    public static void RegRepresentStrEvent(nint callback) => StandInCore.RepresentStrEvent = callback;

    [UnmanagedCallersOnly(EntryPoint = "OnLogicReptEvent", CallConvs = [typeof(CallConvCdecl)])]
    public static int OnLogicReptEvent(int type, int p1, int p2, int p3, int p4)
    {
        // Set before the guarded call so that an exception in Report is answered with 0.
        int accepted = 0;
        Guard(() => accepted = World.MapLua.Report(type, p1, p2, p3, p4));
        return accepted;
    }

    [UnmanagedCallersOnly(EntryPoint = "OnCreateNpcRepFinish", CallConvs = [typeof(CallConvCdecl)])]
    public static int OnCreateNpcRepFinish(int npcId, nint record)
    {
        // An NPC that the world did not make (a test's or a script's own event) is accepted as well.
        bool known = false;
        Guard(() => known = World.StandInWorld.AcceptNpcRecord(npcId, record));
        // The condition groups as (record != 0 || known). A nonzero record gives 1 even if
        // AcceptNpcRecord threw or returned false; a zero record gives 1 only when the world knew
        // the NPC.
        return record != 0 || known ? 1 : 0;
    }

    [UnmanagedCallersOnly(EntryPoint = "OnCreateMissileRepFinish", CallConvs = [typeof(CallConvCdecl)])]
    public static int OnCreateMissileRepFinish(int missileId, nint record)
    {
        Guard(() => World.StandInWorld.AcceptMissileRecord(missileId, record));
        // Only the record decides the answer; the outcome of AcceptMissileRecord doesn't change
        // it.
        return record != 0 ? 1 : 0;
    }

    [UnmanagedCallersOnly(EntryPoint = "GetClientTickCount", CallConvs = [typeof(CallConvCdecl)])]
    public static ulong GetClientTickCount() => (ulong)StandInCore.Now();

    /// <summary>
    /// Does nothing, but its name still resolves in CoreExports.Lookup, so a caller binding it gets
    /// an address and not 0.
    /// </summary>
    [UnmanagedCallersOnly(EntryPoint = "HeartBeatToWorldServer", CallConvs = [typeof(CallConvCdecl)])]
    public static void HeartBeatToWorldServer()
    {
    }

    /// <summary>
    /// Copies a NUL-terminated UTF-8 string into managed memory, so the result outlives the
    /// caller's buffer. A null pointer gives an empty string.
    /// </summary>
    internal static string Text(byte* text) => Marshal.PtrToStringUTF8((nint)text) ?? "";

    /// <summary>
    /// Chosen for lambdas that yield a bool. An exception is logged at level 0, the ERROR level,
    /// and becomes false, so callers can't tell it from an ordinary refusal.
    /// </summary>
    private static bool Guard(Func<bool> entry)
    {
        try
        {
            return entry();
        }
        catch (Exception e)
        {
            CoreLog.Write(0, "[Core] " + e);
            return false;
        }
    }

    /// <summary>
    /// Chosen for work with no bool result. Entries that must return a number let the lambda assign
    /// a captured local, whose starting value is then the answer on failure.
    /// </summary>
    private static void Guard(Action entry)
    {
        try
        {
            entry();
        }
        catch (Exception e)
        {
            CoreLog.Write(0, "[Core] " + e);
        }
    }
}
