/*
 * Binds the integer events about NPCs to their handlers by writing delegates into m_EventType,
 * indexed by slot. FillNpcSlots binds the handlers that do work or check for the NPC, and
 * FillAcceptingSlots those that merely answer 1 through Accept. All integer handlers share one
 * signature of eleven ints, whatever number of them they use. A handler aimed at an existing NPC
 * looks it up with p1 through NpcManager, returns 0 if there is none, and otherwise passes the
 * values on and returns 1.
 */
using E = Vamtquist.ReprentEventDef;

namespace Vamtquist;

// The handlers of the slots that create, remove, move, size, tint and dress NPCs.
public static partial class RepresentEvent
{
    /// <summary>
    /// Binding method groups here creates each delegate once, so raising an event later needs no
    /// new one. A new handler has no effect until it is bound to its slot.
    /// </summary>
    private static void FillNpcSlots()
    {
        Set(E.reprent_remove_npc, RemoveRepNpc);
        Set(E.reprent_create_npc, CreateNpc);
        Set(E.reprent_npc_instant_dir, NpcInstantDir);
        Set(E.reprent_game_scale, SetGameWorldScale);
        Set(E.reprent_change_npc_size, ChangeNpcSize);
        Set(E.reprent_set_npc_color, SetNpcColor);
        Set(E.reprent_clear_npc_color, ClearNpcColor);
        Set(E.reprent_set_npc_fightmode, SetNpcFightMode);
        Set(E.reprent_npc_leave_map, NpcLeaveMap);
        Set(E.reprent_talk_init, InitTalk);
        Set(E.reprent_npc_activate, NpcActivate);
        Set(E.reprent_set_npc_camp, SetNpcCamp);
        Set(E.reprent_modify_feature, NpcModifyFeature);
        Set(E.reprent_npc_master_npcid, SetNpcMasterNpcID);
        Set(E.reprent_npc_init_info, NpcRepInitInfo);
        Set(E.reprent_npc_weapon_state, NpcWeaponState);
        Set(E.reprent_npc_changeDir, ChangeNpcDir);
        Set(E.reprent_event_force_go_dir, ForceGoDir);
        Set(E.reprent_receive_special_state, ReceiveSpecialState);
        Set(E.reprent_remove_special_state, RemoveSpecialState);
    }

    // Slots whose events the shell accepts and leaves alone.
    private static void FillAcceptingSlots()
    {
        Set(E.reprent_push_scene_shake, PushSceneShake);
        Set(E.reprent_play_scene_shake, PlaySceneShake);
        Set(E.reprent_stop_scene_shake, StopSceneShake);
        Set(E.reprent_play_common_shake, PlayCommonShake);
        Set(E.reprent_npc_crossfade, NpcActCrossFade);
        Set(E.reprent_npc_pos_arrow_clear, ClearPosArrow);
        Set(E.reprent_play_sound, PlaySound);
        Set(E.reprent_play_fb_shake, PlayFrontBackShake);
        Set(E.reprent_change_npc_bright, ChangeNpcBright);
        Set(E.reprent_set_npc_brighttime, SetNpcBrightTime);
        Set(E.reprent_set_shadow_active, SetShadowActive);
        Set(E.reprent_retset_npc_pos, RetsetNpcPos);
        Set(E.reprent_hide_npc, HideNpc);
        Set(E.reprent_chang_npc_alpha, ChangeNpcAlpha);
        Set(E.reprent_npc_objvisible, NpcObjVisible);
        Set(E.reprent_is_stand_alone, SetMapStandAlone);
        Set(E.reprent_npc_part_visible, NpcPartVisible);
        Set(E.reprent_event_chain_lightning, ChainLightning);
        Set(E.reprent_event_curve_sword, CurveWord);
        Set(E.reprent_action_event, ActionEvent);
        Set(E.reprent_event_stop_animation, StopFeatureAnimation);
        Set(E.reprent_event_play_animation, PlayFeatureAnimation);
        Set(E.reprent_break_action, BreakAction);
        Set(E.reprent_npc_mirrior, NpcMirrior);
        Set(E.reprent_npc_float_offset, NpcFloatOffset);
        Set(E.reprent_add_scene_obstacle, AddSceneObstacle);
        // Written directly because Set only serves the integer table, while this handler takes an
        // id and two strings.
        m_EventStrType[(int)ReprentEventStrDef.reprent_str_npc_title_img] = SetNpcTitleImg;
    }

    /// <summary>
    /// Overwrites whatever the slot held, so if a slot is bound twice the later handler wins. The
    /// enum value is the array index and must lie within m_EventType.
    /// </summary>
    private static void Set(E slot, OnRepresentEvent handler) => m_EventType[(int)slot] = handler;

    /// <summary>
    /// Gives the same 1 that the working handlers return for a handled event, so from the result
    /// alone the caller cannot tell an accepted event from one that was carried out.
    /// </summary>
    private static int Accept(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => 1;

    /// <summary>
    /// Looks up no NPC, so an unknown id in p1 gives 1 as well.
    /// </summary>
    public static int SetNpcTitleImg(int p1, string s1, string s2) => 1;

    public static int RemoveRepNpc(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        // Ids of zero or below are refused before they reach NpcManager.
        if (p1 <= 0)
        {
            return 0;
        }

        // The 1 that follows says the request was passed on, not that an NPC with this id existed.
        NpcManager.RemoveNpc(p1);
        return 1;
    }

    public static int CreateNpc(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        // p8 packs two byte values, bits 16 to 23 and bits 0 to 7; the other bits are dropped. For
        // example 0x00020005 gives 2 and 5. The masks also keep a negative p8 within 0 to 255, so
        // -1 gives 255 twice. p6 is a flag that is true only above zero, and p9 to p11 are not
        // used.
        NpcManager.CreateNpc(p1, p2, p3, p4, p5, p6 > 0, p7, (p8 >> 16) & 0xFF, p8 & 0xFF);
        return 1;
    }

    /// <summary>
    /// Only reports whether the NPC exists; no other argument is read and the NPC is left as it is.
    /// ChangeNpcDir is the handler that passes on a direction.
    /// </summary>
    public static int NpcInstantDir(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => NpcManager.GetNpc(p1) is null ? 0 : 1;

    public static int SetGameWorldScale(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11)
    {
        // The scale arrives in ten-thousandths: 10000 is normal speed, 5000 gives 0.5 and 0 gives
        // 0. The float divisor keeps the fraction that integer division would drop.
        CppModule.GameWorldTimeScale(p1 / 10000f);
        return 1;
    }

    public static int ChangeNpcSize(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        // An NPC without a resource template counts as having scale 1.
        float lookScale = npc.m_NpcResTemplate?.m_fScale ?? 1;
        // p2 is a percentage of the template's own scale, so 50 on a template of 1.2 gives 0.6. p3
        // is in hundredths, so 250 gives 2.5, while zero or a negative value passes 999999
        // instead.
        npc.ChangeSize(lookScale * p2 / 100f, p3 >= 1 ? p3 / 100f : 999999);
        return 1;
    }

    public static int SetNpcColor(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        // p2 is passed on unconverted, and so it is in ClearNpcColor; the 1 only says that the NPC
        // was found.
        npc.SetFeatureColor(p2);
        return 1;
    }

    public static int ClearNpcColor(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        npc.ResetFeatureColor(p2);
        return 1;
    }

    public static int SetNpcFightMode(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        // Stored as it comes, without conversion or a range check, so its meaning rests with the
        // readers of the field.
        npc.m_nFightMode = p2;
        return 1;
    }

    public static int NpcLeaveMap(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        // The NPC is only told that it leaves; taking it out of NpcManager is the work of
        // RemoveRepNpc.
        npc.OnLeaveMap();
        return 1;
    }

    /// <summary>
    /// Like NpcInstantDir, this answers whether the NPC exists and changes nothing.
    /// </summary>
    public static int InitTalk(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => NpcManager.GetNpc(p1) is null ? 0 : 1;

    public static int NpcActivate(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        npc.Active();
        return 1;
    }

    public static int SetNpcCamp(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        npc._Camp = p2;
        return 1;
    }

    public static int NpcModifyFeature(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        // p2 to p11 go through in their own order, so a change to the parameter order of
        // NpcChangeFeature must be repeated here; they are all ints, and the compiler would not
        // notice a swap.
        npc.NpcChangeFeature(p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);
        return 1;
    }

    public static int SetNpcMasterNpcID(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        // Only the number is stored and the master is not looked up, so it may be created later
        // than this NPC.
        npc.m_nMasterNpcID = p2;
        return 1;
    }

    public static int NpcRepInitInfo(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        // The arguments do not follow the order of these lines: p2 is the kind, p3 the blood style
        // and p4 the series.
        npc.m_nSeries = p4;
        npc.m_nKind = p2;
        npc.m_nBloodStyle = p3;
        return 1;
    }

    public static int NpcWeaponState(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        npc.SetWeaponState(p2);
        return 1;
    }

    public static int ChangeNpcDir(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        npc.ChangeLogicDir(p2);
        return 1;
    }

    /// <summary>
    /// Reads none of its arguments and looks up no NPC, so it returns 1 on every call.
    /// </summary>
    public static int ForceGoDir(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        // A forced walk in the stick's direction was asked for; the scripts read the flag.
        InputModule.ForceGoDir();
        return 1;
    }

    public static int ReceiveSpecialState(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            // The state can arrive before its NPC does, so it is left with NpcManager under the
            // same id. The 0 therefore means that no NPC was there, not that the state was
            // dropped.
            NpcManager.AddNpcSpecialState(p1, p2);
            return 0;
        }

        // The state is added before the update, so that UpdateSpecialState finds it already in
        // place.
        npc.AddSpecialState(p2);
        npc.UpdateSpecialState(p2, true);
        return 1;
    }

    public static int RemoveSpecialState(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            // Mirrors ReceiveSpecialState: a state left with NpcManager for an absent NPC can be
            // withdrawn there too. Without this it would stay behind after the core had taken it
            // back.
            NpcManager.RemoveNpcSpecialState(p1, p2);
            return 0;
        }

        npc.RemoveSpecialState(p2);
        // The false marks the state as ended, where ReceiveSpecialState passes true; here too the
        // NPC's own record changes first.
        npc.UpdateSpecialState(p2, false);
        return 1;
    }

    /// <summary>
    /// From here down to AddSceneObstacle the handlers ignore their arguments and return 1 through
    /// Accept. Each has a method of its own, so one slot can be given real work without touching
    /// the others.
    /// </summary>
    public static int PushSceneShake(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int PlaySceneShake(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int StopSceneShake(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int PlayCommonShake(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int NpcActCrossFade(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int ClearPosArrow(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    /// <summary>
    /// Separate from NpcPlaySound, which is bound to another slot and does reach the NPC's sound
    /// object.
    /// </summary>
    public static int PlaySound(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int PlayFrontBackShake(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int ChangeNpcBright(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int SetNpcBrightTime(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int SetShadowActive(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int RetsetNpcPos(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    /// <summary>
    /// The 1 does not mean that the NPC was hidden, or even that p1 names one; nothing about it
    /// changes.
    /// </summary>
    public static int HideNpc(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int ChangeNpcAlpha(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int NpcObjVisible(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    /// <summary>
    /// The slot's name reads like a question, but the 1 is the usual acceptance and no answer about
    /// the map.
    /// </summary>
    public static int SetMapStandAlone(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int NpcPartVisible(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int ChainLightning(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    /// <summary>
    /// Bound to reprent_event_curve_sword, so a search for the slot's name does not lead to this
    /// method directly.
    /// </summary>
    public static int CurveWord(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int ActionEvent(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int StopFeatureAnimation(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int PlayFeatureAnimation(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int BreakAction(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int NpcMirrior(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    public static int NpcFloatOffset(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);

    /// <summary>
    /// To make this or another accepting handler do work, replace its body; the binding in
    /// FillAcceptingSlots can stay.
    /// </summary>
    public static int AddSceneObstacle(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) => Accept(p1, p2, p3, p4, p5, p6, p7, p8, p9, p10, p11);
}
