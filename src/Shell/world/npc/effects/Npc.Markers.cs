/*
 * Creates, shows and clears the markers of an NPC. The arrow and the aiming object load
 * asynchronously with a MarkerLoad, whose serial lets the answer find out that it is stale. The
 * two range rings share CreateRing, ShowRing, SetRing and HangRing, and wishes made before a ring
 * arrives wait in fields. Flags are loaded synchronously and kept by type, while the selection
 * markers belong to ResourceGlobal and move from NPC to NPC. The arrow, the aiming object and the
 * rings are made only when their mask bit is set, and go from Creating to Ready.
 */
namespace Vamtquist;

// The own player's direction arrow, aiming object and range rings, flag markers and the selection marker.
public sealed partial class Npc
{
    public const string ArrowPath = "Other/NpcArrow.template";
    public const string SkillCasterPath = "Other/SkillCaster.template";
    public const string FightRangePath = "Other/fight_range.template";

    public NpcArrowAnimator? _ArrowAnimator;
    public Transform? _ArrowTransform;
    public Transform? _SkillCasterTrans;
    public SceneObject? m_FightRangeObject;
    /// <summary>
    /// Scale for a fight ring that has not arrived; once the ring exists, changes go straight to it
    /// and this value stays as it was. The three fields for the waiting state and the lock ring
    /// work likewise.
    /// </summary>
    public Vector3 m_CurScale = Vector3.One;
    public bool m_bShowState;
    public SceneObject? m_SkillLockRangeObject;
    public Vector3 m_CurSkillLockRangeScale = Vector3.One;
    public bool m_bShowSkillLockRangeState;
    public readonly Dictionary<NpcFlagType, SceneObject> _FlagMap = [];

    // The latest load of the arrow and of the aiming object. A clear or a newer load makes an earlier answer stale:
    // the look it was asked for has gone, and taking it would double the object or leave one behind.
    private int _arrowLoad;
    private int _skillCasterLoad;

    public void CreateArrow()
    {
        if (!HasRepresentMask(NpcRepresentMask.Arrow))
        {
            return;
        }

        SetRepresentState(NpcRepresentMask.Arrow, NpcRepresentState.Creating);
        // The counter is raised before it is stored, so the newest load carries its present value.
        // If load 1 is running, a clear makes it 2 and a new load 3; the answer with serial 1 is
        // then ignored.
        ResourceModule.LoadResourceAsync(false, ArrowPath, OnArrowLoaded, new MarkerLoad(this, m_nNpcID, ++_arrowLoad));
    }

    public void SetArrowDir(int nLogicDir)
    {
        if (_ArrowAnimator is { IsDestroyed: false } arrow)
        {
            // The mask keeps the table index within 0 to 255 and wraps the direction: 256 becomes
            // 0 and -1 becomes 255.
            arrow.SetDir(MissileDef.LogicDir2RepDir_16[nLogicDir & 0xFF]);
        }
    }

    public void ClearArrow()
    {
        if (_ArrowAnimator is { IsDestroyed: false } arrow)
        {
            arrow.SceneObject.Destroy();
        }

        _ArrowAnimator = null;
        _ArrowTransform = null;
        // Raised even when no arrow exists, because one may be loading and must not appear after
        // the clear.
        _arrowLoad++;
    }

    public void SetArrowVisable(bool visible) => _ArrowAnimator?.SceneObject.SetActive(visible);

    public void CreateSkillCaster()
    {
        if (!HasRepresentMask(NpcRepresentMask.SkillCaster))
        {
            return;
        }

        SetRepresentState(NpcRepresentMask.SkillCaster, NpcRepresentState.Creating);
        ResourceModule.LoadResourceAsync(false, SkillCasterPath, OnSkillCasterLoaded,
            new MarkerLoad(this, m_nNpcID, ++_skillCasterLoad));
    }

    public void ClearSkillCaster()
    {
        if (_SkillCasterTrans is { IsDestroyed: false } caster)
        {
            caster.SceneObject.Destroy();
        }

        _SkillCasterTrans = null;
        // As in ClearArrow, this makes an answer still on its way stale.
        _skillCasterLoad++;
    }

    public void CreateFightRange() => CreateRing(NpcRepresentMask.FightRange, m_FightRangeObject, OnFightRangeLoaded);

    /// <summary>
    /// The pending fields go by reference, so ShowRing can serve both rings and still store each
    /// one's wishes apart.
    /// </summary>
    public void ShowFightRange(bool bShow, float nScale) =>
        ShowRing(m_FightRangeObject, bShow, nScale, ref m_CurScale, ref m_bShowState);

    public void SetFightRange(float nScale) => SetRing(m_FightRangeObject, nScale, ref m_CurScale);

    public void CreateSkillLockRange() =>
        CreateRing(NpcRepresentMask.LockRange, m_SkillLockRangeObject, OnSkillLockRangeLoaded);

    public void ShowSkillLockRange(bool bShow, float nScale) => ShowRing(m_SkillLockRangeObject, bShow, nScale,
        ref m_CurSkillLockRangeScale, ref m_bShowSkillLockRangeState);

    public void SetSkillLockRange(float nScale) => SetRing(m_SkillLockRangeObject, nScale, ref m_CurSkillLockRangeScale);

    /// <summary>
    /// Calling it again for a flag that exists only moves it to the new height and shows it. A type
    /// without a path in _FlagPath is ignored.
    /// </summary>
    public void AddFlag(NpcFlagType nFlagType, float fOffsetY)
    {
        if (!_FlagPath.TryGetValue((int)nFlagType, out string? path))
        {
            return;
        }

        // A flag destroyed from outside can still be in the map, so it counts as missing and is
        // replaced.
        if (!_FlagMap.TryGetValue(nFlagType, out SceneObject? flag) || flag.IsDestroyed)
        {
            // A failed load stores nothing, so the next call tries again.
            if (PreloadResource.LoadResourceSync(path) is not { } made)
            {
                return;
            }

            flag = made;
            _FlagMap[nFlagType] = flag;
        }

        flag.Transform.SetParent(m_Transform, false);
        flag.AddMissingComponent<SortingGroup>();
        flag.Transform.LocalPosition = new Vector3(0, fOffsetY, 0);
        flag.SetActive(true);
    }

    public void RemoveFlag(NpcFlagType nFlagType)
    {
        if (_FlagMap.Remove(nFlagType, out SceneObject? flag))
        {
            // The flag is recycled rather than destroyed, and it has left the map first, so a
            // later AddFlag asks for an object anew.
            PreloadResource.RecycleSceneObject(flag, ResourceRecycleType.Common);
        }
    }

    /// <summary>Puts marker 0 or 1 under a targeted NPC, yellow when it can be attacked, green otherwise.</summary>
    public void SetSelectedEffect(bool bSelected, bool bCanAttack, int index)
    {
        if (!bSelected)
        {
            // Clears the marker by index alone, whichever NPC it is under at the moment.
            NpcManager.ClearSelectTarget(index);
            return;
        }

        // Only normal NPCs, players, dialogers and buildings can carry a marker; for other kinds
        // the marker stays where it was.
        if (m_nKind is not (0 or 1 or 2 or 9) || ResourceGlobal.GetNpcSelectEffect(index) is not { } marker)
        {
            return;
        }

        marker.SetActive(true);
        var render = marker.GetComponentInChildren<SpriteRenderer>(true);
        if (render is not null)
        {
            render.SortingOrder = -1;
            render.Color = bCanAttack ? new Color(1, 0.92156863f, 0.015686275f, 1) : new Color(0, 1, 0, 1);
        }

        // The parent is also the record of who is selected: GetTargetSelectNpcID reads the NPC
        // from it, and RemoveNpc uses it to free the marker before the NPC's object is used again.
        marker.Transform.SetParent(m_Transform, false);
        marker.Transform.LocalPosition = Vector3.Zero;
        marker.Transform.LocalScale = SelectScale();
    }

    /// <summary>
    /// Resource 1 takes the player shadow scales. For others the template's scale is divided by the
    /// NPC's own, which cancels the scale inherited from the parent: a wanted 1.5 on an NPC scaled
    /// to 0.5 gives 3 here and 1.5 on screen.
    /// </summary>
    private Vector3 SelectScale()
    {
        if (m_nNpcResID == 1)
        {
            return IsRiding() ? GameDefine._PlayerShadowRidingScale : GameDefine._PlayerShadowScale;
        }

        float s = m_NpcResTemplate?.m_fSelectEffectScale ?? 0;
        Vector3 own = m_Transform?.LocalScale ?? Vector3.One;
        // A missing template, a scale of 0 or less, or a zero axis that would divide by zero
        // leaves the marker at its plain size.
        return s > 0 && own.X != 0 && own.Y != 0 ? new Vector3(s / own.X, s / own.Y, 0) : Vector3.One;
    }

    private static void OnArrowLoaded(object? obj, object? param)
    {
        // A stale answer is normal and ends silently; the cases after it are logged as errors. The
        // staleness test must stay first, as the later steps change the NPC.
        if (param is not MarkerLoad load || load.Current(load.Owner._arrowLoad) is not { } npc)
        {
            return;
        }

        int id = load.NpcId;

        if (obj is not Template template)
        {
            LogHelper.ERROR("NpcArrow", "InitArrow obj == null nNpcID={0}", id);
            return;
        }

        if (npc._ArrowAnimator is not null)
        {
            LogHelper.ERROR("NpcArrow", "InitArrow _ArrowAnimator != null nNpcID={0}", id);
            return;
        }

        SceneObject arrow = template.Instantiate();
        arrow.KeepAcrossLoads();
        arrow.ResetTransform();
        npc._ArrowAnimator = arrow.GetComponent<NpcArrowAnimator>();
        arrow.AddMissingComponent<ResourceInfo>().SetInfo(ArrowPath, template);
        npc._ArrowTransform = arrow.Transform;
        // The arrow is placed in world space and not parented to the NPC, so it does not go away
        // with the NPC's object; ClearArrow has to destroy it.
        arrow.Transform.Position = npc.m_Transform?.Position ?? Vector3.Zero;
        npc.SetRepresentState(NpcRepresentMask.Arrow, NpcRepresentState.Ready);
        // SetArrowDir does nothing without an arrow, so directions set during the load were
        // skipped; the present one is applied now.
        npc.SetArrowDir(npc._LogicDir);
    }

    private static void OnSkillCasterLoaded(object? obj, object? param)
    {
        if (param is not MarkerLoad load || load.Current(load.Owner._skillCasterLoad) is not { } npc)
        {
            return;
        }

        int id = load.NpcId;

        if (obj is not Template template)
        {
            LogHelper.ERROR("SkillCaster", "InitSkillCaster obj == null nNpcID={0}", id);
            return;
        }

        SceneObject caster = template.Instantiate();
        caster.KeepAcrossLoads();
        caster.AddMissingComponent<ResourceInfo>().SetInfo(SkillCasterPath, template);
        npc._SkillCasterTrans = caster.Transform;
        caster.Transform.Position = npc.m_Transform?.Position ?? Vector3.Zero;
        // The aiming object starts hidden, and Ready means only that it is loaded.
        caster.SetActive(false);
        npc.SetRepresentState(NpcRepresentMask.SkillCaster, NpcRepresentState.Ready);
    }

    /// <summary>
    /// Both rings are made from the same resource; the mask bit and the answer handler tell them
    /// apart. A living ring is kept and only marked Ready.
    /// </summary>
    private void CreateRing(NpcRepresentMask bit, SceneObject? ring, OnPreResFinishHandler answer)
    {
        if (!HasRepresentMask(bit))
        {
            return;
        }

        if (ring is { IsDestroyed: false })
        {
            SetRepresentState(bit, NpcRepresentState.Ready);
            return;
        }

        SetRepresentState(bit, NpcRepresentState.Creating);
        // Only the id travels with the request, so the answer looks up the NPC registered under it
        // at that time.
        PreloadResource.LoadResourceAsync(false, FightRangePath, answer, m_nNpcID);
    }

    /// <summary>
    /// Returns true only when the NPC has taken the object; a missing NPC or a ring already in
    /// place gives false and leaves the NPC unchanged.
    /// </summary>
    private static bool OnFightRangeLoaded(SceneObject obj, object? param)
    {
        if (param is not int id || NpcManager.GetNpc(id) is not { } npc)
        {
            return false;
        }

        if (npc.m_FightRangeObject is { IsDestroyed: false })
        {
            LogHelper.ERROR("NpcFeature", "InitFightRange m_FightRangeObject != null nNpcID={0}", id);
            return false;
        }

        // Uses the scale and state that ShowRing or SetRing stored during the load. Without such a
        // call the ring arrives at scale 1 and hidden.
        npc.m_FightRangeObject = npc.HangRing(obj, npc.m_CurScale, npc.m_bShowState);
        npc.SetRepresentState(NpcRepresentMask.FightRange, NpcRepresentState.Ready);
        return true;
    }

    /// <summary>
    /// Follows the same rules as OnFightRangeLoaded, with the lock ring's own pending fields.
    /// </summary>
    private static bool OnSkillLockRangeLoaded(SceneObject obj, object? param)
    {
        if (param is not int id || NpcManager.GetNpc(id) is not { } npc)
        {
            return false;
        }

        if (npc.m_SkillLockRangeObject is { IsDestroyed: false })
        {
            LogHelper.ERROR("SkillLockRange", "InitSkillLockRange m_SkillLockRangeObject != null nNpcID = {0}", id);
            return false;
        }

        npc.m_SkillLockRangeObject = npc.HangRing(obj, npc.m_CurSkillLockRangeScale, npc.m_bShowSkillLockRangeState);
        npc.SetRepresentState(NpcRepresentMask.LockRange, NpcRepresentState.Ready);
        return true;
    }

    /// <summary>
    /// Local values are set after parenting, so they count relative to the NPC and the ring is
    /// centred on it.
    /// </summary>
    private SceneObject HangRing(SceneObject ring, Vector3 scale, bool show)
    {
        ring.Transform.SetParent(m_Transform, false);
        ring.Transform.LocalScale = scale;
        ring.Transform.LocalPosition = Vector3.Zero;
        ring.SetActive(show);
        return ring;
    }

    /// <summary>Without a ring yet, the scale and state wait for its arrival.</summary>
    private static void ShowRing(SceneObject? ring, bool show, float scale, ref Vector3 pendingScale, ref bool pendingShow)
    {
        if (ring is { IsDestroyed: false })
        {
            ring.SetActive(show);
            // Hiding leaves the scale alone, so the number passed along with a hide has no effect
            // on an existing ring.
            if (show)
            {
                ring.Transform.LocalScale = new Vector3(scale, scale, 0);
            }

            return;
        }

        pendingScale = new Vector3(scale, scale, 0);
        pendingShow = show;
    }

    /// <summary>
    /// Changes only the size: a hidden ring stays hidden, and a ring still loading keeps the state
    /// ShowRing asked for.
    /// </summary>
    private static void SetRing(SceneObject? ring, float scale, ref Vector3 pendingScale)
    {
        if (ring is { IsDestroyed: false })
        {
            ring.Transform.LocalScale = new Vector3(scale, scale, 0);
        }
        else
        {
            pendingScale = new Vector3(scale, scale, 0);
        }
    }

    /// <summary>One load of a marker for one NPC object; its answer counts only while it is that NPC's latest.</summary>
    private sealed record MarkerLoad(Npc Owner, int NpcId, int Serial)
    {
        /// <summary>The NPC, when it is still the registered one of its id and this is its latest load of the kind.</summary>
        public Npc? Current(int latest) =>
            latest == Serial && ReferenceEquals(NpcManager.GetNpc(NpcId), Owner) ? Owner : null;
    }
}
