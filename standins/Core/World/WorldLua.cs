using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vamtquist.StandIns.Core.World;

/// <summary>
/// The global table <c>CoreWorld</c> through which scripts drive the stand-in world: populate it, spawn, move,
/// dress and remove NPCs, and send any represent event. No function raises a Lua error.
/// </summary>
internal static unsafe class WorldLua
{
    public static void Register(nint L)
    {
        LuaApi.lua_createtable(L, 0, 18);
        Add(L, "Populate", &Populate);
        Add(L, "Spawn", &Spawn);
        Add(L, "Remove", &Remove);
        Add(L, "Clear", &Clear);
        Add(L, "MoveTo", &MoveTo);
        Add(L, "Place", &Place);
        Add(L, "Feature", &Feature);
        Add(L, "Action", &Action);
        Add(L, "Event", &Event);
        Add(L, "Event64", &Event64);
        Add(L, "EventStr", &EventStr);
        Add(L, "Crowd", &Crowd);
        Add(L, "Count", &Count);
        Add(L, "Launch", &Launch);
        Add(L, "Go", &Go);
        Add(L, "Position", &Position);
        Add(L, "Exp", &Exp);
        Add(L, "Retell", &Retell);
        Add(L, "Attack", &Attack);
        LuaApi.lua_setglobal(L, "CoreWorld");
        s_lua = L;
    }

    private static nint s_lua;

    /// <summary>At exit: the scripts' state goes, so that nothing calls into it once it is closed.</summary>
    internal static void Forget() => s_lua = 0;

    /// <summary>Exp(): how far the own player is into its level, in ten-thousandths.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Exp(nint L) => Guarded(L, static l =>
    {
        LuaApi.lua_pushinteger(l, Experience.Current);
        return 1;
    });

    /// <summary>Calls World:OnFell(id, exp) when the scripts define it: a foe of the own player fell.</summary>
    public static void TellFell(int id, int experience) => ScriptCalls.Method(s_lua, "World", "OnFell", id, experience);

    /// <summary>Calls World:OnOwnPlayerFell(seconds): the own player fell and stands up again in that many seconds.</summary>
    public static void TellOwnPlayerFell(int seconds) => ScriptCalls.Method(s_lua, "World", "OnOwnPlayerFell", seconds);

    /// <summary>Calls World:OnStoodUp(id): a fallen NPC, the own player too, stands up again.</summary>
    public static void TellStoodUp(int id) => ScriptCalls.Method(s_lua, "World", "OnStoodUp", id);

    /// <summary>
    /// Attack(id, targetId): the NPC strikes the target, or else its nearest foe, within reach of its weapon: 1
    /// when it struck, 0 with no foe in reach, -1 when it cannot strike now (down, or in the middle of a blow).
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Attack(nint L) => Guarded(L, static l =>
    {
        LuaApi.lua_pushinteger(l, StandInWorld.Attack(I(l, 1), I(l, 2)));
        return 1;
    });

    internal static void Add(nint L, string name, delegate* unmanaged[Cdecl]<nint, int> function)
    {
        LuaApi.lua_pushcclosure(L, (nint)function, 0);
        LuaApi.lua_setfield(L, -2, name);
    }

    internal static int I(nint L, int index) => (int)Math.Clamp(LuaApi.Integer(L, index), int.MinValue, int.MaxValue);

    private static int Guarded(nint L, Func<nint, int> body)
    {
        try
        {
            return body(L);
        }
        catch (Exception e)
        {
            CoreLog.Write(0, "[Core] CoreWorld: " + e);
            return 0;
        }
    }

    /// <summary>Populate(x, y, place): the people of a sample place ("town", the default, or "field") about a point.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Populate(nint L) => Guarded(L, static l =>
    {
        SampleWorld.Populate(I(l, 1), I(l, 2), LuaApi.ToText(l, 3) ?? "town");
        return 0;
    });

    /// <summary>Crowd(count, x, y, spread): players walking about, for load tests.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Crowd(nint L) => Guarded(L, static l =>
    {
        SampleWorld.Crowd(I(l, 1), I(l, 2), I(l, 3), I(l, 4));
        return 0;
    });

    /// <summary>Spawn(id, kind, look, x, y, isMe, bloodStyle, talkType).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Spawn(nint L) => Guarded(L, static l =>
    {
        int bloodStyle = LuaApi.lua_type(l, 7) > 0 ? I(l, 7) : 1;
        StandInWorld.Spawn(I(l, 1), I(l, 2), I(l, 3), I(l, 4), I(l, 5), LuaApi.lua_toboolean(l, 6) != 0, bloodStyle,
            I(l, 8));
        return 0;
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Remove(nint L) => Guarded(L, static l =>
    {
        StandInWorld.Remove(I(l, 1));
        return 0;
    });

    /// <summary>Clear(): removes every NPC (the shell is told) and every missile.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Clear(nint L) => Guarded(L, static _ =>
    {
        StandInWorld.RemoveAll();
        return 0;
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int MoveTo(nint L) => Guarded(L, static l =>
    {
        StandInWorld.MoveTo(I(l, 1), I(l, 2), I(l, 3));
        return 0;
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Place(nint L) => Guarded(L, static l =>
    {
        StandInWorld.Place(I(l, 1), I(l, 2), I(l, 3));
        return 0;
    });

    /// <summary>Feature(id, look, sex, body, weapon, mantle, horse, head, wind, weaponEffect, horseEffect).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Feature(nint L) => Guarded(L, static l =>
    {
        StandInWorld.SetFeature(I(l, 1), I(l, 2), I(l, 3), I(l, 4), I(l, 5), I(l, 6), I(l, 7), I(l, 8), I(l, 9),
            I(l, 10), I(l, 11));
        return 0;
    });

    /// <summary>Action(id, coreAction, frames): a one-shot action such as an attack or a jump.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Action(nint L) => Guarded(L, static l =>
    {
        StandInWorld.SetAction(I(l, 1), I(l, 2), I(l, 3));
        return 0;
    });

    /// <summary>
    /// Launch(casterId, x, y, frames, strike, reach): a missile to a logic point; returns its id, 0 for no caster.
    /// Without a strike it hits nothing; "bolt" hits the first foe it passes within reach (world units), "blast"
    /// every foe within reach of the point where it lands.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Launch(nint L) => Guarded(L, static l =>
    {
        var strike = LuaApi.ToText(l, 5) switch
        {
            "bolt" => Strike.Bolt,
            "blast" => Strike.Blast,
            _ => Strike.None,
        };
        double reach = LuaApi.lua_tonumberx(l, 6, null);
        LuaApi.lua_pushinteger(l, StandInWorld.Launch(I(l, 1), I(l, 2), I(l, 3), I(l, 4), strike, reach));
        return 1;
    });

    /// <summary>Go(id, dir): walks the NPC in a logic direction (0 to 255) until told again; a negative one stops it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Go(nint L) => Guarded(L, static l =>
    {
        StandInWorld.Go(I(l, 1), I(l, 2));
        return 0;
    });

    /// <summary>Position(id): the NPC's logic x and y, nothing for an unknown id.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Position(nint L) => Guarded(L, static l =>
    {
        if (!StandInWorld.TryGetPosition(I(l, 1), out int x, out int y, out _))
        {
            return 0;
        }

        LuaApi.lua_pushinteger(l, x);
        LuaApi.lua_pushinteger(l, y);
        return 2;
    });

    /// <summary>Event(type, p1 ... p11): any integer represent event; returns the shell's answer.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Event(nint L) => Guarded(L, static l =>
    {
        LuaApi.lua_pushinteger(l, Represent.Event(I(l, 1), I(l, 2), I(l, 3), I(l, 4), I(l, 5), I(l, 6), I(l, 7),
            I(l, 8), I(l, 9), I(l, 10), I(l, 11), I(l, 12)));
        return 1;
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Event64(nint L) => Guarded(L, static l =>
    {
        LuaApi.lua_pushinteger(l, Represent.Event64(I(l, 1), LuaApi.Integer(l, 2), LuaApi.Integer(l, 3),
            LuaApi.Integer(l, 4), LuaApi.Integer(l, 5), LuaApi.Integer(l, 6), LuaApi.Integer(l, 7),
            LuaApi.Integer(l, 8), LuaApi.Integer(l, 9)));
        return 1;
    });

    /// <summary>EventStr(type, id, s1, s2).</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int EventStr(nint L) => Guarded(L, static l =>
    {
        LuaApi.lua_pushinteger(l, StandInWorld.Tell(I(l, 1), I(l, 2), LuaApi.ToText(l, 3) ?? "",
            LuaApi.ToText(l, 4) ?? ""));
        return 1;
    });

    /// <summary>Retell(): every live NPC's names and titles sent again, as last told.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Retell(nint L) => Guarded(L, static _ =>
    {
        StandInWorld.RetellTexts();
        return 0;
    });

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Count(nint L) => Guarded(L, static l =>
    {
        LuaApi.lua_pushinteger(l, StandInWorld.NpcCount);
        LuaApi.lua_pushinteger(l, StandInWorld.MissileCount);
        return 2;
    });
}
