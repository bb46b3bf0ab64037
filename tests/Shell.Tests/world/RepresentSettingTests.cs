/*
 * Checks that RepresentSetting parses its tab-separated tables correctly, including defaults,
 * duplicates and bad cells. For each test the constructor packs the texts in Tables, opens the
 * pack and runs RepresentSetting.Init; the tests then only query the result. The parsed data is
 * static, so Dispose clears the looks, effects and special states after closing the pack.
 */
using System.Text;
using Vamtquist.Scripting;
using Vamtquist.StandIns.Core;

namespace Vamtquist.Tests.World;

/// <summary>The presentation tables read from the core's pack, as at start-up.</summary>
public sealed class RepresentSettingTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LuaState _lua = CppModule.CreateLuaState();

    /// <summary>
    /// Each text is a header row followed by data rows. Several rows are bad on purpose: look 99
    /// does not exist, "x" is not a number, and some keys appear twice.
    /// </summary>
    private static readonly Dictionary<string, string> Tables = new()
    {
        ["Npc/Action/ActionName.tab"] = "ActId\tActName\n1\tstand\n2\trun\n",
        ["Npc/Res/NpcRes.tab"] = "NpcResId\tNpcResFile\tHeadTextHeight\tDialogRadius\n"
            + "7\tMonster/a.asset\t1.2\t0.5\n8\tMonster/b.asset\t\t\n",
        ["Npc/Action/ReplaceAction.tab"] = "NpcResId\tAttack2\tMagic\tJunpFly\n7\t\t4\t\n99\t4\t4\t4\n8\tx\t\t\n",
        ["EffectRes.tab"] = "ResID\tResFilePath\tAniSpeed\tSlot\tAdjustMissileDir\tOrder\tLoop\n"
            + "1\tEffect/a.asset\t1.5\t2\t1\t3\t\n2\tEffect/b.asset\t\t\t\t\t0\n",
        ["Skill/SpecialState.tab"] = "StateID\tStateName\tHeadWord\n25\tHide\thidden\n",
        ["ColorSetting.tab"] = "ColorID\tRed\tGreen\tBlue\tAlpha\n3\t255\t0\t51\t255\n",
        ["Chat/ChatTitlePrefix.tab"] = "nTemplateId\tszName\tnGradientColorId1\tszSpritePath\n4\tHero\t3\tx/y\n",
        ["BloodColor.tab"] = "BloodType\tColorID\n2\t3\n",
        ["NameColor.tab"] = "NameType\tColorID\n1\t3\n",
        ["UI/ColorDefine.tab"] = "ColorName\tnR\tnG\tnB\tnA\nred\t255\t0\t0\t255\n",
        ["Player/PlayerActionGroup.tab"] = "Sex\tWeaponId\tPlayerActionGroup\n0\t1\t1\n0\t1\t2\n",
        ["Player/PlayerPartOrder.tab"] = "Sex\tAction\tDirection\tPartOrder\n0\t1\t4\t2,0,1\n0\t1\t4\t7\n",
        ["Player/PlayerPartSpecialOrder.tab"] = "Sex\tAction\tDirection\tFrame\tPartOrder\n1\t14\t6\t2\t5,2\n",
        ["Item/Other/GuaJianResTag.tab"] = "nResId\n5\n",
    };

    public RepresentSettingTests()
    {
        var files = new List<KeyValuePair<string, byte[]>>();
        foreach (var (path, text) in Tables)
        {
            files.Add(new("Setting/" + path, Encoding.UTF8.GetBytes(text)));
        }

        // Init reads through the pack, so the pack has to be written, then opened, then selected
        // with IsUsePack before Init runs.
        PackWriter.Write(_folder["Res/pack.idx"], files);
        CppApi.FilePackOpenInfo(_folder["Res/pack.idx"]);
        GameEnv.IsUsePack = true;
        // The filter puts brackets around its input, so a text that passed through it can be told
        // from one that did not.
        _lua.DoString("function Parse(text) return '[' .. text .. ']' end");
        LanguageModule.Parse = new LuaFunc<string, string>(_lua.GetFunction("Parse")!);
        // Looks left by an earlier test would blur the checks for unknown ids, so the table starts
        // empty.
        RepresentSetting.m_NpcALLRes.Clear();
        RepresentSetting.Init();
    }

    public void Dispose()
    {
        // The pack is closed before the folder that holds its file is disposed.
        CppApi.FilePackCloseInfo();
        RepresentSetting.m_NpcALLRes.Clear();
        RepresentSetting.m_effectResInfo.Clear();
        RepresentSetting.m_speStateInfoDict.Clear();
        _lua.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_look_row_fills_its_points_from_the_heights_and_defaults_what_is_missing()
    {
        var look = RepresentSetting.GetNpcRes(7)!;
        Assert.Equal(new Vector3(0, 1.2f, 0), look.m_HeadTextPos);
        // Mounted, the head text sits 0.4 higher than the row's height: 1.2 + 0.4 = 1.6.
        Assert.Equal(1.6f, look.m_HeadTextRidePos.Y, 5);
        Assert.Equal(256, look.m_fDialogRadius * 512);
        var plain = RepresentSetting.GetNpcRes(8)!;
        // Row 8 leaves its radius cell empty, and the table has no columns at all for scale and
        // collider. Both cases end in the defaults.
        Assert.Equal((1f, 1f, 0.6f, 0.4f), (plain.m_fScale, plain.m_fDialogRadius, plain.m_fBoxColliderSizeX,
            plain.m_fBoxColliderPosY));
        Assert.Null(RepresentSetting.GetNpcRes(9));
    }

    [Fact]
    public void Replacements_are_kept_only_for_known_looks_and_integer_cells()
    {
        Assert.Equal(GameDefine.NpcAction.Attack1, RepresentSetting.GetNpcRes(7)!.m_ReplaceAction![GameDefine.NpcAction.Magic]);
        // Look 7 fills only the Magic cell, and empty cells add no entry. For look 8 the single
        // "x" is not an integer, so no map is created and the property stays null.
        Assert.Single(RepresentSetting.GetNpcRes(7)!.m_ReplaceAction!);
        Assert.Null(RepresentSetting.GetNpcRes(8)!.m_ReplaceAction);
    }

    [Fact]
    public void An_effect_with_an_empty_loop_cell_loops()
    {
        // Only an explicit 0 turns looping off, as in row 2. An empty cell counts as true.
        Assert.True(RepresentSetting.GetEffectResInfo(1)!.bLoop);
        Assert.False(RepresentSetting.GetEffectResInfo(2)!.bLoop);
        Assert.Equal((1.5f, 2, "Effect/a.asset"), (RepresentSetting.GetEffectResAniSpeed(1), RepresentSetting.GetEffectResSlot(1),
            RepresentSetting.GetEffectRes(1)));
        // An unknown effect id gives an empty path rather than null.
        Assert.Equal("", RepresentSetting.GetEffectRes(3));
    }

    [Fact]
    public void Colours_are_read_in_255ths_and_unknown_keys_give_their_defaults()
    {
        // 51 / 255 = 0.2 for blue. The blood colour below gives the same result because blood type
        // 2 refers to colour 3.
        Assert.Equal(new Color(1, 0, 0.2f, 1), RepresentSetting.GetColorSet(3));
        Assert.Equal(Color.White, RepresentSetting.GetColorSet(4));
        Assert.Equal(new Color(1, 0, 0.2f, 1), RepresentSetting.GetBloodColor(NpcBloodType.emNPC_BLOOD_ENEMY_NPC));
        // Unlike the blood colour, the name colour is returned as a colour id and not resolved; 0
        // means that the type has no row.
        Assert.Equal(3, RepresentSetting.GetNamedColor(NpcNameType.emNPC_NAME_SELF));
        Assert.Equal(0, RepresentSetting.GetNamedColor(NpcNameType.emNPC_NAME_TEAM));
        Assert.Equal(("Hero", 3, "x/y"), (RepresentSetting.GetChatTitlePrefixSetting(4).szName,
            RepresentSetting.GetChatTitlePrefixSetting(4).nGradientColorId1, RepresentSetting.GetChatTitlePrefixSetting(4).szSpritePath));
        Assert.Equal(0, RepresentSetting.GetChatTitlePrefixSetting(5).nTemplateId);
    }

    [Fact]
    public void Orders_groups_and_pendants_keep_their_first_rows()
    {
        // Part ids 2, 0, 1 are drawn in the order the cell lists them. The second row for the same
        // sex, action and direction holds only 7 and is ignored.
        Assert.Equal([GameDefine.PlayerPart.body, GameDefine.PlayerPart.head, GameDefine.PlayerPart.hair],
            RepresentSetting.GetPlayerPartOrder(0, GameDefine.PlayerAction.MeleeWFightStand, GameDefine.Direction.Top));
        // Weapon 1 of sex 0 is listed with group 1 and then group 2, and the first wins. Sex 1 has
        // no row and gets Free.
        Assert.Equal(GameDefine.PlayerActionGroup.MeleeW, RepresentSetting.GetPlayerActionGroup(0, 1));
        Assert.Equal(GameDefine.PlayerActionGroup.Free, RepresentSetting.GetPlayerActionGroup(1, 1));
        // The special order is keyed by frame as well; the arguments repeat the row's 1, 14, 6, 2.
        Assert.NotNull(RepresentSetting.GetPlayerPartSpecialOrder(1, GameDefine.PlayerAction.MeleeWPuncture,
            GameDefine.Direction.Right, 2));
        Assert.True(RepresentSetting.IsGuaJianResId(5));
        Assert.False(RepresentSetting.IsGuaJianResId(6));
    }

    [Fact]
    public void Head_words_of_special_states_pass_through_the_text_filter()
    {
        Assert.Equal("[hidden]", RepresentSetting.GetSpeStateInfo(25)!.strHeadWord);
        Assert.Equal(2, RepresentSetting.GetActionInfo(2)!.m_byId);
    }
}
