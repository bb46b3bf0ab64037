using System.Globalization;
using System.Runtime.InteropServices;
using Vamtquist.Scripting;
using Vamtquist.Scripting.Native;

namespace Vamtquist;

// The calls into Lua: by path, the notification entry, and the developer helpers.
[LuaExport]
public sealed partial class CppModule
{
    private static readonly Queue<(string Path, object?[] Values)> s_waitingCalls = new();

    /// <summary>The one Lua state of the process; created by the init routine and never recreated.</summary>
    public static LuaState? _LuaEnv { get; internal set; }

    /// <summary>
    /// Calls the Lua function at path ("Ui:OnSystemBackCall" passes the table Ui first; "GMCommand" calls a global
    /// function) with values and returns all its results; null after logging when the table or the function is
    /// missing, and null for a call that waits because the state does not exist yet. An error inside the function
    /// reaches the caller as a <see cref="LuaException"/>.
    /// </summary>
    public static object?[]? CallLua(string path, params object?[] values)
    {
        if (_LuaEnv is not { } lua)
        {
            // Before the state exists (an SDK answer during the start-up modules' init), the call waits for
            // the scripts and is made once the core has loaded them.
            s_waitingCalls.Enqueue((path, values));
            LogHelper.INFO(Context, "Call waits for the scripts: func={0}", [path]);
            return null;
        }

        if (_CoreInited && s_waitingCalls.Count > 0)
        {
            DeliverWaitingCalls();
        }

        return CallLoaded(lua, path, values);
    }

    private static object?[]? CallLoaded(LuaState lua, string path, object?[] values)
    {

        LuaTable? self = null;
        string dotted = path;
        int colon = path.IndexOf(':');
        if (colon > 0)
        {
            if (path.LastIndexOf('.') > colon || (self = lua.GetTable(path[..colon])) is null)
            {
                LogHelper.ERROR(Context, "Call ERR ?? func={0}", [path]);
                return null;
            }

            dotted = path[..colon] + "." + path[(colon + 1)..];
        }

        using (self)
        {
            using LuaFunction? function = lua.GetFunction(dotted);
            if (function is null)
            {
                LogHelper.ERROR(Context, "Call ERR ?? func is null, szFunction={0}", [dotted]);
                return null;
            }

            if (self is null)
            {
                return function.Call(values);
            }

            var withSelf = new object?[values.Length + 1];
            withSelf[0] = self;
            values.CopyTo(withSelf, 1);
            return function.Call(withSelf);
        }
    }

    /// <summary>Makes the calls that came before the state existed, in the order they came.</summary>
    private static void DeliverWaitingCalls()
    {
        while (_LuaEnv is { } lua && s_waitingCalls.TryDequeue(out var call))
        {
            try
            {
                CallLoaded(lua, call.Path, call.Values);
            }
            catch (LuaException e)
            {
                LogHelper.ERROR(Context, "Call ERR ?? func={0} szError={1}", call.Path, e.Message);
            }
        }
    }

    /// <summary>Hands values (the event id first) to Lua <c>EventNotify.OnNotify</c> once it is cached.</summary>
    public static void EventNotify(params object?[] values) => LuaTables.OnNotify?.Call(values);

    /// <summary>On a language change: event 999 to Lua, once the core is initialised.</summary>
    public static void OnLocalizeEvent()
    {
        if (_CoreInited)
        {
            EventNotify(999);
        }
    }

    public static LuaTable? GetGlobalTable(string name) => _LuaEnv?.GetTable(name);

    public static void DoLuaString(string text) => _LuaEnv?.DoString(text, "chunk");

    public static int CheckLuaTop() => _LuaEnv?.Top ?? 0;

    /// <summary>Logs the stack of a Lua state from the top down, with each slot's type.</summary>
    public static void DumpLuaStack(nint state)
    {
        int top = LuaApi.GetTop(state);
        LogHelper.ERROR(Context, "TotalCount: {0}", [top]);
        for (int i = top; i >= 1; i--)
        {
            string type = Marshal.PtrToStringUTF8(LuaApi.TypeName(state, LuaApi.Type(state, i))) ?? "";
            LogHelper.ERROR(Context, "Stack:{0}:{1}", i.ToString(CultureInfo.InvariantCulture), type);
        }
    }

    public static void DumpProcStack() => DoLuaString("print(debug.traceback())");
}
