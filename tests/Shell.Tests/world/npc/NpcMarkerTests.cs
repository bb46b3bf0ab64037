/*
 * Checks what an NPC does with the scene objects hung on it: body and foot effect roots, playing
 * effects, the fight range ring and head flags. Each test takes an NPC from the rig, drives it
 * through its own methods and then reads its fields and the scene tree. Nothing is really loaded
 * here: a test calls the stored load handlers itself, assigns the ring by hand, or parks a flag in
 * the preload pool before the NPC asks for one. The rig is made anew for each test and disposed
 * after it.
 */
using Vamtquist.Engine;

namespace Vamtquist.Tests.world.npc;

public sealed class NpcMarkerTests : IDisposable
{
    private readonly PresentationRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Gives NPC 7 with both effect masks turned on before its roots are created. The tests
    /// dereference m_FeatureRoot, m_EffectBody and m_EffectFoot without a null check, so they
    /// depend on both create calls having run.
    /// </summary>
    private static Npc WithRoots()
    {
        Npc npc = PresentationRig.AddNpc(7);
        npc.SetRepresentMask(NpcRepresentMask.BodyEffect, true);
        npc.SetRepresentMask(NpcRepresentMask.FootEffect, true);
        npc.CreateFeatureRoot();
        npc.CreateEffectRoot();
        return npc;
    }

    [Fact]
    public void Leaving_the_range_hides_body_and_foot_effects_once_and_coming_back_shows_them()
    {
        Npc npc = WithRoots();
        npc._isHideByRange = false;

        npc.SetOutRangeHide(false);
        Assert.False(npc.m_FeatureRoot!.SceneObject.ActiveSelf);
        Assert.False(npc.m_EffectFoot!.ActiveSelf);
        Assert.True(npc._isHideByRange);

        // The root is switched on by hand so that a second hide would be noticed: _isHideByRange
        // is already true, so the repeated call must leave the root active.
        npc.m_FeatureRoot.SceneObject.SetActive(true);
        npc.SetOutRangeHide(false);
        Assert.True(npc.m_FeatureRoot.SceneObject.ActiveSelf);

        npc.SetOutRangeHide(true);
        Assert.True(npc.m_EffectFoot.ActiveSelf);
        Assert.False(npc._isHideByRange);
    }

    [Fact]
    public void A_head_effect_sits_at_head_text_height_and_a_foot_effect_on_the_ground_root()
    {
        Npc npc = WithRoots();
        npc.fHeadTextHeight = 1.5f;
        PresentationRig.EffectRow(1, "effect/head/head.asset", slot: 1, loop: true);
        PresentationRig.EffectRow(2, "effect/foot/foot.asset", slot: 3, loop: true);
        npc.PlayEffect(NpcEffectType.Common, 1);
        npc.PlayEffect(NpcEffectType.Common, 2);
        // Stands in for the finished loads: each request waiting for NPC 7 gets its handler called
        // with an entry and its own param. ToList takes a copy first, so a handler may change the
        // request map while the loop runs.
        foreach (var (path, (handler, param)) in NpcResourceModule.Instance.NpcResRequest[7].ToList())
        {
            handler!(PresentationRig.Entry(PresentationRig.SkillAsset(1, 1)), 7, param);
        }

        Transform head = npc.m_CommonEffect[1].Transform;
        Assert.Same(npc.m_EffectBody!.Transform, head.Parent);
        Assert.Equal(1.5f, head.LocalPosition.Y);
        Assert.Same(npc.m_EffectFoot!.Transform, npc.m_CommonEffect[2].Transform.Parent);
        Assert.Equal(100, npc.m_CommonEffect[2].GetRender()!.SortingOrder);
    }

    [Fact]
    public void A_ring_shown_before_it_arrives_takes_the_waiting_scale_and_state()
    {
        Npc npc = PresentationRig.AddNpc(7, kind: 1, me: true);
        npc.ShowFightRange(true, 2);
        Assert.Equal(new Vector3(2, 2, 0), npc.m_CurScale);
        Assert.True(npc.m_bShowState);

        // Until now only the wanted scale and state were kept, since there was no ring to apply
        // them to. With the ring in place, the next calls act on it directly, and SetFightRange
        // scales it even while it is hidden.
        var ring = new SceneObject("ring");
        npc.m_FightRangeObject = ring;
        npc.ShowFightRange(false, 3);
        Assert.False(ring.ActiveSelf);
        npc.SetFightRange(4);
        Assert.Equal(new Vector3(4, 4, 0), ring.Transform.LocalScale);
    }

    [Fact]
    public void A_flag_is_reused_when_added_again_and_goes_back_to_the_preload_pool_when_removed()
    {
        PreloadResource.Init();
        var parked = new SceneObject("flag");
        // The path recorded here must equal the head flag's path, because the pool finds a parked
        // object by it. With another path AddFlag would not get this object back.
        parked.AddComponent<ResourceInfo>().SetInfo(Npc._FlagPath[(int)NpcFlagType.Head], null);
        PreloadResource.RecycleSceneObject(parked, ResourceRecycleType.Common);
        Npc npc = PresentationRig.AddNpc(7);

        npc.AddFlag(NpcFlagType.Head, 2);
        // The second add only moves the flag: its height goes from 2 to 1.5 while the map keeps
        // the same object.
        npc.AddFlag(NpcFlagType.Head, 1.5f);

        Assert.Same(parked, npc._FlagMap[NpcFlagType.Head]);
        Assert.Same(npc.m_Transform, parked.Transform.Parent);
        Assert.Equal(1.5f, parked.Transform.LocalPosition.Y);
        Assert.NotNull(parked.GetComponent<SortingGroup>());
        Assert.True(parked.ActiveSelf);

        npc.RemoveFlag(NpcFlagType.Head);

        Assert.Empty(npc._FlagMap);
        Assert.False(parked.ActiveSelf);
        Assert.Same(parked, PreloadResource.LoadResourceSync(Npc._FlagPath[(int)NpcFlagType.Head]));
    }
}
