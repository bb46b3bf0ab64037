/*
 * Tests the life of NPCs in the manager and the rules its Active pass applies: talk range, the
 * life bar of special NPCs, and which NPCs are shown and stepped. The rig plays the core by
 * creating NPCs and writing their records, and it collects the events sent to Lua as text. Range
 * rules compare with the own player, so those tests create it as well.
 */
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.World;

public sealed class NpcManagerTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>The core moves the NPC and the shell has copied the record, as after one logic frame.</summary>
    private static void MoveTo(Npc npc, int x, int y)
    {
        WorldRig.Write(npc, r =>
        {
            r.Data.m_nX = x;
            r.Data.m_nY = y;
        });
        // Writing changes only the core's block; this call brings the values into the copy that
        // the manager's rules read.
        npc.ActiveAttribute();
    }

    [Fact]
    public void Creating_an_npc_hands_the_core_a_zeroed_block_and_registers_it_under_its_root()
    {
        var npc = _rig.Create(7);
        Assert.NotEqual(0, npc.m_RepDataPtr);
        // The copy equals a default record, so no leftover memory content can pass for NPC data.
        Assert.Equal(default, npc.m_RepData);
        Assert.Same(NpcManager._NpcRoot, npc.Transform.Parent);
        Assert.True(npc.HasRepresentMask(NpcRepresentMask.Feature | NpcRepresentMask.BloodBar));
    }

    [Fact]
    public void Creating_the_own_player_again_under_its_id_keeps_the_new_object_as_the_own_player()
    {
        var log = new CoreLogCapture();
        var first = _rig.Create(1, kind: 1, look: WorldRig.PlayerLook, isMe: true);
        var second = _rig.Create(1, kind: 1, look: WorldRig.PlayerLook, isMe: true);
        Assert.NotSame(first, second);
        // Replacing the first object removes it from the manager, and that must not clear the
        // reference to its successor.
        Assert.Same(second, NpcManager.m_Player);
        Assert.Contains("ERROR [NpcManager] AddNpc nNpcId=1 allready exist!", log.Lines);
    }

    [Fact]
    public void Removing_an_npc_frees_its_block_and_tells_lua_when_it_was_in_talk_range()
    {
        var me = _rig.Create(1, kind: 1, look: WorldRig.PlayerLook, isMe: true);
        var merchant = _rig.Create(5, talkType: 3);
        MoveTo(me, 0, 0);
        MoveTo(merchant, 1000, 0);
        CppModule.m_nLogicFrame = 1;
        NpcManager.Active();
        Assert.Equal("10401,5,3", _rig.Events());

        NpcManager.RemoveNpc(5);
        // A removal reports talk type 0 in the last field, whereas walking out of range reports
        // the real type, 3.
        Assert.Equal("10401,5,3;10402,5,0", _rig.Events());
        Assert.Null(NpcManager.GetNpc(5));
        // The pointer is zeroed with the block, so the removed object does not keep an address
        // that is no longer its own.
        Assert.Equal(0, merchant.m_RepDataPtr);
        Assert.Empty(NpcManager.m_ShowingTalkRangeNpc);
    }

    [Theory]
    [InlineData(1023, "10401,5,3")]
    [InlineData(1024, "")]
    public void The_talk_range_is_the_dialogue_radius_times_512_on_each_axis(int dx, string events)
    {
        var me = _rig.Create(1, kind: 1, look: WorldRig.PlayerLook, isMe: true);
        var merchant = _rig.Create(5, talkType: 3);
        MoveTo(me, 0, 0);
        MoveTo(merchant, dx, 0);
        NpcManager.Active();
        NpcManager.Active();
        Assert.Equal(events, _rig.Events());
    }

    [Fact]
    public void Leaving_the_talk_range_sends_its_event_once()
    {
        var me = _rig.Create(1, kind: 1, look: WorldRig.PlayerLook, isMe: true);
        var merchant = _rig.Create(5, talkType: 3);
        // The own player is not moved; its zeroed record already puts it at the origin.
        MoveTo(merchant, 1023, 0);
        NpcManager.Active();
        MoveTo(merchant, 1024, 0);
        NpcManager.Active();
        NpcManager.Active();
        Assert.Equal("10401,5,3;10402,5,3", _rig.Events());
        _ = me;
    }

    [Fact]
    public void Only_one_special_npc_holds_the_life_bar_range_at_a_time()
    {
        _rig.Create(1, kind: 1, look: WorldRig.PlayerLook, isMe: true);
        var a = _rig.Create(10, bloodStyle: 4);
        var b = _rig.Create(11, bloodStyle: 4);
        // The first NPC is near the edge and the second much closer. Distance does not matter: the
        // holder keeps its place until it leaves.
        MoveTo(a, 4999, 4999);
        MoveTo(b, 100, 100);
        NpcManager.Active();
        NpcManager.Active();
        Assert.Equal("10501,10", _rig.Events());
        Assert.Equal(10, NpcManager.m_ShowingBossHpRangeNpcID);

        NpcManager.RemoveNpc(10);
        NpcManager.Active();
        // The removal sends the leaving event at once, and the next pass gives the free place to
        // the second NPC.
        Assert.Equal("10501,10;10502,10;10501,11", _rig.Events());
    }

    [Fact]
    public void Players_are_shown_in_order_while_there_is_room_and_a_lowered_cap_hides_the_first()
    {
        // The cap is read through a delegate, so it can change between passes.
        NpcManager.MaxShowPlayerCount = static () => 2;
        var a = _rig.Create(21, kind: 1, look: WorldRig.PlayerLook);
        var b = _rig.Create(22, kind: 1, look: WorldRig.PlayerLook);
        var c = _rig.Create(23, kind: 1, look: WorldRig.PlayerLook);
        NpcManager.Active();
        Assert.Equal([true, true, false], new[] { a.bRepresent, b.bRepresent, c.bRepresent });

        NpcManager.RemoveNpc(21);
        NpcManager.Active();
        // The third player was refused earlier and is looked at again on each pass, so it takes
        // the free place.
        Assert.True(c.bRepresent);

        NpcManager.MaxShowPlayerCount = static () => 1;
        NpcManager.Active();
        // Two are shown when the cap drops to 1. The pass reaches the earlier one first and hides
        // it, which brings the count back within the cap, so the later one stays.
        Assert.Equal([false, true], new[] { b.bRepresent, c.bRepresent });
    }

    [Fact]
    public void Far_npcs_are_hidden_unless_bosses_and_hidden_ones_are_stepped_every_third_logic_frame()
    {
        _rig.Create(1, kind: 1, look: WorldRig.PlayerLook, isMe: true);
        var far = _rig.Create(7);
        var boss = _rig.Create(8, bloodStyle: 2);
        MoveTo(far, 9000, 0);
        MoveTo(boss, 90000, 0);
        var stepped = new List<long>();
        for (long frame = 1; frame <= 6; frame++)
        {
            CppModule.m_nLogicFrame = frame;
            WorldRig.Write(far, r => r.Data.m_nY = (int)frame);
            NpcManager.Active();
            // The core's value changes each frame, but the copy matches it only in a frame in
            // which the NPC was stepped.
            if (far.m_RepData.m_nY == frame)
            {
                stepped.Add(frame);
            }
        }

        Assert.False(far.bRepresent);
        Assert.True(boss.bRepresent);
        // Frames 2 and 5 are three apart. A hidden NPC still needs these steps, as otherwise its
        // copied position would never change.
        Assert.Equal([2L, 5L], stepped);
    }

    [Fact]
    public void Special_states_that_arrive_before_their_npc_are_applied_when_it_is_created()
    {
        Assert.Equal(0, RepresentEvent.OnEevent((int)ReprentEventDef.reprent_receive_special_state, 9, 25, 0, 0, 0, 0,
            0, 0, 0, 0, 0));
        // The same state is sent twice, so the cache must cope with a repeat. It is emptied once
        // the NPC takes its states over.
        RepresentEvent.OnEevent((int)ReprentEventDef.reprent_receive_special_state, 9, 25, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        var npc = _rig.Create(9);
        Assert.True(npc.m_bSelfYinShen);
        Assert.Empty(NpcManager._CacheAddSpecialState);
    }

    [Fact]
    public void Lua_may_remove_npcs_while_the_show_rules_run()
    {
        _rig.Create(1, kind: 1, look: WorldRig.PlayerLook, isMe: true);
        _rig.Create(5, talkType: 1);
        _rig.Create(6);
        using var lua = CppModule.CreateLuaState();
        // NPC 5 stands in talk range, so the pass calls this function while it is still going over
        // the NPCs, and NPC 6 disappears under it.
        lua.DoString("EventNotify = {} function EventNotify.OnNotify() Shell.NpcManager.RemoveNpc(6) end");
        LuaTables.OnNotify = lua.GetFunction("EventNotify.OnNotify");
        NpcManager.Active();
        Assert.Null(NpcManager.GetNpc(6));
        // The field is static and the function belongs to a state disposed when the method ends,
        // so it is cleared before later tests can call it.
        LuaTables.OnNotify = null;
    }
}
