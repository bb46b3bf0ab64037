/*
 * Sends events through the static handler tables of RepresentEvent, as the core would, and checks
 * both the integer answer and the effect on NPCs, time scale or log. An answer of 0 stands for a
 * refused or failed event and 1 for a handled one. The tables are shared static state, and
 * starting a new engine session puts their handlers back.
 */
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Tests.World;

public sealed class RepresentEventTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose()
    {
        // One test sets the game scale as low as 0, so normal speed is restored here for whatever
        // runs next.
        CppModule.GameWorldTimeScale(1);
        _rig.Dispose();
    }

    /// <summary>
    /// Fills the three arguments no caller needs with 0 and returns the handler's own answer.
    /// </summary>
    private static int Int(ReprentEventDef slot, int p1 = 0, int p2 = 0, int p3 = 0, int p4 = 0, int p5 = 0,
        int p6 = 0, int p7 = 0, int p8 = 0) => RepresentEvent.OnEevent((int)slot, p1, p2, p3, p4, p5, p6, p7, p8, 0, 0, 0);

    /// <summary>
    /// 65, -1 and int.MinValue fall outside the table and must not index it. Type 1 is an empty
    /// slot of the integer table; for the 64-bit table the test takes slot 2 instead.
    /// </summary>
    [Theory]
    [InlineData(65)]
    [InlineData(-1)]
    [InlineData(1)]
    [InlineData(int.MinValue)]
    public void A_type_outside_the_table_or_an_empty_slot_answers_0(int type)
    {
        Assert.Equal(0, RepresentEvent.OnEevent(type, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11));
        Assert.Equal(0, RepresentEvent.OnEevent64(type == 1 ? 2 : type, 1, 2, 3, 4, 5, 6, 7, 8));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(12)]
    public void Empty_string_slots_answer_0(int type) => Assert.Equal(0, RepresentEvent.OnEeventStr(type, 1, "a", "b"));

    [Fact]
    public void Creating_unpacks_the_shadow_flag_and_talk_type_and_removing_needs_a_positive_id()
    {
        // The last argument packs two values: 65538 is 65536 + 2. Bit 16 switches the shadow off,
        // and the low 16 bits give talk type 2.
        Assert.Equal(1, Int(ReprentEventDef.reprent_create_npc, 9, 0, 0, WorldRig.MonsterLook, 0, 0, 1, 65538));
        var npc = NpcManager.GetNpc(9)!;
        Assert.False(npc.HasRepresentMask(NpcRepresentMask.Shadow));
        Assert.Equal(2, npc.m_nTalkType);
        Assert.False(npc.m_bIsMe);

        Assert.Equal(0, Int(ReprentEventDef.reprent_remove_npc, 0));
        Assert.Equal(0, Int(ReprentEventDef.reprent_remove_npc, -9));
        // A positive id that names no NPC still answers 1, so the answer tells that the id was
        // acceptable, not that something was removed.
        Assert.Equal(1, Int(ReprentEventDef.reprent_remove_npc, 12345));
        Assert.Equal(1, Int(ReprentEventDef.reprent_remove_npc, 9));
        Assert.Null(NpcManager.GetNpc(9));
    }

    [Fact]
    public void A_dialogue_npc_never_gets_a_shadow()
    {
        // The packed argument is 0 here, so the missing shadow comes from kind 2 alone.
        Int(ReprentEventDef.reprent_create_npc, 9, 0, 0, WorldRig.MonsterLook, 2, 0, 1, 0);
        Assert.False(NpcManager.GetNpc(9)!.HasRepresentMask(NpcRepresentMask.Shadow));
    }

    /// <summary>
    /// The core sends the scale in ten-thousandths: 5000 becomes 0.5, and 0 stops time.
    /// </summary>
    [Theory]
    [InlineData(5000, 0.5f)]
    [InlineData(0, 0f)]
    public void The_game_scale_sets_the_engine_s_time_scale(int scale, float expected)
    {
        Assert.Equal(1, Int(ReprentEventDef.reprent_game_scale, scale));
        Assert.Equal(expected, Time.Scale);
    }

    [Fact]
    public void Handlers_that_name_a_missing_npc_answer_0_and_those_that_find_it_1()
    {
        // The same event is sent before and after the NPC exists, so only its presence can account
        // for the different answers.
        Assert.Equal(0, Int(ReprentEventDef.reprent_set_npc_camp, 4, 7));
        _rig.Create(4);
        Assert.Equal(1, Int(ReprentEventDef.reprent_set_npc_camp, 4, 7));
        Assert.Equal(1, Int(ReprentEventDef.reprent_npc_init_info, 4, 9, 2, 3));
        var npc = NpcManager.GetNpc(4)!;
        Assert.Equal((7, 9, 2, 3), (npc._Camp, npc.m_nKind, npc.m_nBloodStyle, npc.m_nSeries));
        // Playing a sound answers 1 even though no NPC 999 was created.
        Assert.Equal(1, Int(ReprentEventDef.reprent_play_sound, 999, 1));
    }

    [Fact]
    public void A_handler_that_throws_answers_0_logs_and_leaves_the_table_working()
    {
        using var console = new ConsoleCapture();
        // Puts a throwing handler into the live table. OnEevent has to catch the exception,
        // because it must still return a value to its caller.
        RepresentEvent.m_EventType[(int)ReprentEventDef.reprent_npc_crossfade] = (_, _, _, _, _, _, _, _, _, _, _) =>
            throw new InvalidOperationException("boom");
        Assert.Equal(0, Int(ReprentEventDef.reprent_npc_crossfade));
        Assert.Contains(console.Lines, line => line.Text.Contains(":evt:13:", StringComparison.Ordinal)
            && line.Text.Contains("boom", StringComparison.Ordinal));
        // A different slot still answers, so the failure stayed within its own event.
        Assert.Equal(1, Int(ReprentEventDef.reprent_play_sound));
    }

    [Fact]
    public void A_fresh_state_gives_every_slot_its_own_handler_back()
    {
        var own = RepresentEvent.m_EventType[(int)ReprentEventDef.reprent_npc_crossfade];
        // One slot gets the wrong handler and one 64-bit slot gets none, so the new session has to
        // repair both kinds of damage in both tables.
        RepresentEvent.m_EventType[(int)ReprentEventDef.reprent_npc_crossfade] =
            RepresentEvent.m_EventType[(int)ReprentEventDef.reprent_play_sound];
        RepresentEvent.m_EventType64[(int)ReprentEventDef64.reprent64_fly_char] = null;

        using var fresh = EngineSession.Begin();

        Assert.Equal(own, RepresentEvent.m_EventType[(int)ReprentEventDef.reprent_npc_crossfade]);
        Assert.NotNull(RepresentEvent.m_EventType64[(int)ReprentEventDef64.reprent64_fly_char]);
    }

    [Fact]
    public void A_look_sent_by_the_core_waits_for_the_next_build()
    {
        _rig.Create(4, kind: 1, look: WorldRig.PlayerLook);
        // After the NPC id, look and sex come eight part ids. They run from 5 to 12 without a
        // repeat, so two swapped parts would show up in the comparison below.
        Assert.Equal(1, RepresentEvent.OnEevent((int)ReprentEventDef.reprent_modify_feature, 4, 1, 1, 5, 6, 7, 8, 9, 10,
            11, 12));
        var waiting = NpcManager.GetNpc(4)!._WaitingChangeFeature!;
        Assert.Equal((1, 5, 6, 7, 8, 9, 10, 11, 12), (waiting.Sex, waiting.GetPartID(GameDefine.PlayerRepresentPart.armor),
            waiting.GetPartID(GameDefine.PlayerRepresentPart.weapon), waiting.GetPartID(GameDefine.PlayerRepresentPart.mantle),
            waiting.GetPartID(GameDefine.PlayerRepresentPart.horse), waiting.GetPartID(GameDefine.PlayerRepresentPart.helm),
            waiting.GetPartID(GameDefine.PlayerRepresentPart.wind),
            waiting.GetPartID(GameDefine.PlayerRepresentPart.weapon_effect),
            waiting.GetPartID(GameDefine.PlayerRepresentPart.horse_effect)));
    }
}
