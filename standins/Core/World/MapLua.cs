using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vamtquist.StandIns.Core.World;

/// <summary>
/// The global table <c>CoreMap</c>: the core's side of the map. Scripts enter a map (the sub-world callback that
/// names it), bind the camera to an NPC, ask the shell for a path and walk an NPC along it. Each logic frame the
/// own player's position goes to the script function <c>Map:OnPlayerMoved(x, y)</c> when it changed, as the
/// core's own scripts would hear of it; so do the shell's reports (<c>Map:OnShellReport(type, p1, p2, p3, p4)</c>)
/// and the changes of its answer to the is-loading query (<c>Map:OnShellLoading(loading)</c>).
/// </summary>
internal static unsafe class MapLua
{
    private const int MaxPoints = 512;

    private static readonly Queue<(int X, int Y)> s_corners = new();
    private static nint s_lua;
    private static int s_walker;
    private static (int X, int Y)? s_lastPlayer;
    private static readonly Queue<(int Type, int P1, int P2, int P3, int P4)> s_reports = new();
    private static bool? s_shellLoading;

    public static void Register(nint L)
    {
        s_lua = L;
        LuaApi.lua_createtable(L, 0, 6);
        Add(L, "Enter", &Enter);
        Add(L, "IsLoading", &IsLoading);
        Add(L, "EnterLater", &EnterLater);
        Add(L, "Bind", &Bind);
        Add(L, "Path", &Path);
        Add(L, "WalkTo", &WalkTo);
        LuaApi.lua_setglobal(L, "CoreMap");
    }

    private static void Add(nint L, string name, delegate* unmanaged[Cdecl]<nint, int> function) =>
        WorldLua.Add(L, name, function);

    private static int I(nint L, int index) => WorldLua.I(L, index);

    /// <summary>Enter(mapName, templateId): the shell's sub-world callback 1.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Enter(nint L)
    {
        SubWorld(1, LuaApi.ToText(L, 1) ?? "", I(L, 2));
        return 0;
    }

    /// <summary>
    /// EnterLater(mapName, templateId, frames, npcId): enters the map and binds the camera to the NPC after that
    /// many logic frames, as a core does once the player has entered the world; a later call replaces it, one without a map cancels it.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int EnterLater(nint L)
    {
        string map = LuaApi.ToText(L, 1) ?? "";
        s_pendingEntry = map.Length == 0 ? null : (map, I(L, 2), Math.Max(0, I(L, 3)), I(L, 4));
        return 0;
    }

    private static (string Map, int Template, int Frames, int Npc)? s_pendingEntry;

    /// <summary>IsLoading(): the shell's answer to the is-loading query now; false before the shell registered it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IsLoading(nint L)
    {
        LuaApi.lua_pushboolean(L, AskLoading() ? 1 : 0);
        return 1;
    }

    /// <summary>
    /// The shell's report of a presentation step (its map has loaded, a skill state or a look has finished). The
    /// scripts hear of it in the next logic frame, as the core's own scripts would; a type the shell does not
    /// define is refused.
    /// </summary>
    internal static int Report(int type, int p1, int p2, int p3, int p4)
    {
        if (type is < 0 or >= ReportTypes)
        {
            return 0;
        }

        s_reports.Enqueue((type, p1, p2, p3, p4));
        return 1;
    }

    // The shell's report types run from 0 (a skill state finished) to 3 (an NPC's common action).
    private const int ReportTypes = 4;

    /// <summary>At exit: the scripts' state, reports not yet heard and the last loading answer go.</summary>
    internal static void Forget()
    {
        s_lua = 0;
        s_reports.Clear();
        s_shellLoading = null;
        s_walkEnded = false;
        s_walker = 0;
        s_corners.Clear();
    }

    private static bool AskLoading() =>
        StandInCore.IsLoadScene != 0 && ((delegate* unmanaged[Cdecl]<int>)StandInCore.IsLoadScene)() != 0;

    /// <summary>Bind(npcId): the shell's sub-world callback 2, which makes the NPC the camera's target.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Bind(nint L)
    {
        SubWorld(2, "", I(L, 1));
        return 0;
    }

    /// <summary>Path(sx, sy, ex, ey): the shell's answer as a list of {x, y} logic points, or nil for no path.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Path(nint L)
    {
        List<(int X, int Y)>? points = AskPath(I(L, 1), I(L, 2), I(L, 3), I(L, 4));
        if (points is null)
        {
            return 0;
        }

        LuaApi.lua_createtable(L, points.Count, 0);
        for (int i = 0; i < points.Count; i++)
        {
            LuaApi.lua_createtable(L, 2, 0);
            LuaApi.lua_pushinteger(L, points[i].X);
            LuaApi.lua_rawseti(L, -2, 1);
            LuaApi.lua_pushinteger(L, points[i].Y);
            LuaApi.lua_rawseti(L, -2, 2);
            LuaApi.lua_rawseti(L, -2, i + 1);
        }

        return 1;
    }

    /// <summary>WalkTo(npcId, x, y): walks the NPC along the shell's path; true when there is one.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int WalkTo(nint L)
    {
        int id = I(L, 1);
        bool found = StandInWorld.TryGetPosition(id, out int x, out int y, out _)
            && AskPath(x, y, I(L, 2), I(L, 3)) is { Count: > 0 } points
            && Follow(id, points);
        LuaApi.lua_pushinteger(L, found ? 1 : 0);
        return 1;
    }

    private static bool Follow(int id, List<(int X, int Y)> points)
    {
        s_corners.Clear();
        foreach ((int X, int Y) point in points)
        {
            s_corners.Enqueue(point);
        }

        s_walker = id;
        StandInWorld.StopWandering(id);
        (int nx, int ny) = s_corners.Dequeue();
        StandInWorld.StepTo(id, nx, ny);
        return true;
    }

    /// <summary>
    /// The NPC walks its path no further: another order took its place, or it left the world. For the own player
    /// the scripts hear in the next logic frame, when told, that the walk is over, as on arrival.
    /// </summary>
    internal static void Cancel(int id, bool tell = true)
    {
        if (s_walker == 0 || s_walker != id)
        {
            return;
        }

        s_walker = 0;
        s_corners.Clear();
        s_walkEnded |= tell && id == StandInWorld.OwnPlayerId;
    }

    private static bool s_walkEnded;

    /// <summary>One logic frame: the walker takes its next corner on arrival; the own player's moves reach Lua.</summary>
    internal static void Tick()
    {
        // The first answer is where the scripts start from; they hear of the changes after it.
        bool loading = AskLoading();
        if (s_shellLoading != loading)
        {
            bool changed = s_shellLoading is not null;
            s_shellLoading = loading;
            if (changed)
            {
                CallMap("OnShellLoading", [], loading);
            }
        }

        while (s_reports.TryDequeue(out var report))
        {
            CallMap("OnShellReport", [report.Type, report.P1, report.P2, report.P3, report.P4]);
        }

        if (s_pendingEntry is { } entry)
        {
            s_pendingEntry = entry.Frames > 0 ? entry with { Frames = entry.Frames - 1 } : null;
            if (entry.Frames == 0)
            {
                SubWorld(1, entry.Map, entry.Template);
                SubWorld(2, "", entry.Npc);

                // The player is in the world: the shell's event 7.
                StandInCore.RaiseEvent(7, 0, 0, 0);
            }
        }

        if (s_walkEnded)
        {
            s_walkEnded = false;
            CallMap("OnWalked", []);
        }

        if (s_walker != 0 && StandInWorld.TryGetPosition(s_walker, out _, out _, out bool walking) && !walking)
        {
            if (s_corners.TryDequeue(out (int X, int Y) next))
            {
                StandInWorld.StepTo(s_walker, next.X, next.Y);
            }
            else
            {
                if (s_walker == StandInWorld.OwnPlayerId)
                {
                    CallMap("OnWalked", []);
                }

                s_walker = 0;
            }
        }

        if (StandInWorld.OwnPlayerId != 0
            && StandInWorld.TryGetPosition(StandInWorld.OwnPlayerId, out int px, out int py, out _)
            && s_lastPlayer != (px, py))
        {
            s_lastPlayer = (px, py);
            CallMap("OnPlayerMoved", [px, py]);
        }
    }

    /// <summary>
    /// Calls Map:function(...) with integer arguments, and a boolean last when one is given, as the core's own
    /// scripts would hear of it; nothing when the scripts do not define it, and an error there is logged.
    /// </summary>
    private static void CallMap(string function, ReadOnlySpan<long> arguments, bool? flag = null) =>
        ScriptCalls.Method(s_lua, "Map", function, arguments, flag);

    private static List<(int X, int Y)>? AskPath(int sx, int sy, int ex, int ey)
    {
        if (StandInCore.AutoPath == 0)
        {
            return null;
        }

        var buffer = new int[MaxPoints * 3];
        int found;
        fixed (int* points = buffer)
        {
            var search = (delegate* unmanaged[Cdecl]<float, float, float, float, float, float, nint, int>)StandInCore.AutoPath;
            found = search(sx, sy, 0, ex, ey, 0, (nint)points);
        }

        if (found == 0)
        {
            return null;
        }

        // The points are followed by zeros to the buffer's end, so only the zeros after the last other point are
        // padding: a corner at the origin stays, and a path that ends there ends at the end asked for.
        int count = MaxPoints;
        while (count > 0 && buffer[3 * (count - 1)] == 0 && buffer[(3 * (count - 1)) + 1] == 0)
        {
            count--;
        }

        var list = new List<(int X, int Y)>(count + 1);
        for (int i = 0; i < count; i++)
        {
            list.Add((buffer[3 * i], buffer[(3 * i) + 1]));
        }

        if ((ex, ey) == (0, 0) && (list.Count == 0 || list[^1] != (0, 0)))
        {
            list.Add((0, 0));
        }

        return list;
    }

    private static void SubWorld(int type, string text, int value)
    {
        if (!StandInCore.SubWorld.TryGetValue(type, out nint callback) || callback == 0)
        {
            return;
        }

        nint name = Marshal.StringToCoTaskMemUTF8(text);
        nint empty = Marshal.StringToCoTaskMemUTF8("");
        try
        {
            ((delegate* unmanaged[Cdecl]<nint, nint, int, void>)callback)(name, empty, value);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(empty);
        }
    }
}
