/*
 * Supplies the bodies of RepresentModule's partial hooks and passes each call to the missile,
 * effect, shadow, overlay or range-marker class that does the work. During start-up InitMissiles
 * runs first, then InitShadowSet with the three shadow roots, then InitOverlaySets, which also
 * hooks two handlers into SceneModule. MissilesActive comes last in the logic frame, after the
 * NPCs. The group switches choose a setter by OverlayGroup, and the fixed range marker is looked
 * up afresh through FightFlag on each use.
 */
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
        SceneCameraController.Init();
        // Hooked last because the handlers work on the sets started above.
        HookMapChanges();
    }

    /// <summary>The scene module's map changes trim the overlays and colour the own player's again.</summary>
    internal static void HookMapChanges()
    {
        // Plain assignment rather than +=, so calling this again does not stack handlers; a
        // handler set before is replaced.
        SceneModule.ReleaseOverlays = ReleaseOverlaysBeforeMapLoad;
        SceneModule.PlayerColoursChanged = ReapplyPlayerColours;
    }

    /// <summary>Free overlays beyond what the quality level keeps go before another map loads.</summary>
    private static void ReleaseOverlaysBeforeMapLoad()
    {
        // The fly texts are the one set trimmed to a count; without a loaded quality setting that
        // count is -1. The sets below are cleared with no limit passed.
        UESNpcFlyTextSet.ClearFlyText(QualityModule._Setting?.FlyTextCacheCount ?? -1);
        UESNpcBloodBarSet.Clear();
        UESNpcHeadTextSet.Clear();
        NpcHeadAnimSet.Clear();
        NpcBubbleTextSet.Clear();
    }

    /// <summary>A new map may colour names and bars otherwise; the own player's are applied again.</summary>
    private static void ReapplyPlayerColours(Npc player)
    {
        player.HeadText_SetNameColorID();
        // The cast does not check the number: a value outside 1 to 6 goes on as an NpcBloodType
        // without a name.
        player.BloodBar_SetColorType((NpcBloodType)player.m_byCurBloodType);
    }

    static partial void MissilesActive() => MissileManager.Active();

    static partial void SetOwnArrowVisible(Npc player, bool visible) => player.SetArrowVisable(visible);

    static partial void ShowPlayerFightRange(Npc player, bool show, float scale) => player.ShowFightRange(show, scale);

    static partial void ShowFixedFightRange(bool show, float scale1, float scale2) =>
        FightFlag()?.ShowFightRange(show, scale1, scale2);

    static partial void PlaceFixedFightRange(float logicX, float logicY) => FightFlag()?.SetPos(logicX, logicY);

    static partial void ShowPlayerSkillLockRange(Npc player, bool show, float scale) =>
        player.ShowSkillLockRange(show, scale);

    static partial void SetBloodBarGroupVisible(OverlayGroup group, bool visible)
    {
        switch (group)
        {
            case OverlayGroup.Npc:
                UESNpcBloodBarSet.SetNpcBloodBarVisable(visible);
                break;
            case OverlayGroup.Player:
                UESNpcBloodBarSet.SetPlayerBloodBarVisable(visible);
                break;
            // Me lands here, and so would a group added to the enum without a case of its own.
            default:
                UESNpcBloodBarSet.SetMeBloodBarVisable(visible);
                break;
        }
    }

    static partial void SetHeadTextGroupVisible(OverlayGroup group, bool visible)
    {
        switch (group)
        {
            case OverlayGroup.Npc:
                UESNpcHeadTextSet.SetNpcHeadTextVisable(visible);
                break;
            case OverlayGroup.Player:
                UESNpcHeadTextSet.SetPlayerHeadTextVisable(visible);
                break;
            default:
                UESNpcHeadTextSet.SetMeHeadTextVisable(visible);
                break;
        }
    }

    /// <summary>
    /// Null when the flag object is missing or destroyed, and possibly when it lacks the component.
    /// Callers use ?. on the result, so showing or placing the marker then does nothing and is not
    /// repeated later.
    /// </summary>
    private static SceneFightFlag? FightFlag() =>
        ResourceGlobal.SceneFightFlag is { IsDestroyed: false } flag ? flag.GetComponent<SceneFightFlag>() : null;
}
