/*
 * Loads, places and takes back the effects of one NPC. PlayEffect finds the resource row, claims a
 * place through PassEffectGate and requests the asset; OnNpcEffectLoadFinish receives the answer
 * and lets ShowEffect take an animator from SkillAnimatorPool and hang it on a root. A place is
 * claimed before loading starts, so the caps cover effects still on their way. It is given back by
 * UndoEffectGate when the request or load fails, by the Remove methods when an effect ends, and by
 * the Clear methods for a whole kind. CreateEffectRoot makes the roots that PlaceEffect looks for.
 */
namespace Vamtquist;

// The effects the core plays on an NPC: common, cast, collision and title flip-books under the body and foot
// roots, each kind capped per NPC by the quality row.
public sealed partial class Npc
{
    private const string EffectContext = "NpcEffect";

    public SceneObject? m_EffectBody;
    public SceneObject? m_EffectFoot;
    public readonly Dictionary<int, SkillAnimator> m_CommonEffect = [];
    /// <summary>
    /// Ids of common effects that are loading or playing, while m_CommonEffect has only those with
    /// an animator. The cap counts this set.
    /// </summary>
    public readonly HashSet<int> m_CommonEffectHaveFlag = [];
    /// <summary>
    /// This count and the two below include effects still loading, so they can be higher than the
    /// lengths of the matching lists.
    /// </summary>
    public int m_nCastEffectCount;
    public int m_nCollisionEffectCount;
    public int m_nTitleEffectCount;
    public readonly List<SkillAnimator> m_CastEffect = [];
    public readonly List<SkillAnimator> m_CollisionEffect = [];
    public readonly List<SkillAnimator> m_TitleEffect = [];

    /// <summary>What an effect request carries to its answer.</summary>
    private sealed record EffectRequest(int Id, NpcEffectType Type, EffectResInfo Row);

    /// <summary>
    /// Can be called again: a living body root is kept and only reset, while the foot root is
    /// destroyed and built anew. Each root is made only when its mask bit is set, and the body root
    /// also needs a feature root to hang on.
    /// </summary>
    public void CreateEffectRoot()
    {
        if (HasRepresentMask(NpcRepresentMask.BodyEffect) && m_FeatureRoot is { } feature)
        {
            if (EngineObject.IsAbsent(m_EffectBody))
            {
                m_EffectBody = new SceneObject("EffectBody");
                m_EffectBody.Transform.SetParent(feature, false);
            }

            m_EffectBody!.ResetTransform();
            UdpateEffectBody();
            SetRepresentState(NpcRepresentMask.BodyEffect, NpcRepresentState.Ready);
        }

        if (HasRepresentMask(NpcRepresentMask.FootEffect))
        {
            DestroyFootRoot();
            m_EffectFoot = new SceneObject(m_Object?.Name ?? "Npc");
            // The foot root is not put under this NPC here but handed to NpcEffectFootSet, so it
            // needs its own clean-up in DestroyFootRoot.
            NpcEffectFootSet.Add(m_EffectFoot, m_nKind, m_bIsMe);
            m_EffectFoot.ResetTransform();
            SetRepresentState(NpcRepresentMask.FootEffect, NpcRepresentState.Ready);
        }

        // New roots must take over the present visibility. The own player's effects stay on even
        // when bRepresent is false.
        SetEffectActive(m_bIsMe || bRepresent);
    }

    public void UdpateEffectBody()
    {
        if (m_EffectBody is { IsDestroyed: false } body)
        {
            body.Transform.LocalPosition = IsRiding() ? NpcResTemplate._BodyEffectRidePos : Vector3.Zero;
        }
    }

    /// <summary>
    /// Compares with ActiveSelf first, so repeated calls with the same value do not touch the
    /// objects.
    /// </summary>
    public void SetEffectActive(bool active)
    {
        if (m_EffectBody is { IsDestroyed: false } body && body.ActiveSelf != active)
        {
            body.SetActive(active);
        }

        if (m_EffectFoot is { IsDestroyed: false } foot && foot.ActiveSelf != active)
        {
            foot.SetActive(active);
        }
    }

    public void PlayCommonEffect(int id) => PlayEffect(NpcEffectType.Common, id);

    /// <summary>
    /// PassEffectGate tests the same switch again, which covers callers that go straight to
    /// PlayEffect; stopping here also saves the row lookup.
    /// </summary>
    public void PlayCastEffect(int id)
    {
        if (!QualityModule.GetMissileOptimization())
        {
            PlayEffect(NpcEffectType.Cast, id);
        }
    }

    public void PlayCollisionEffect(int id)
    {
        if (!QualityModule.GetMissileOptimization())
        {
            PlayEffect(NpcEffectType.Collision, id);
        }
    }

    public void PlayEffect(NpcEffectType nType, int nEffectResID)
    {
        if (RepresentSetting.GetEffectResInfo(nEffectResID) is not { } row)
        {
            LogHelper.ERROR(EffectContext, "PlayEffect No Effect Res {0} in EffectRes.tab", nEffectResID);
            return;
        }

        string path = row.resInfo.ResFile;
        // The gate must come last, because passing it claims a place. An empty path ends the test
        // before the gate is reached, so nothing has to be given back.
        if (string.IsNullOrEmpty(path) || !PassEffectGate(nType, nEffectResID))
        {
            return;
        }

        if (!RequestOwnResource(path, EffectAnswer, new EffectRequest(nEffectResID, nType, row)))
        {
            // A second request of a path this NPC waits for is dropped by the queue: give its place back.
            UndoEffectGate(nType, nEffectResID);
        }
    }

    public static void OnNpcEffectLoadFinish(ResourceCacheData npcResInfo, int nNpcId, object? param)
    {
        // The NPC is looked up by id when the answer comes, since it may have been removed during
        // the load; the answer is then dropped.
        if (param is not EffectRequest request || NpcManager.GetNpc(nNpcId) is not { } npc)
        {
            return;
        }

        if (npcResInfo.Asset is not SkillAsset asset)
        {
            // A failed load ends the request, so it leaves the cap.
            npc.UndoEffectGate(request.Type, request.Id);
            return;
        }

        npc.ShowEffect(request, asset, npcResInfo);
    }

    /// <summary>
    /// Also works while the effect is loading: with the flag gone, ShowEffect discards the answer
    /// when it arrives.
    /// </summary>
    public void RemoveCommonEffect(int id)
    {
        m_CommonEffectHaveFlag.Remove(id);
        if (m_CommonEffect.Remove(id, out SkillAnimator? animator))
        {
            // Cleared before the animator goes back, so that its next use from the pool cannot
            // call into this NPC.
            animator.FinishEvent = null;
            SkillAnimatorPool.Despawn(animator);
        }
    }

    /// <summary>
    /// Runs as the animator's FinishEvent and gives back the place that PassEffectGate claimed.
    /// Call it once per animator, as the count drops even if the list no longer holds it.
    /// </summary>
    public void RemoveCastEffect(SkillAnimator animator)
    {
        m_CastEffect.Remove(animator);
        SkillAnimatorPool.Despawn(animator);
        m_nCastEffectCount--;
    }

    public void RemoveCollisionEffect(SkillAnimator animator)
    {
        m_CollisionEffect.Remove(animator);
        SkillAnimatorPool.Despawn(animator);
        m_nCollisionEffectCount--;
    }

    public void ClearAllEffect()
    {
        ClearCommonEffect();
        ClearCastEffect();
        ClearCollisionEffect();
        ClearTitleEffect();
    }

    public void ClearCommonEffect()
    {
        foreach (SkillAnimator animator in m_CommonEffect.Values)
        {
            animator.FinishEvent = null;
            SkillAnimatorPool.Despawn(animator);
        }

        m_CommonEffect.Clear();
        // Emptying the flags also cancels common effects still loading, unless the same id is
        // requested again before the answer comes.
        m_CommonEffectHaveFlag.Clear();
    }

    public void ClearCastEffect()
    {
        ReturnAll(m_CastEffect);
        m_nCastEffectCount = 0;
    }

    public void ClearCollisionEffect()
    {
        ReturnAll(m_CollisionEffect);
        m_nCollisionEffectCount = 0;
    }

    /// <summary>The title effects go back to their pool (also when the title is cleared).</summary>
    public void ClearTitleEffect()
    {
        ReturnAll(m_TitleEffect);
        m_nTitleEffectCount = 0;
    }

    /// <summary>
    /// Finish events are unhooked before the despawn, because the cast and collision ones remove
    /// from this very list, which would break the loop. The callers reset their own counts.
    /// </summary>
    private static void ReturnAll(List<SkillAnimator> list)
    {
        foreach (SkillAnimator animator in list)
        {
            if (animator is not null)
            {
                animator.FinishEvent = null;
                SkillAnimatorPool.Despawn(animator);
            }
        }

        list.Clear();
    }

    /// <summary>
    /// Not a mere test: returning true has already claimed the place, so the caller must play the
    /// effect or call UndoEffectGate. With a cast cap of 3 and a count of 2, the call passes and
    /// leaves 3, and the next one is refused.
    /// </summary>
    private bool PassEffectGate(NpcEffectType type, int id)
    {
        // Before the settings are loaded, the caps come from a fresh QualitySetting.
        QualityModule.QualitySetting row = QualityModule._Setting ?? new QualityModule.QualitySetting();
        bool optimised = QualityModule.GetMissileOptimization();
        switch (type)
        {
            case NpcEffectType.Collision:
                if (!bRepresent || !QualityModule.bShowCollisionEffect || optimised
                    || m_nCollisionEffectCount >= row.CollisionEffectShowCount)
                {
                    return false;
                }

                m_nCollisionEffectCount++;
                return true;
            case NpcEffectType.Cast:
                // The own player's casts ignore bShowCastEffect but still obey the cap and the
                // optimisation switch.
                if (!bRepresent || !(m_bIsMe || QualityModule.bShowCastEffect) || optimised
                    || m_nCastEffectCount >= row.CastEffectShowCount)
                {
                    return false;
                }

                m_nCastEffectCount++;
                return true;
            case NpcEffectType.Common:
                // A common effect runs once per id on an NPC, so a repeat is refused while the
                // first is loading or playing.
                if (!bRepresent || optimised || m_CommonEffectHaveFlag.Count >= row.CommonEffectShowCount
                    || m_CommonEffect.ContainsKey(id) || m_CommonEffectHaveFlag.Contains(id))
                {
                    return false;
                }

                m_CommonEffectHaveFlag.Add(id);
                return true;
            // Title effects are counted but not limited, and are let through even when the NPC is
            // not represented.
            case NpcEffectType.Title:
                m_nTitleEffectCount++;
                return true;
            default:
                return true;
        }
    }

    private void UndoEffectGate(NpcEffectType type, int id)
    {
        switch (type)
        {
            case NpcEffectType.Collision:
                // Stops at zero because a Clear during the load has already reset the count; a
                // failed load would otherwise make it -1 and let one effect too many through.
                m_nCollisionEffectCount = Math.Max(0, m_nCollisionEffectCount - 1);
                break;
            case NpcEffectType.Cast:
                m_nCastEffectCount = Math.Max(0, m_nCastEffectCount - 1);
                break;
            case NpcEffectType.Common:
                m_CommonEffectHaveFlag.Remove(id);
                break;
            case NpcEffectType.Title:
                m_nTitleEffectCount = Math.Max(0, m_nTitleEffectCount - 1);
                break;
        }
    }

    private void ShowEffect(EffectRequest request, SkillAsset asset, ResourceCacheData res)
    {
        int id = request.Id;
        // Drops an answer whose id was removed during the load, or whose effect already has an
        // animator that would be lost from the map.
        if (request.Type == NpcEffectType.Common && (!m_CommonEffectHaveFlag.Contains(id) || m_CommonEffect.ContainsKey(id)))
        {
            return;
        }

        SkillAnimator animator = SkillAnimatorPool.Spawn();
        animator.SetAsset(asset, res);
        PlaceEffect(animator.Transform, request.Row.nSlot);
        switch (request.Type)
        {
            case NpcEffectType.Common:
                m_CommonEffect[id] = animator;
                animator.Loop = request.Row.bLoop;
                // A looping effect gets no finish event, so it stays until RemoveCommonEffect or
                // ClearCommonEffect.
                if (!animator.Loop)
                {
                    animator.FinishEvent = () => RemoveCommonEffect(id);
                }

                break;
            case NpcEffectType.Cast:
                m_CastEffect.Add(animator);
                // Cast effects play once whatever bLoop says in the row, as their place is freed
                // when they finish. Collision effects do the same.
                animator.Loop = false;
                animator.FinishEvent = () => RemoveCastEffect(animator);
                break;
            case NpcEffectType.Collision:
                m_CollisionEffect.Add(animator);
                animator.Loop = false;
                animator.FinishEvent = () => RemoveCollisionEffect(animator);
                break;
            // Title effects and types without a case of their own loop here until
            // ClearTitleEffect.
            default:
                m_TitleEffect.Add(animator);
                animator.Loop = true;
                break;
        }

        // The row's order acts only as a switch: 1 and 5 both give -1, and 0 gives 100.
        animator.SetSortingOrder(request.Row.nOrder != 0 ? -1 : 100);
        animator.ResID = id;
        animator.SetSpeed(request.Row.fAniSpeed);
    }

    /// <summary>
    /// Head (1) and body (2) effects hang under the body root, foot effects (3) under the foot root, slot 4 under
    /// the feature root; an effect whose root is missing, or of another slot, hangs on the NPC itself at height 0.
    /// </summary>
    private void PlaceEffect(Transform effect, int nSlot)
    {
        Transform? parent = nSlot switch
        {
            1 or 2 when m_EffectBody is { IsDestroyed: false } body => body.Transform,
            3 when m_EffectFoot is { IsDestroyed: false } foot => foot.Transform,
            4 when m_FeatureRoot is { IsDestroyed: false } feature => feature,
            _ => null,
        };
        // The height is a shared scratch value, so it must be reset before each placement or a
        // head effect's height would carry over.
        _vTmpEffectPos.Y = 0;
        if (parent is null)
        {
            parent = m_Transform;
        }
        else if (nSlot == 1)
        {
            _vTmpEffectPos.Y = fHeadTextHeight + (_HeadTextUI?.GetOffset() ?? 0);
        }

        effect.SetParent(parent, false);
        effect.LocalPosition = new Vector3(0, _vTmpEffectPos.Y, 0);
        // Position and rotation are both set, since an animator from the pool may keep those of
        // its last use.
        effect.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Destroys at once rather than at the end of the frame, so CreateEffectRoot never has the old
    /// and the new foot root side by side.
    /// </summary>
    private void DestroyFootRoot()
    {
        if (m_EffectFoot is { IsDestroyed: false } foot)
        {
            foot.DestroyImmediate();
        }

        m_EffectFoot = null;
    }
}
