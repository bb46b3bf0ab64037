/*
 * Looks up named functions in the Lua tables Npc, EventNotify, ClientUtil and Operation and keeps
 * them as typed callables, so that C# can call them without searching by path. Init needs
 * CppModule._LuaEnv to exist; it fetches a table, then builds the callables that receive that
 * table as self. The notification function is the exception: it is held without self, and its
 * four-integer form is also handed to CppModule. UnInit empties a chosen set of callables and
 * takes that hand-over back. Each property may be null, so callers have to test before they
 * invoke.
 */
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Lua functions looked up once, when the core has been initialised, and held as typed callables; a function
/// the scripts lack leaves its field empty.
/// </summary>
[LuaExport]
public static class LuaTables
{
    /// <summary>
    /// A static constructor runs before the first access to a member, so the type has joined the
    /// session before Init can fill anything.
    /// </summary>
    static LuaTables() => EngineSession.JoinWithStartValues(typeof(LuaTables));

    public static LuaTable? npcTable { get; set; }

    public static LuaFunc<int, string>? GetNpcClassName { get; set; }

    public static LuaFunc<int, int>? GetNpcTemplateId { get; set; }

    public static LuaFunc<int, int>? GetNpcLevel { get; set; }

    public static LuaFunc<int, int>? GetNpcZongShiLevel { get; set; }

    public static LuaFunc<int, string>? GetNpcZongShiName { get; set; }

    public static LuaFunc<int, int>? GetNpcFaction { get; set; }

    public static LuaFunc<int, string>? GetNpcFactionName { get; set; }

    /// <summary>
    /// Kept as a table for callers; neither OnNotify nor OnNotify_C is given it as self.
    /// </summary>
    public static LuaTable? EventNotify { get; set; }

    /// <summary><c>EventNotify.OnNotify</c> as a plain function taking the caller's values.</summary>
    public static LuaFunction? OnNotify { get; set; }

    /// <summary><c>EventNotify.OnNotify</c> as a plain function of the core's four integers.</summary>
    public static LuaAction<int, int, int, int>? OnNotify_C { get; set; }

    public static LuaTable? ClientUtil { get; set; }

    public static LuaAction<string>? Msg { get; set; }

    public static LuaAction<string>? CenterMsg { get; set; }

    public static LuaFunc<double>? GetLuaMem { get; set; }

    public static LuaAction<string>? NavMsg { get; set; }

    public static LuaTable? Operation { get; set; }

    public static LuaAction<float>? GoDirection { get; set; }

    public static LuaAction? StopGoDir { get; set; }

    public static LuaAction? OnMoveJoyStickStart { get; set; }

    public static LuaAction? OnMoveJoyStickStop { get; set; }

    public static LuaAction? OnClickJoyStick { get; set; }

    public static LuaAction? OnDropJoyStick { get; set; }

    public static LuaAction<float, float, bool>? OnTouchUp { get; set; }

    public static LuaAction<float, float, bool>? OnDoubleTap { get; set; }

    public static LuaAction<float, float, bool>? OnRightTouchDown { get; set; }

    public static LuaAction<int, bool>? SimpleTap { get; set; }

    /// <summary>Looks every function up in the Lua state of the core bridge.</summary>
    public static void Init()
    {
        // Without a Lua state nothing is assigned: the properties keep what they held, and a later
        // call can still fill them.
        if (CppModule._LuaEnv is not { } lua)
        {
            return;
        }

        // Fetched before its functions, because each callable below is built with this table as
        // self.
        npcTable = lua.GetTable("Npc");
        GetNpcClassName = Func<int, string>(lua, npcTable, "Npc.GetNpcClassName");
        GetNpcTemplateId = Func<int, int>(lua, npcTable, "Npc.GetNpcTemplateId");
        GetNpcLevel = Func<int, int>(lua, npcTable, "Npc.GetNpcLevel");
        GetNpcZongShiLevel = Func<int, int>(lua, npcTable, "Npc.GetNpcZongShiLevel");
        GetNpcZongShiName = Func<int, string>(lua, npcTable, "Npc.GetNpcZongShiName");
        GetNpcFaction = Func<int, int>(lua, npcTable, "Npc.GetNpcFaction");
        GetNpcFactionName = Func<int, string>(lua, npcTable, "Npc.GetNpcFactionName");

        EventNotify = lua.GetTable("EventNotify");
        // No self is bound, so the caller's first value is the function's first argument:
        // CppModule.EventNotify(999) reaches Lua with 999 in front.
        OnNotify = lua.GetFunction("EventNotify.OnNotify");
        OnNotify_C = OnNotify is { } notify ? new LuaAction<int, int, int, int>(notify) : null;
        // Assigned in both cases, so a repeated Init on scripts that lack the function also
        // removes the delegate set earlier.
        CppModule.EventNotifyOnNotify = OnNotify_C is { } core ? core.Invoke : null;

        ClientUtil = lua.GetTable("ClientUtil");
        Msg = Action<string>(lua, ClientUtil, "ClientUtil.Msg");
        CenterMsg = Action<string>(lua, ClientUtil, "ClientUtil.CenterMsg");
        // Written out because the Func helper covers only functions that take one argument.
        GetLuaMem = lua.GetFunction("ClientUtil.GetLuaMem") is { } mem ? new LuaFunc<double>(mem, ClientUtil) : null;
        NavMsg = Action<string>(lua, ClientUtil, "ClientUtil.NavMsg");

        Operation = lua.GetTable("Operation");
        GoDirection = Action<float>(lua, Operation, "Operation.GoDirection");
        StopGoDir = Action(lua, Operation, "Operation.StopGoDir");
        OnMoveJoyStickStart = Action(lua, Operation, "Operation.OnMoveJoyStickStart");
        OnMoveJoyStickStop = Action(lua, Operation, "Operation.OnMoveJoyStickStop");
        OnClickJoyStick = Action(lua, Operation, "Operation.OnClickJoyStick");
        OnDropJoyStick = Action(lua, Operation, "Operation.OnDropJoyStick");
        // Point reads the Operation property instead of taking a table, so Operation has to be
        // assigned before this line.
        OnTouchUp = Point(lua, "Operation.OnTouchUp");
        OnDoubleTap = Point(lua, "Operation.OnDoubleTap");
        OnRightTouchDown = Point(lua, "Operation.OnRightTouchDown");
        SimpleTap = lua.GetFunction("Operation.SimpleTap") is { } tap ? new LuaAction<int, bool>(tap, Operation) : null;
    }

    /// <summary>Empties the callables that must not outlive the bridge object.</summary>
    public static void UnInit()
    {
        GetNpcClassName = null;
        OnNotify_C = null;
        // This delegate points at the Invoke of the same callable, so emptying OnNotify_C alone
        // would leave it reachable through the bridge.
        CppModule.EventNotifyOnNotify = null;
        Msg = null;
        CenterMsg = null;
        NavMsg = null;
        GoDirection = null;
        StopGoDir = null;
    }

    /// <summary>
    /// The path is the full dotted name from the globals; self plays no part in the lookup and is
    /// only passed on to the callable. A missing function gives null instead of a callable that
    /// fails later.
    /// </summary>
    private static LuaFunc<T, TResult>? Func<T, TResult>(LuaState lua, LuaTable? self, string path) =>
        lua.GetFunction(path) is { } f ? new LuaFunc<T, TResult>(f, self) : null;

    private static LuaAction<T>? Action<T>(LuaState lua, LuaTable? self, string path) =>
        lua.GetFunction(path) is { } f ? new LuaAction<T>(f, self) : null;

    private static LuaAction? Action(LuaState lua, LuaTable? self, string path) =>
        lua.GetFunction(path) is { } f ? new LuaAction(f, self) : null;

    private static LuaAction<float, float, bool>? Point(LuaState lua, string path) =>
        lua.GetFunction(path) is { } f ? new LuaAction<float, float, bool>(f, Operation) : null;
}
