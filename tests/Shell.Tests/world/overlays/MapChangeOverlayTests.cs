/*
 * Runs SceneModule.LoadMap with the map hooks in place and checks what is trimmed or repainted as
 * a result. The constructor registers one map and hooks the changes, which must happen before a
 * test loads it. Two tests fill pools beyond their limits and step the rig so the load can
 * proceed; the third looks at the player's bar.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.world.overlays;

/// <summary>What a map change of the scene module does to the head overlays and the missile pool.</summary>
public sealed class MapChangeOverlayTests : IDisposable
{
    private const int Template = 3;
    private readonly PresentationRig _rig = new();

    public MapChangeOverlayTests()
    {
        SceneModule.ms_MapSetting = new() { [Template] = new SceneModule.MapInfo { mapName = "town", sInfoPath = "town" } };
        RepresentModule.HookMapChanges();
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Free_bars_beyond_the_quality_row_s_counts_go_before_another_map_loads()
    {
        var set = new SceneObject("bars").AddComponent<UESNpcBloodBarSet>();
        set._NpcRoot = Canvas(4);
        set._BossRoot = Canvas(2);
        UESNpcBloodBarSet.instance = set;
        // This limit of 1 leaves one of the four free NPC bars, and none of the two boss bars.
        QualityModule._Setting!.MaxShowNPCCount = 1;

        SceneModule.LoadMap("town", "", Template);
        _rig.Step(3);

        Assert.Single(set._NpcRoot.m_PoolList);
        Assert.Empty(set._BossRoot.m_PoolList);
    }

    [Fact]
    public void Parked_missiles_beyond_the_pool_s_limits_go_before_another_map_loads()
    {
        MissileManager.InitPool();
        MissileManager.pool!.SetThreshold(0, 8);
        // All six are spawned before any is returned; returning each at once would let the next
        // Spawn reuse it, and the pool would never hold six.
        var spawned = new List<Missile>();
        for (int i = 0; i < 6; i++)
        {
            spawned.Add(MissileManager.pool.Spawn());
        }

        spawned.ForEach(MissileManager.pool.Despawn);
        Assert.Equal(6, MissileManager.pool.FreeCount);

        SceneModule.LoadMap("town", "", Template);
        _rig.Step(3);

        Assert.Equal(3, MissileManager.pool.FreeCount);
    }

    [Fact]
    public void The_own_player_s_bar_takes_the_colour_of_its_blood_type_again_when_the_map_is_read()
    {
        Npc me = PresentationRig.AddNpc(1, kind: 1, me: true);
        me.m_byCurBloodType = (byte)NpcBloodType.emNPC_BLOOD_FRIEND;
        // Paints the bar in a colour that differs from the stored blood type, so the friend colour
        // below can only come from the map load. No step follows, so it must be back by the time
        // LoadMap returns.
        me.BloodBar_SetColorType(NpcBloodType.emNPC_BLOOD_ENEMY_NPC);

        SceneModule.LoadMap("town", "", Template);

        Assert.Equal(NpcBloodType.emNPC_BLOOD_FRIEND, me._BloodType);
        Assert.True(me._IsFriend);
    }

    /// <summary>
    /// Gives a canvas whose pool holds the given number of free bars and no attached ones.
    /// </summary>
    private static UESBloodBarContrl Canvas(int freeBars)
    {
        var canvas = new SceneObject("canvas").AddComponent<UESBloodBarContrl>();
        for (int i = 0; i < freeBars; i++)
        {
            canvas.CollectHandler(new SceneObject("bar").AddComponent<UESBloodBar>());
        }

        return canvas;
    }
}
