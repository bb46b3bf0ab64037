/*
 * Checks the life of a missile: turning its sprite, changing its look through asynchronous loads,
 * and being created, capped, removed and replaced by MissileManager. The turning tests start from
 * TurningMissile and set the shared record by hand. The loading tests call OnFinishMissileRes
 * directly with a prepared entry in place of a real load. Creation depends on an own player, so
 * most manager tests add NPC 1 with me set first.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.world.missiles;

public sealed class MissileTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>A missile that may turn, drawn by a 16-direction flip-book, last turned at destination (0, 0).</summary>
    private static Missile TurningMissile()
    {
        var missile = new SceneObject("missile").AddComponent<Missile>();
        missile.Init();
        missile.m_bNoChangeDir = false;
        SkillAnimator animator = SkillAnimatorPool.Spawn();
        animator.SetAsset(PresentationRig.SkillAsset(16, 1), null);
        missile.m_Animator = animator;
        missile.m_RepData.m_nDir = 0;
        // This first turn sets the state later turns are compared with: direction 0 of 16 draws
        // sprite 12, and the destination (0, 0) is remembered.
        missile.ChangeDirection();
        return missile;
    }

    /// <summary>
    /// Both rows make the same turn, from 0 to 232, which is 24 of 256 the short way round. Only
    /// the destination's move decides: 50 units keep sprite 12, and 51 let it become 13.
    /// </summary>
    [Theory]
    [InlineData(50, 12)]
    [InlineData(51, 13)]
    public void A_destination_within_50_units_and_a_small_turn_keep_the_sprite(int moved, int drawn)
    {
        Missile missile = TurningMissile();
        missile.m_RepData.m_nDstX = moved;
        missile.m_RepData.m_nDir = 232;

        missile.UpdateDirection();

        Assert.Equal(drawn, missile.m_nRepDir);
    }

    [Fact]
    public void Camera45_turns_the_sprite_to_the_flight_and_standing_still_leaves_it()
    {
        Missile missile = TurningMissile();
        missile.m_nAdjustMissileDir = MissileDef.DirectionAdjust.Camera45;
        // A flight of 800 by 1600 gives 45 degrees because Y counts half as much as X here: 1600 /
        // 2 = 800.
        missile.m_RepData = missile.m_RepData with { m_nX = 0, m_nY = 0, m_nDstX = 800, m_nDstY = 1600 };
        missile.AdjustAngle();
        Assert.Equal(45, missile.m_Animator!.Transform.LocalEulerAngles.Z, 2);

        // With position and destination equal the flight has no angle, so the last rotation stays
        // rather than snapping to 0.
        missile.m_RepData = missile.m_RepData with { m_nDstX = 0, m_nDstY = 0 };
        missile.AdjustAngle();
        Assert.Equal(45, missile.m_Animator.Transform.LocalEulerAngles.Z, 2);
    }

    /// <summary>
    /// No row is added for 99, while row 7 exists with an empty path. Neither gives anything to
    /// load, so neither may be left marked as the running change.
    /// </summary>
    [Theory]
    [InlineData(99, "")]
    [InlineData(7, "")]
    public void A_change_that_cannot_start_does_not_block_the_next(int first, string path)
    {
        PresentationRig.EffectRow(7, path);
        PresentationRig.EffectRow(8, "effect/later/later.asset");
        var missile = new SceneObject("missile").AddComponent<Missile>();
        missile.Init();
        missile.m_nMissileID = 5;

        missile._WaitingChangeRes = first;
        missile.UpdateRes();
        missile._WaitingChangeRes = 8;
        missile.UpdateRes();

        Assert.Equal(8, missile._CurrentChangingRes);
        // The missile waits under its path by id, so a finished load can be handed to each missile
        // listed there.
        Assert.Contains(5, MissileResourceModule.Instance.MissileResPath2MissileIdSet["effect/later/later.asset"]);
    }

    [Fact]
    public void A_failed_load_ends_the_change()
    {
        PresentationRig.AddNpc(1, kind: 1, me: true);
        Assert.True(MissileManager.CreateMissile(5, 0, 0, 1, 0, 1, 0, 0));
        Missile missile = MissileManager.GetMissile(5)!;
        // The finish handler is given only an id, so the missile is registered by hand for it to
        // be found.
        MissileManager.m_MissileRepresentMap[5] = missile;
        missile._CurrentChangingRes = 3;

        // An entry without an asset stands for the failed load. The running change goes back to 0
        // and no animator is made.
        Missile.OnFinishMissileRes(PresentationRig.Entry(null), 5);

        Assert.Equal(0, missile._CurrentChangingRes);
        Assert.Null(missile.m_Animator);
    }

    [Fact]
    public void The_loaded_look_replaces_the_animator_and_takes_the_template_order()
    {
        PresentationRig.AddNpc(1, kind: 1, me: true);
        MissileManager.CreateMissile(5, 0, 0, 1, 0, 1, 0, 0);
        Missile missile = MissileManager.GetMissile(5)!;
        MissileManager.m_MissileRepresentMap[5] = missile;
        // The template id becomes the sorting order, which puts missiles of different templates in
        // a fixed order within the missile layer.
        missile.m_nMissibleTemplateId = 9;

        Missile.OnFinishMissileRes(PresentationRig.Entry(PresentationRig.SkillAsset(1, 2)), 5);

        SkillAnimator animator = missile.m_Animator!;
        Assert.Same(missile.Transform, animator.Transform.Parent);
        Assert.True(animator.Loop);
        Assert.Equal(GameDefine.MissileSortingLayerID, animator.GetRender()!.SortingLayerId);
        Assert.Equal(9, animator.GetRender()!.SortingOrder);
    }

    [Fact]
    public void Without_an_own_player_no_missile_is_made()
    {
        Assert.False(MissileManager.CreateMissile(5, 0, 0, 1, 0, 1, 0, 0));
        Assert.Empty(MissileManager.m_MissileMap);
    }

    [Fact]
    public void Options_and_the_cap_leave_out_others_missiles_but_never_the_own_players()
    {
        PresentationRig.AddNpc(1, kind: 1, me: true);
        PresentationRig.AddNpc(2, kind: 1);
        PresentationRig.AddNpc(3, kind: 0);
        QualityModule.m_bShowMissileEffect = false;
        QualityModule.m_bShowNPCMissileEffect = true;
        QualityModule._LimitMissileCount = true;
        // A cap of 0 leaves no room at all, so a missile that is still made must have passed by
        // the cap.
        QualityModule._Setting!.MaxMissileObjectPoolCount = 0;

        // The fourth argument is the launcher's id: 2 is another player, 3 an NPC of kind 0 and 1
        // the own player, whose missile 12 alone is kept.
        MissileManager.CreateMissile(10, 0, 0, 2, 0, 1, 0, 0);
        MissileManager.CreateMissile(11, 0, 0, 3, 0, 1, 0, 0);
        MissileManager.CreateMissile(12, 0, 0, 1, 0, 1, 0, 0);

        Assert.Equal([12], MissileManager.m_MissileMap.Keys);
    }

    [Fact]
    public void A_removed_missile_goes_back_to_the_pool_and_answers_no_more_events()
    {
        PresentationRig.AddNpc(1, kind: 1, me: true);
        MissileManager.InitPool();
        // The pool needs room for the returned missile, or FreeCount could not reach 1 below.
        MissileManager.pool!.nMaxCount = 5;

        MissileManager.CreateMissile(5, 0, 0, 1, 0, 1, 0, 0);
        Assert.Equal(1, MissileManager.OnShowMissile(5));

        Assert.True(MissileManager.RemoveMissile(5));
        // Events for an id that is no longer registered return 0 instead of throwing, so a late
        // event does no harm.
        Assert.Equal(0, MissileManager.OnShowMissile(5));
        Assert.Null(MissileManager.GetMissile(5));
        Assert.Equal(1, MissileManager.pool.FreeCount);
    }

    [Fact]
    public void Creating_a_registered_id_again_removes_the_old_missile_first()
    {
        PresentationRig.AddNpc(1, kind: 1, me: true);
        MissileManager.InitPool();
        MissileManager.pool!.nMaxCount = 5;
        MissileManager.CreateMissile(5, 0, 0, 1, 0, 1, 0, 0);
        Missile first = MissileManager.GetMissile(5)!;

        MissileManager.CreateMissile(5, 0, 0, 1, 0, 1, 0, 0);

        Assert.NotSame(first, MissileManager.GetMissile(5));
        // The old object is inactive, which shows it was really taken down and not just
        // overwritten in the map.
        Assert.False(first.SceneObject.ActiveInHierarchy);
    }
}
