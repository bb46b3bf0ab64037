/*
 * Checks how an NPC starts, caps, loads and ends its cast, collision and common effects. The
 * constructor registers five effect rows; PlayEffect then queues a request by path, and Answer
 * plays the part of the loading queue by finishing that request with an asset or with null. Counts
 * and flags are taken when an effect is asked for, before it loads, so each way a request can end
 * has to give them back.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.world.npc;

public sealed class NpcEffectTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public NpcEffectTests()
    {
        PresentationRig.EffectRow(1, "effect/a/a.asset");
        PresentationRig.EffectRow(2, "effect/b/b.asset");
        PresentationRig.EffectRow(3, "effect/c/c.asset");
        // Row 4 shares row 1's path, so asking for both on one NPC makes a duplicate request.
        PresentationRig.EffectRow(4, "effect/a/a.asset");
        PresentationRig.EffectRow(5, "effect/loop/loop.asset", slot: 1, order: 1, loop: true);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Requests are keyed by path within an NPC, so a path can wait only once. An NPC without an
    /// entry reads as an empty set.
    /// </summary>
    private static Dictionary<string, (NpcResourceModule.onAssetFinishHandler? handler, object? param)> Requests(Npc npc) =>
        NpcResourceModule.Instance.NpcResRequest.GetValueOrDefault(npc.m_nNpcID) ?? [];

    /// <summary>Answers the NPC's request of a path as the queue would.</summary>
    private static void Answer(Npc npc, string path, Asset? asset)
    {
        // The path must be waiting, or the lookup throws. The request is removed before its
        // handler runs, so the handler sees it as already finished.
        var (handler, param) = Requests(npc)[path];
        NpcResourceModule.Instance.NpcResRequest[npc.m_nNpcID].Remove(path);
        handler!(PresentationRig.Entry(asset), npc.m_nNpcID, param);
    }

    [Fact]
    public void A_third_cast_effect_waits_until_one_of_the_first_two_ends()
    {
        Npc npc = PresentationRig.AddNpc(7);
        npc.PlayEffect(NpcEffectType.Cast, 1);
        npc.PlayEffect(NpcEffectType.Cast, 2);
        npc.PlayEffect(NpcEffectType.Cast, 3);
        // Effects still loading count towards the cap of two, so the third is turned away without
        // a request and has to be asked for again below.
        Assert.Equal(2, npc.m_nCastEffectCount);
        Assert.DoesNotContain("effect/c/c.asset", Requests(npc).Keys);

        Answer(npc, "effect/a/a.asset", PresentationRig.SkillAsset(1, 1));
        npc.RemoveCastEffect(npc.m_CastEffect[0]);
        npc.PlayEffect(NpcEffectType.Cast, 3);

        Assert.Contains("effect/c/c.asset", Requests(npc).Keys);
    }

    [Fact]
    public void A_failed_load_or_a_dropped_duplicate_gives_its_place_under_the_cap_back()
    {
        Npc npc = PresentationRig.AddNpc(7);
        npc.PlayEffect(NpcEffectType.Collision, 1);
        // The second request of the same path is dropped, and the place it took is returned, which
        // leaves the count at 1.
        npc.PlayEffect(NpcEffectType.Collision, 4);
        Assert.Equal(1, npc.m_nCollisionEffectCount);

        Answer(npc, "effect/a/a.asset", null);
        Assert.Equal(0, npc.m_nCollisionEffectCount);

        npc.PlayEffect(NpcEffectType.Common, 2);
        Answer(npc, "effect/b/b.asset", null);
        // The flag must go with the failed load, or it would block every later try of this effect.
        Assert.Empty(npc.m_CommonEffectHaveFlag);
    }

    [Fact]
    public void A_common_effect_asked_twice_plays_once_and_removed_before_loading_never_starts()
    {
        Npc npc = PresentationRig.AddNpc(7);
        npc.PlayEffect(NpcEffectType.Common, 5);
        npc.PlayEffect(NpcEffectType.Common, 5);
        Assert.Single(npc.m_CommonEffectHaveFlag);

        // Removal clears the flag but leaves the request waiting. When the asset arrives, the
        // missing flag keeps the effect from starting.
        npc.RemoveCommonEffect(5);
        Answer(npc, "effect/loop/loop.asset", PresentationRig.SkillAsset(1, 2));

        Assert.Empty(npc.m_CommonEffect);
    }

    [Fact]
    public void A_looping_common_effect_behind_the_npc_plays_until_removed()
    {
        Npc npc = PresentationRig.AddNpc(7);
        npc.PlayEffect(NpcEffectType.Common, 5);
        Answer(npc, "effect/loop/loop.asset", PresentationRig.SkillAsset(1, 2));
        SkillAnimator effect = npc.m_CommonEffect[5];
        // Two seconds pass, during which a one-shot of two frames would have ended; compare the
        // cast effect in the next test.
        _rig.Step(20, 0.1);

        Assert.True(effect.Loop);
        Assert.Equal(-1, effect.GetRender()!.SortingOrder);
        Assert.Same(effect, npc.m_CommonEffect[5]);
        npc.RemoveCommonEffect(5);
        Assert.Empty(npc.m_CommonEffect);
    }

    [Fact]
    public void A_one_shot_cast_effect_removes_itself_and_lowers_the_count()
    {
        Npc npc = PresentationRig.AddNpc(7);
        npc.PlayEffect(NpcEffectType.Cast, 1);
        Answer(npc, "effect/a/a.asset", PresentationRig.SkillAsset(1, 2));
        Assert.Single(npc.m_CastEffect);

        _rig.Step(30, 0.1);

        Assert.Empty(npc.m_CastEffect);
        Assert.Equal(0, npc.m_nCastEffectCount);
    }

    [Fact]
    public void Effects_of_a_hidden_npc_or_under_missile_optimisation_are_not_started()
    {
        Npc npc = PresentationRig.AddNpc(7);
        npc.bRepresent = false;
        npc.PlayEffect(NpcEffectType.Cast, 1);
        // The NPC is shown again so that only the optimisation switch can stop the second effect.
        npc.bRepresent = true;
        QualityModule._MissileOptimization = true;
        npc.PlayEffect(NpcEffectType.Common, 2);

        Assert.Empty(Requests(npc));
    }

    [Fact]
    public void An_effect_without_its_root_hangs_on_the_npc_at_height_0()
    {
        Npc npc = PresentationRig.AddNpc(7);
        // Row 5 names slot 1, but this NPC has no root for it, so the effect is parented to the
        // NPC itself.
        npc.PlayEffect(NpcEffectType.Common, 5);
        Answer(npc, "effect/loop/loop.asset", PresentationRig.SkillAsset(1, 2));

        Transform effect = npc.m_CommonEffect[5].Transform;
        Assert.Same(npc.Transform, effect.Parent);
        Assert.Equal(0, effect.LocalPosition.Y);
    }
}
