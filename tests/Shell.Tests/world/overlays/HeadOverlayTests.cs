/*
 * Checks the data and widgets shown over an NPC's head: the composed name, the series icon, the
 * health fill, titles and the pool of free bars. Most tests set fields or call the CppEvent
 * setters on an NPC from the rig and read back what it stored; the bar tests build bare widgets
 * with just the parts they touch. The name options, chat prefixes and similar settings are static,
 * so each test sets those it relies on before the call.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.world.overlays;

public sealed class HeadOverlayTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public void Dispose()
    {
        _rig.Dispose();
    }

    [Theory]
    [InlineData(1, 200, true, false, "Ardan[Vale|Master]")]
    [InlineData(1, 199, true, false, "Ardan[Vale|199]")]
    [InlineData(1, 199, false, true, "Ardan")]
    [InlineData(0, 12, false, true, "Ardan[7]-lv.12")]
    [InlineData(0, 12, true, false, "Ardan")]
    public void The_shown_name_carries_faction_and_level_as_the_options_say(int kind, int level, bool faction,
        bool npcLevel, string shown)
    {
        // The kind decides which option counts: kind 1 follows the faction option, kind 0 the NPC
        // level option, and the other option changes nothing. For kind 1 the level is written as a
        // number up to 199, while at 200 m_szZongShiName takes its place. The 7 in the kind 0 name
        // is the id given here.
        Npc npc = PresentationRig.AddNpc(7, kind);
        npc.m_nLevel = level;
        npc.m_szFactionName = "Vale";
        npc.m_szZongShiName = "Master";
        QualityModule._ShowPlayerFactionAndLevel = faction;
        QualityModule._ShowNpcLevelAndId = npcLevel;

        Assert.Equal(shown, npc.GetShowName("Ardan"));
        // An empty name stays empty whatever the options say, so no bare faction or level is ever
        // shown.
        Assert.Equal("", npc.GetShowName(""));
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_series_without_a_sprite_hides_the_icon(int series, bool shown)
    {
        var bar = new SceneObject("bar").AddComponent<UESBloodBar>();
        bar.m_Series = new SceneObject("series").AddComponent<Image>();
        // Two sprites make 0 and 1 the only valid series; -1 and 2 fall just outside the array on
        // either side and must hide the icon rather than throw.
        bar._SeriesSprites = [Sprite.FromTexture(PresentationRig.Texture), Sprite.FromTexture(PresentationRig.Texture)];

        bar.SetSeries(series);

        Assert.Equal(shown, bar.m_Series.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_maximum_health_of_0_gives_an_empty_fill()
    {
        Npc npc = PresentationRig.AddNpc(7);
        var bar = new SceneObject("bar").AddComponent<UESBloodBar>();
        bar.m_Blood = new SceneObject("fill").AddComponent<Image>();
        npc._BloodBarUI = bar;

        // Dividing 50 by 0 in floating point would give infinity, so a maximum of 0 has to be
        // handled apart and yields 0. The normal case is 50 / 200 = 0.25.
        npc.BloodBar_SetHP(50, 0);
        Assert.Equal(0, bar.m_Blood.FillAmount);
        npc.BloodBar_SetHP(50, 200);
        Assert.Equal(0.25f, bar.m_Blood.FillAmount);
    }

    [Fact]
    public void A_reused_npc_starts_with_the_name_and_titles_of_a_fresh_one()
    {
        Npc npc = PresentationRig.AddNpc(7, kind: 1);
        // Each value is moved off its default first, so that a field InitData forgets to reset
        // would show up below.
        npc.CppEvent_SetOriginName("Ardan");
        npc.CppEvent_SetNameColorID(3);
        npc.CppEvent_SetGuildTitle("Oakshield");
        npc.CppEvent_SetTitle("Warden", "1,2,3,4,5,0,0");
        npc.SetAllVisible(false);

        npc.InitData(8, 1, 1, false, 1, false, 0);

        Assert.Equal("", npc._OriginName);
        Assert.Equal(0, npc._NameColorID);
        Assert.Equal("", npc._TongTitle);
        Assert.Null(npc._Title);
        Assert.Equal(0, npc._TitleColorID);
        Assert.True(npc._IsVisable);
    }

    [Fact]
    public void Title_colour_numbers_missing_from_a_short_list_count_as_0()
    {
        Npc npc = PresentationRig.AddNpc(7);
        npc.CppEvent_SetTitle("Warden", "5,6");

        Assert.Equal((5, 6, 0, 0), (npc._TitleColorID, npc._TitleGTopColor, npc._TitleGBottomColor,
            npc._TitleBGEffectResID));
    }

    [Fact]
    public void An_unknown_chat_prefix_is_ignored_and_prefix_0_is_taken()
    {
        Npc npc = PresentationRig.AddNpc(7);
        // Only prefix 4 is in the table. Prefix 9 is not, so the 4 stays; 0 is not in it either,
        // yet it is accepted and clears the prefix.
        RepresentSetting.m_DicChatTitlePrefixSet = new() { [4] = new ChatTitlePrefixSetting { nTemplateId = 4 } };
        npc.CppEvent_SetChatTitlePrefix(4);
        npc.CppEvent_SetChatTitlePrefix(9);
        Assert.Equal(4, npc._nChatTitlePrefixTemplateId);
        npc.CppEvent_SetChatTitlePrefix(0);
        Assert.Equal(0, npc._nChatTitlePrefixTemplateId);
    }

    [Theory]
    [InlineData(-1, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void Trimming_a_canvas_keeps_at_most_the_count_of_free_bars_and_a_negative_count_keeps_all(int count, int left)
    {
        var canvas = new SceneObject("canvas").AddComponent<UESBloodBarContrl>();
        // The bars go in through CollectHandler, the way back into the pool, so all three count as
        // free when Clear runs.
        for (int i = 0; i < 3; i++)
        {
            canvas.CollectHandler(new SceneObject("bar").AddComponent<UESBloodBar>());
        }

        canvas.Clear(count);

        Assert.Equal(left, canvas.m_PoolList.Count);
    }
}
