/*
 * Exercises how an Npc turns core data into presentation state. A test creates NPCs in its own
 * WorldRig, writes core fields with WorldRig.Write, and then has them read by Active or
 * ActiveAttribute, or sends a change through RepresentEvent. The asserts look at what the Npc
 * cached: action, frame, direction, speed, flags and position samples. Some tests also set static
 * state such as CppModule's clock, and xUnit does not run tests of one collection in parallel with
 * each other.
 */
namespace Vamtquist.Tests.World;

[Collection(Vamtquist.Tests.AloneCollection.Name)]
public sealed class NpcTests : IDisposable
{
    private readonly WorldRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Writing alone changes nothing the asserts look at; the Active call at the end makes the NPC
    /// take the values over. The write must therefore come first, and each call to Core stands for
    /// one core frame.
    /// </summary>
    private static void Core(Npc npc, byte act, int frame, int total, int speed = 96, int dir = 170)
    {
        WorldRig.Write(npc, r =>
        {
            r.Data.m_byActId = act;
            r.Data.m_nActFrame = frame;
            r.Data.m_nTotalFrame = total;
            r.Data.m_nSpeed = speed;
            r.Data.m_nDir = dir;
        });
        npc.Active();
    }

    /// <summary>
    /// 18/11 is about 1.636 at speed 96 on foot. The second row doubles the speed but mounts a
    /// horse, and the rate grows only 1.5 times, to about 2.455, so riding takes a quarter off.
    /// </summary>
    [Theory]
    [InlineData(96, 0, 18f / 11)]
    [InlineData(192, 1, 18f / 11 * 1.5f)]
    public void Running_plays_faster_with_speed_and_slower_on_horseback(int speed, int horse, float expected)
    {
        var npc = _rig.Create(3, kind: 1, look: WorldRig.PlayerLook);
        npc._FeatureParam = new PlayerFeatureData();
        npc._FeatureParam.SetHorse(horse);
        Core(npc, (byte)GameDefine.KE_NPC_ACTION.act_run, 1, 8, speed);
        Assert.Equal(expected, npc._CurAnimSpeed, 4);
        Assert.Equal(GameDefine.NpcAction.FightRun, npc._CurAction);
    }

    [Fact]
    public void A_core_frame_going_back_restarts_the_action_and_frame_0_is_cached_as_1()
    {
        var npc = _rig.Create(3);
        Core(npc, (byte)GameDefine.KE_NPC_ACTION.act_attack1, 10, 19);
        // Cleared by hand because creating the NPC or the first frame may have raised it. Only the
        // drop from frame 10 to 3 within the same action can then set it again.
        npc._NeedUpdateAnimation = false;
        Core(npc, (byte)GameDefine.KE_NPC_ACTION.act_attack1, 3, 19);
        Assert.True(npc._NeedUpdateAnimation);
        Assert.Equal(3, npc.m_nActFrame);

        Core(npc, (byte)GameDefine.KE_NPC_ACTION.act_stand, 0, 19);
        Assert.Equal(1, npc.m_nActFrame);
        Assert.Equal(GameDefine.NpcAction.FightStand, npc._CurAction);
    }

    [Fact]
    public void A_core_action_outside_1_to_11_changes_nothing()
    {
        var npc = _rig.Create(3);
        Core(npc, (byte)GameDefine.KE_NPC_ACTION.act_sit, 2, 10);
        // Action 12 is one past the last accepted value. The whole update is refused, not just the
        // action: the frame stays at 2 although 5 was written.
        Core(npc, 12, 5, 10);
        Assert.Equal(GameDefine.NpcAction.SitDown, npc._CurAction);
        Assert.Equal(2, npc.m_nActFrame);
    }

    [Fact]
    public void A_look_that_replaces_magic_plays_its_replacement()
    {
        // The replacement map belongs to the look, which NPCs share, so it is in place before the
        // action arrives. The cached action is then the replacement, not the magic action the core
        // sent.
        RepresentSetting.m_NpcALLRes[WorldRig.MonsterLook].m_ReplaceAction = new()
        {
            [GameDefine.NpcAction.Magic] = GameDefine.NpcAction.Attack1,
        };
        var npc = _rig.Create(3);
        Core(npc, (byte)GameDefine.KE_NPC_ACTION.act_magic, 1, 10);
        Assert.Equal(GameDefine.NpcAction.Attack1, npc._CurAction);
    }

    [Theory]
    [InlineData(0, GameDefine.Direction.Right)]
    [InlineData(64, GameDefine.Direction.Top)]
    [InlineData(128, GameDefine.Direction.Left)]
    [InlineData(192, GameDefine.Direction.Bottom)]
    [InlineData(170, GameDefine.Direction.LeftBottom)]
    [InlineData(256 + 64, GameDefine.Direction.Top)]
    [InlineData(-64, GameDefine.Direction.Bottom)]
    public void Logic_directions_map_to_drawing_directions_and_wild_ones_wrap(int dir, GameDefine.Direction expected)
    {
        // A full turn is 256 units, counted from Right through Top. 320 wraps to 64 (Top) and -64
        // to 192 (Bottom). 170 lies close to 160, halfway between Left at 128 and Bottom at 192,
        // hence LeftBottom.
        var npc = _rig.Create(3);
        npc.ChangeLogicDir(dir);
        Assert.Equal(expected, npc._CurRepresentDir);
    }

    [Fact]
    public void Death_and_revival_reset_the_position_buffer_and_force_the_sample()
    {
        var npc = _rig.Create(3);
        WorldRig.Write(npc, r =>
        {
            r.Data.m_byDoing = (byte)KE_NPC_DOING.do_death;
            r.Data.m_nX = 800;
        });
        npc.Active();
        // The second call shows that samples do not pile up during death: the count is still 1.
        // The one sample is forced, and its x is 1 because 800 core units make one scene unit.
        npc.Active();
        Assert.Equal(1, npc.m_PosFrame!.m_nRecordCount);
        Assert.True(npc.m_PosFrame.m_FrameData[0].m_bForce);
        Assert.Equal(1f, npc.m_PosFrame.m_FrameData[0].m_fX);
    }

    [Fact]
    public void Hit_points_and_colour_types_mark_the_overlays_only_when_they_change()
    {
        var npc = _rig.Create(3);
        WorldRig.Write(npc, r =>
        {
            r.Data.m_nCurHP = 50;
            r.Data.m_nMaxHP = 100;
            r.Data.m_byBloodType = 3;
        });
        // Hit points and blood type were written, so their flags rise. The name type was left as
        // it was, so its flag must stay down.
        npc.ActiveAttribute();
        Assert.True(npc._NeedUpdateHP && npc._NeedUpdateBloodType);
        Assert.False(npc._NeedUpdateNameType);
        Assert.Equal(50, npc.m_nCurHP);
    }

    [Fact]
    public void Only_the_player_look_changes_size_and_reaches_the_target_at_once_with_an_endless_speed()
    {
        var monster = _rig.Create(3);
        // The call is ignored for a look that is not the player's, which shows in the size speed
        // staying 0.
        monster.ChangeSize(2, 1);
        Assert.Equal(0, monster.m_fSizeSpeed);

        var player = _rig.Create(4, kind: 1, look: WorldRig.PlayerLook);
        // The scale is applied to the feature root, so the root has to exist before the size event
        // is handled.
        player.CreateFeatureRoot();
        // 150 is a percentage, giving a size of 1.5. With 0 as the next argument the size does not
        // grow step by step: a single world step reaches the target.
        RepresentEvent.OnEevent((int)ReprentEventDef.reprent_change_npc_size, 4, 150, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        _rig.Step();
        Assert.Equal(1.5f, player.m_fCurSize);
        Assert.Equal(new Vector3(1.5f), player.m_FeatureRoot!.LocalScale);
    }

    [Fact]
    public void Super_hide_keeps_the_npc_faded_after_an_ordinary_hide_ends()
    {
        var npc = _rig.Create(3);
        void Event(ReprentEventDef slot, GameDefine.SpeStateType state) =>
            RepresentEvent.OnEevent((int)slot, 3, (int)state, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        Event(ReprentEventDef.reprent_receive_special_state, GameDefine.SpeStateType.SuperHide);
        Event(ReprentEventDef.reprent_receive_special_state, GameDefine.SpeStateType.Hide);
        Event(ReprentEventDef.reprent_remove_special_state, GameDefine.SpeStateType.Hide);
        // Removing the ordinary hide must not clear the fade while the super hide is still active.
        // It goes only when the super hide is removed as well.
        Assert.True(npc.m_bSelfYinShen);
        Event(ReprentEventDef.reprent_remove_special_state, GameDefine.SpeStateType.SuperHide);
        Assert.False(npc.m_bSelfYinShen);
    }

    [Theory]
    [InlineData(7, NpcRepresentMask.HeadText, false)]
    [InlineData(2, NpcRepresentMask.FlyText, false)]
    [InlineData(2, NpcRepresentMask.FootEffect, false)]
    [InlineData(2, NpcRepresentMask.Sound, false)]
    [InlineData(0, NpcRepresentMask.FootEffect, true)]
    [InlineData(9, NpcRepresentMask.BodyEffect, true)]
    public void The_represent_mask_follows_the_kind(int kind, NpcRepresentMask bit, bool set)
    {
        // The mask is already worked out when the NPC is created from its kind, so no Active call
        // is needed.
        var npc = _rig.Create(3, kind: kind);
        Assert.Equal(set, npc.HasRepresentMask(bit));
    }

    [Fact]
    public void A_reused_npc_starts_with_the_action_and_direction_of_a_fresh_one()
    {
        // Set before the removal, because Assert.Same below holds only if RemoveNpc keeps the
        // object for the next Create.
        NpcManager.SetPoolThreshold(0, 4);
        var npc = _rig.Create(3);
        Core(npc, (byte)GameDefine.KE_NPC_ACTION.act_death, 3, 10, dir: 0);
        NpcManager.RemoveNpc(3);
        var reused = _rig.Create(4);
        Assert.Same(npc, reused);
        Assert.Equal(GameDefine.NpcAction.FightStand, reused._CurAction);
        Assert.Equal(1f, reused._CurAnimSpeed);
        Assert.False(reused.m_bSelfYinShen);
    }

    [Fact]
    public void The_frame_step_moves_the_npc_to_the_interpolated_position()
    {
        var npc = _rig.Create(3);

        // A core an earlier test left running would stamp this frame with the machine's clock.
        bool coreInited = CppModule._CoreInited;
        CppModule._CoreInited = false;
        FrameInterpolation.m_slfFrameTickCount = 0;
        WorldRig.Write(npc, r => r.Data.m_nX = 800);
        npc.Active();
        // Active has recorded the sample by now. Moving the logic time on lets the frame step
        // place the NPC, so 800 core units arrive as x = 1 in both the transform and m_vePos.
        CppModule.m_nLogicTickTime = 1000;
        _rig.Step();
        Assert.Equal(1f, npc.Transform.Position.X, 4);
        Assert.Equal(new Vector3(1, 0, 0), npc.m_vePos);
        // The clock and the flag are static and would otherwise carry over into later tests.
        CppModule.m_nLogicTickTime = 0;
        CppModule._CoreInited = coreInited;
    }
}
