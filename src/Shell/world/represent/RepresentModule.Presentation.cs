namespace Vamtquist;

// The start-up and logic-frame steps of the missiles, shadows, effects and head overlays.
public sealed partial class RepresentModule
{
    static partial void InitMissiles()
    {
        MissileManager.Init();
        EffectManager.Init();
    }

    static partial void InitShadowSet(Transform npcRoot, Transform playerRoot, Transform meRoot)
    {
        NpcShadowSet.Init(npcRoot, playerRoot, meRoot);
        NpcEffectFootSet.Init();
    }

    static partial void InitOverlaySets()
    {
        NpcBubbleTextSet.Init();
        NpcHeadAnimSet.Init();
        QualityEffectSet.Init();
        UESNpcHeadTextSet.Init();
        UESNpcBloodBarSet.Init();
        UESNpcFlyTextSet.Init();
        HonorStar.Init();
    }

    static partial void MissilesActive() => MissileManager.Active();

    static partial void SetOwnArrowVisible(Npc player, bool visible) => player.SetArrowVisable(visible);
}
