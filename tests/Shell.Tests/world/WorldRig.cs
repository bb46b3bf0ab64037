using Vamtquist.Scripting;

namespace Vamtquist.Tests.World;

/// <summary>
/// A fresh scene world with the NPC registry, its pools and a few looks, and a Lua state that records the events
/// sent to <c>EventNotify.OnNotify</c>. Disposing it leaves a fresh engine state behind.
/// </summary>
internal sealed class WorldRig : IDisposable
{
    public const int PlayerLook = 1;
    public const int MonsterLook = 100;

    private readonly EngineWorld _world = new();
    private readonly LuaState _lua = CppModule.CreateLuaState();

    public WorldRig()
    {
        FrameInterpolation.Init(GameDefine.GAME_FPS);
        RepresentSetting.m_NpcALLRes[PlayerLook] = new NpcResTemplate { m_nResId = PlayerLook };
        RepresentSetting.m_NpcALLRes[MonsterLook] = new NpcResTemplate
        {
            m_nResId = MonsterLook,
            m_szResFile = "Monster/wolf/wolf.asset",
            m_fDialogRadius = 2,
        };
        NpcManager.Init();
        NpcManager.InitPool();
        NpcAnimatorPool.Init();
        PlayerFeatureData.InitPool();
        _lua.DoString("""
            events = {}
            EventNotify = {}
            function EventNotify.OnNotify(...) events[#events + 1] = table.concat({...}, ",") end
            """);
        LuaTables.OnNotify = _lua.GetFunction("EventNotify.OnNotify");
    }

    /// <summary>The events sent to Lua so far, each as its values joined by ",".</summary>
    public string Events() => (string)_lua.DoString("return table.concat(events, ';')")[0]!;

    public void ClearEvents() => _lua.DoString("events = {}");

    /// <summary>Creates an NPC through the registry, as represent slot 11 does.</summary>
    public Npc Create(int id, int kind = 0, int look = MonsterLook, bool isMe = false, int bloodStyle = 1,
        int talkType = 0, int x = 0, int y = 0)
    {
        NpcManager.CreateNpc(id, x, y, look, kind, isMe, bloodStyle, 0, talkType);
        return NpcManager.GetNpc(id)!;
    }

    /// <summary>Writes the core's side of an NPC's shared record.</summary>
    public static unsafe void Write(Npc npc, Action<Ref> change)
    {
        var record = (NpcRepresentData*)npc.m_RepDataPtr;
        change(new Ref(record));
    }

    public sealed unsafe class Ref(NpcRepresentData* record)
    {
        public ref NpcRepresentData Data => ref *record;
    }

    public void Step(int frames = 1, double seconds = 1.0 / 60) => _world.Step(frames, seconds);

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
    }
}
