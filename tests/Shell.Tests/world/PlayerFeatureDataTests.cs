/*
 * Checks how a player's look data yields asset paths and how two looks are compared.
 * PlayerFeatureData combines sex, part ids and an action group, and the group comes from the
 * static table that the constructor fills and Dispose clears. One test goes through an Npc
 * instead, to see which parts are kept in the look waiting to be built.
 */
using RepPart = Vamtquist.GameDefine.PlayerRepresentPart;

namespace Vamtquist.Tests.World;

public sealed class PlayerFeatureDataTests : IDisposable
{
    /// <summary>
    /// Only sex 1 with weapon 12 has a group. Weapon 7 of sex 0 finds no row and falls back to the
    /// "free" path.
    /// </summary>
    public PlayerFeatureDataTests() => RepresentSetting.m_PlayerActionGroup = new()
    {
        [1] = new() { [12] = GameDefine.PlayerActionGroup.MeleeW },
    };

    public void Dispose() => RepresentSetting.m_PlayerActionGroup = null;

    [Theory]
    [InlineData(1, 12, 0, RepPart.weapon, "Player/f/weapon/weapon_12/weapon_12_meleew.asset")]
    [InlineData(1, 12, 3, RepPart.weapon, "Player/f/weapon/weapon_12/weapon_12_ride.asset")]
    [InlineData(0, 0, 3, RepPart.horse, "Player/horse/horse_3/horse_3_ride.asset")]
    [InlineData(0, 7, 0, RepPart.weapon, "Player/m/weapon/weapon_7/weapon_7_free.asset")]
    public void Asset_paths_name_sex_part_id_and_action_group(int sex, int weapon, int horse, RepPart part, string path)
    {
        var data = new PlayerFeatureData(sex);
        data.SetWeapon(weapon);
        // A horse id above 0 overrides the weapon's group: weapon 12 changes from "meleew" to
        // "ride".
        data.SetHorse(horse);
        Assert.Equal(path, data.GetAssetPath(part));
        // The mantle was never given an id, and a part without one has no path.
        Assert.Null(data.GetAssetPath(RepPart.mantle));
    }

    [Fact]
    public void The_shadow_follows_sex_and_group()
    {
        var data = new PlayerFeatureData(1);
        data.SetHorse(2);
        Assert.Equal("Player/f/shadow/ride.asset", data.GetShadowAssetPath());
    }

    [Fact]
    public void Without_a_horse_the_horse_effect_is_dropped()
    {
        using var rig = new WorldRig();
        var npc = rig.Create(4, kind: 1, look: 1);
        // The last argument asks for horse effect 9 while the horse id is 0, so the effect must
        // not survive.
        npc.NpcChangeFeature(1, 0, 1, 0, 0, 0, 1, 0, 0, 9);
        Assert.Equal(0, npc._WaitingChangeFeature!.GetPartID(RepPart.horse_effect));
    }

    [Theory]
    [InlineData(1, 1, 0, false)] // only a part id differs
    [InlineData(1, 2, 0, true)] // look id
    [InlineData(0, 1, 1, true)] // sex of the player look
    public void A_full_rebuild_is_needed_for_another_look_sex_or_group(int mantle, int look, int sex, bool full)
    {
        var applied = new PlayerFeatureData(0) { NpcResID = 1 };
        var next = new PlayerFeatureData(sex) { NpcResID = look };
        next.SetMantle(mantle);
        // The list of changed parts is checked only when GetDiff returns false, since a full
        // rebuild does not depend on it.
        Assert.Equal(full, applied.GetDiff(next, out var changed));
        if (!full)
        {
            Assert.Equal([RepPart.mantle], changed);
        }
    }
}
