/*
 * Fills the event tables for effects, sounds, afterimages, missiles and the texts over NPC heads.
 * The three Fill methods write to m_EventType for handlers with eleven ints, to m_EventType64 for
 * those with eight longs, and to m_EventStrType for those with an id and two strings. A handler
 * finds its NPC or missile by the first argument and passes the rest on; it returns 0 when the
 * target is missing, unless a manager supplies the result. The string handlers share OnNpc for the
 * lookup and Localise for their texts.
 */
using System.Globalization;
using System.Text;
using E = Vamtquist.ReprentEventDef;
using E64 = Vamtquist.ReprentEventDef64;
using S = Vamtquist.ReprentEventStrDef;

namespace Vamtquist;

// The handlers of the effect, sound, afterimage, missile and head-overlay slots.
public static partial class RepresentEvent
{
    static partial void FillEffectSlots()
    {
        Set(E.reprent_play_npc_effect, static (p1, p2, p3, _, _, _, _, _, _, _, _) =>
        {
            if (NpcManager.GetNpc(p1) is not { } npc)
            {
                return 0;
            }

            // The event order is swapped here: p3 picks the effect type and p2 goes second. The
            // cast accepts any number, including one that NpcEffectType does not name.
            npc.PlayEffect((NpcEffectType)p3, p2);
            return 1;
        });
        Set(E.reprent_clear_npc_effect, RemoveNpcEffect);
        Set(E.reprent_npc_play_sound, NpcPlaySound);
        Set(E.reprent_npc_stop_sound, NpcStopSound);
        Set(E.reprent_play_afterimage, PlayAfterimage);
        Set(E.reprent_stop_afterimage, StopAfterimage);
    }

    static partial void FillMissileSlots()
    {
        Set(E.reprent_create_missile, OnCreateMissile);
        Set(E.reprent_remove_missile, static (p1, _, _, _, _, _, _, _, _, _, _) =>
            MissileManager.RemoveMissile(p1) ? 1 : 0);
        Set(E.reprent_play_world_effect, static (p1, p2, p3, _, _, _, _, _, _, _, _) =>
        {
            // The two coordinates have different divisors: p2 = 1600 gives 2, while p3 = 1600
            // gives 1. The float divisors keep the fractions.
            EffectManager.PlayWorldEffect(p1, p2 / 800f, p3 / 1600f);
            return 1;
        });
        Set(E.reprent_ms_play_sound, static (p1, p2, _, _, _, _, _, _, _, _, _) =>
            MissileManager.MissilePlaySound(p1, p2));
        Set(E.reprent_ms_stop_sound, static (p1, p2, _, _, _, _, _, _, _, _, _) =>
            MissileManager.MissileStopSound(p1, p2));
        Set(E.reprent_missile_change_res, static (p1, p2, p3, _, _, _, _, _, _, _, _) =>
            MissileManager.MissileChangeRes(p1, p2, p3));
        Set(E.reprent_show_missile, static (p1, _, _, _, _, _, _, _, _, _, _) => MissileManager.OnShowMissile(p1));
        Set(E.reprent_update_missile_representheight, static (p1, p2, _, _, _, _, _, _, _, _, _) =>
            MissileManager.OnUpdateMissileRepresentHeight(p1, p2));
        Set(E.reprent_play_missile_afterimage, PlayMissileAfterimage);
        Set(E.reprent_stop_missile_afterimage, StopMissileAfterimage);
    }

    static partial void FillOverlaySlots()
    {
        Set(E.reprent_clear_npc_title, ClearNpcTitle);
        Set(E.reprent_set_npc_name_color_id, SetNpcNameColorID);
        // The 64-bit table is written directly, since Set and SetStr each serve another table.
        m_EventType64[(int)E64.reprent64_fly_char] = OnFlyChar;
        m_EventType64[(int)E64.reprent64_chat_title_prefix] = SetNpcChatTitlePrefix;
        SetStr(S.reprent_str_npc_name, SetNpcRepName);
        SetStr(S.reprent_str_guild_title, SetNpcGuildTitle);
        SetStr(S.reprent_str_honor_title, SetNpcHonorTitle);
        SetStr(S.reprent_str_npc_title_name, SetNpcTitleName);
        SetStr(S.reprent_str_talk_bubble, BubbleTalk);
        SetStr(S.reprent_str_kin_title, SetNpcKinTitle);
        SetStr(S.reprent_str_tong_title, SetNpcTongTitle);
        SetStr(S.reprent_str_legion_title, SetNpcLegionTitle);
    }

    private static int NpcPlaySound(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        // One pattern covers three cases that all return 0: no NPC, an NPC without a sound object,
        // and a sound object already destroyed.
        if (NpcManager.GetNpc(p1) is not { m_Sound: { IsDestroyed: false } sound })
        {
            return 0;
        }

        sound.PlaySound(p2);
        return 1;
    }

    private static int NpcStopSound(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { m_Sound: { IsDestroyed: false } sound })
        {
            return 0;
        }

        sound.StopSound(p2);
        return 1;
    }

    /// <summary>
    /// p2 is tested first, so a value of zero or below never adds an afterimage component.
    /// Otherwise the component is fetched or added before Configure decides between 1 and 0.
    /// </summary>
    private static int PlayAfterimage(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11) =>
        p2 > 0 && NpcManager.GetNpc(p1) is { } npc && npc.GetOrAddAfterimage().Configure(p2, p3, p4) ? 1 : 0;

    private static int StopAfterimage(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        // The component is switched off and not removed, so a later PlayAfterimage can use it
        // again. An NPC without one still gives 1.
        Disable(npc.AfterimageEffect);
        return 1;
    }

    /// <summary>
    /// p4 is left out of the call, so the arguments shift by one from there on; p10 and p11 are not
    /// used either.
    /// </summary>
    private static int OnCreateMissile(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11) =>
        MissileManager.CreateMissile(p1, p2, p3, p5, p6, p7, p8, p9) ? 1 : 0;

    private static int PlayMissileAfterimage(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11) =>
        p2 > 0 && MissileManager.GetMissile(p1) is { } missile && MissileTrail(missile).Configure(p2, p3, p4) ? 1 : 0;

    private static int StopMissileAfterimage(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11)
    {
        if (MissileManager.GetMissile(p1) is not { } missile)
        {
            return 0;
        }

        // As in StopAfterimage, a missile that never had a trail still gives 1.
        Disable(missile.AfterimageEffect);
        return 1;
    }

    private static int ClearNpcTitle(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        npc.CppEvent_ClearTitle();
        return 1;
    }

    private static int SetNpcNameColorID(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9,
        int p10, int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            return 0;
        }

        npc.CppEvent_SetNameColorID(p2);
        return 1;
    }

    // Ids from the core are 32-bit; a wider one names no NPC.
    private static int OnFlyChar(long p1, long p2, long p3, long p4, long p5, long p6, long p7, long p8)
    {
        if (NpcManager.GetNpc(Id(p1)) is not { } npc)
        {
            return 0;
        }

        // p2 and p3 stay 64-bit here; only the NPC id is narrowed.
        npc.CppEvent_DoFlyChar(p2, p3);
        return 1;
    }

    private static int SetNpcChatTitlePrefix(long p1, long p2, long p3, long p4, long p5, long p6, long p7, long p8)
    {
        if (NpcManager.GetNpc(Id(p1)) is not { } npc)
        {
            return 0;
        }

        npc.CppEvent_SetChatTitlePrefix((int)p2);
        return 1;
    }

    /// <summary>
    /// A player's name is used exactly as received, while the name of any other NPC is first put
    /// through Localise.
    /// </summary>
    private static int SetNpcRepName(int id, string s1, string s2) =>
        OnNpc(id, npc => npc.CppEvent_SetOriginName(npc.IsPlayerKind() ? s1 : Localise(s1)));

    /// <summary>
    /// Sets the same title that GroupTitle writes, and uses neither s1 nor s2.
    /// </summary>
    private static int SetNpcGuildTitle(int id, string s1, string s2) =>
        OnNpc(id, static npc => npc.CppEvent_SetGuildTitle(""));

    /// <summary>
    /// Only s1 is localised; s2 goes through as received, and so it does in SetNpcTitleName.
    /// </summary>
    private static int SetNpcHonorTitle(int id, string s1, string s2) =>
        OnNpc(id, npc => npc.CppEvent_SetHonorTitle(Localise(s1), s2));

    private static int SetNpcTitleName(int id, string s1, string s2) =>
        OnNpc(id, npc => npc.CppEvent_SetTitle(Localise(s1), s2));

    /// <summary>
    /// s2 must be the text of a whole number, such as "5", as int.Parse throws on anything else. It
    /// is parsed inside the callback, so only when the NPC exists, and the invariant culture keeps
    /// the result independent of the machine's settings.
    /// </summary>
    private static int BubbleTalk(int id, string s1, string s2) =>
        OnNpc(id, npc => npc.CppEvent_BubbleTalk(Localise(s1), int.Parse(s2, NumberStyles.Integer,
            CultureInfo.InvariantCulture)));

    /// <summary>
    /// The kin, tong and legion titles all end up in the one guild title, so the latest event
    /// replaces the others.
    /// </summary>
    private static int SetNpcKinTitle(int id, string s1, string s2) => GroupTitle(id, "KinName", s1, s2);

    private static int SetNpcTongTitle(int id, string s1, string s2) => GroupTitle(id, "TongName", s1, s2);

    private static int SetNpcLegionTitle(int id, string s1, string s2) => GroupTitle(id, "LegionName", s1, s2);

    private static int RemoveNpcEffect(int p1, int p2, int p3, int p4, int p5, int p6, int p7, int p8, int p9, int p10,
        int p11)
    {
        if (NpcManager.GetNpc(p1) is not { } npc)
        {
            DebugEx.LogError("RemoveNpcEffect npc is null");
            return 0;
        }

        npc.RemoveCommonEffect(p2);
        return 1;
    }

    private static int GroupTitle(int id, string key, string group, string career) => OnNpc(id, npc =>
    {
        var text = new StringBuilder(128);
        // The label for the key comes first, then the group and the career around a dot: label
        // "Kin ", group "Red" and career "Chief" give "Kin Red·Chief".
        text.Append(LanguageModule.Get(key)).Append(Localise(group)).Append('·').Append(Localise(career));
        npc.CppEvent_SetGuildTitle(text.ToString());
    });

    private static MissileAfterimageEffect MissileTrail(Missile missile)
    {
        // A cached trail is reused until it is destroyed. Then the object is searched before a
        // component is added, so a missile does not collect a second trail.
        if (missile.AfterimageEffect is not { IsDestroyed: false })
        {
            missile.AfterimageEffect = missile.SceneObject.GetComponent<MissileAfterimageEffect>()
                ?? missile.SceneObject.AddComponent<MissileAfterimageEffect>();
        }

        return missile.AfterimageEffect;
    }

    private static void Disable(Component? component)
    {
        // Accepts null and destroyed components and does nothing for them, so callers need no
        // check of their own.
        if (component is { IsDestroyed: false })
        {
            component.Enabled = false;
        }
    }

    // The text slots (names, titles, bubbles) are rare, so their handlers may close over their texts.
    private static int OnNpc(int id, Action<Npc> action)
    {
        if (NpcManager.GetNpc(id) is not { } npc)
        {
            return 0;
        }

        // Runs before OnNpc returns, so an exception from the action reaches the caller in place
        // of the 1.
        action(npc);
        return 1;
    }

    /// <summary>
    /// Falls back to the raw text both when no parser is set and when the parser returns null.
    /// </summary>
    private static string Localise(string text) => LanguageModule.Parse?.Invoke(text) ?? text;

    /// <summary>
    /// Out-of-range ids become 0, because a bare cast could wrap onto another NPC: 4294967297 would
    /// turn into 1.
    /// </summary>
    private static int Id(long id) => id is >= int.MinValue and <= int.MaxValue ? (int)id : 0;

    /// <summary>
    /// The counterpart of Set for string events; the slot's number is the index into
    /// m_EventStrType, and a later binding replaces an earlier one.
    /// </summary>
    private static void SetStr(S slot, OnRepresentEventStr handler) => m_EventStrType[(int)slot] = handler;
}
