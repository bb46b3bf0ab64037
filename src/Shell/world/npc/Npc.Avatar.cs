using System.Globalization;
using Part = Vamtquist.GameDefine.PlayerPart;
using RepPart = Vamtquist.GameDefine.PlayerRepresentPart;

namespace Vamtquist;

// The layered avatar: looks requested by the core, built part by part from the request queues, animated with
// the NPC's action and direction, ordered for drawing, tinted and faded.
public sealed partial class Npc
{
    public Transform? m_FeatureRoot;
    public SortingGroup? FeatureSortingGroup;
    public readonly NpcAnimator?[] _FeaturePartList = new NpcAnimator?[(int)Part.count];
    public readonly Dictionary<Part, NpcAnimator> _FeaturePartObjMap = [];
    public NpcAnimator? ShadowAnimator;
    public PlayerFeatureData? _CurrentChangingFeature;
    public PlayerFeatureData? _WaitingChangeFeature;
    public PlayerFeatureData? _FeatureParam;
    public int _CurrentColorID;
    public readonly Dictionary<RepPart, bool> PartInitFlagMap = [];

    private readonly HashSet<string> _requestedPaths = [];

    // Drawn parts of the previous look that a running build replaces: they stay on screen, following the actions,
    // until the new look is complete, so that a look change that loads slowly never leaves the NPC invisible.
    internal readonly NpcAnimator?[] _RetiringParts = new NpcAnimator?[(int)Part.count];

    public bool IsRiding() => _FeatureParam?.IsRiding() ?? false;

    public void CreateFeatureRoot()
    {
        if (m_FeatureRoot is null || m_FeatureRoot.IsDestroyed)
        {
            var root = new SceneObject("Feature");
            FeatureSortingGroup = root.GetComponent<SortingGroup>() ?? root.AddComponent<SortingGroup>();
            FeatureSortingGroup.SortingLayerId = GameDefine.BuildinObjSortingLayerID;
            if (m_Transform is { } parent)
            {
                root.Transform.SetParent(parent, false);
            }

            m_FeatureRoot = root.Transform;
        }

        m_FeatureRoot.LocalPosition = Vector3.Zero;
        m_FeatureRoot.LocalRotation = Quaternion.Identity;
        m_FeatureRoot.LocalScale = Vector3.One;
        m_FeatureRoot.SceneObject.SetActive(true);
    }

    /// <summary>Keeps the core's newest look; it is built on the next frame on which no build runs.</summary>
    public void NpcChangeFeature(int nNpcResID, int nSex, int nBodyResID, int nWeaponResID, int nMantleResID,
        int nHorseResID, int nHeadResID, int nWindResID, int nWeaponEffectResID, int nHorseEffectResID)
    {
        var data = _WaitingChangeFeature ?? SpawnFeatureData();
        data.Reset(nSex);
        data.SetHead(nHeadResID);
        data.SetBody(nNpcResID == 1 ? nBodyResID : nNpcResID);
        data.SetWeapon(nWeaponResID);
        data.SetMantle(nMantleResID);
        data.SetWind(nWindResID);
        data.SetHorse(nHorseResID);
        data.SetWeaponEffect(nWeaponEffectResID);
        data.SetHorseEffect(nHorseResID <= 0 ? 0 : nHorseEffectResID);
        data.NpcResID = nNpcResID;
        _WaitingChangeFeature = data;
    }

    private static PlayerFeatureData SpawnFeatureData() => PlayerFeatureData.Pool?.Spawn() ?? new PlayerFeatureData();

    /// <summary>Starts building the waiting look when none is being built; drops the look of a hidden NPC.</summary>
    public void UpdateFeature()
    {
        if (!bRepresent || !_hasNpcFrame)
        {
            // A hidden NPC shows nothing, not even the previous look that a running build keeps.
            ReleaseRetiredParts();
        }

        if (_CurrentChangingFeature is not null || GetRepresentState(NpcRepresentMask.Shadow) == NpcRepresentState.Creating)
        {
            return;
        }

        if (!bRepresent || !_hasNpcFrame)
        {
            DropLookWhileHidden();
            return;
        }

        if (_WaitingChangeFeature is not { } next)
        {
            return;
        }

        _WaitingChangeFeature = null;
        if (_FeatureParam is { } applied && applied.IsSame(next)
            && GetRepresentState(NpcRepresentMask.Feature) != NpcRepresentState.None)
        {
            PlayerFeatureData.Pool?.Despawn(next);
            return;
        }

        StartBuild(next);
    }

    private void DropLookWhileHidden()
    {
        if (GetRepresentState(NpcRepresentMask.Shadow) == NpcRepresentState.Ready)
        {
            ReleaseShadow();
            SetRepresentState(NpcRepresentMask.Shadow, NpcRepresentState.None);
        }

        if (GetRepresentState(NpcRepresentMask.Feature) != NpcRepresentState.Ready)
        {
            return;
        }

        ClearFeature();
        SetRepresentState(NpcRepresentMask.Feature, NpcRepresentState.None);

        // The applied look is built again when the NPC is shown again, unless a newer one already waits.
        if (_WaitingChangeFeature is null)
        {
            _WaitingChangeFeature = _FeatureParam;
        }
        else if (_FeatureParam is { } old)
        {
            PlayerFeatureData.Pool?.Despawn(old);
        }

        _FeatureParam = null;
        _CurrentChangingFeature = null;
    }

    private void StartBuild(PlayerFeatureData next)
    {
        _CurrentChangingFeature = next;
        bool full = true;
        List<RepPart>? changed = null;
        if (_FeatureParam is { } applied)
        {
            full = applied.GetDiff(next, out changed);
            if (full)
            {
                for (var part = Part.head; part < Part.count; part++)
                {
                    RetireFeaturePart(part);
                }
            }
            else if (changed is not null)
            {
                PlayerFeatureData.DeleteParts(changed, RetireFeaturePart);
            }
        }

        SetRepresentState(NpcRepresentMask.Feature, NpcRepresentState.Creating);
        m_nNpcResID = next.NpcResID;
        m_NpcResTemplate = RepresentSetting.GetNpcRes(m_nNpcResID);
        if (full)
        {
            ReleaseShadow();
        }

        RequestShadow(m_nNpcResID == 1 ? next.GetShadowAssetPath() : m_NpcResTemplate?.m_szShadowResFile ?? "");
        AddFeatureParts(full, changed);
    }

    public void AddFeatureParts(bool bChangeAll, List<RepPart>? list)
    {
        PartInitFlagMap.Clear();
        _requestedPaths.Clear();
        if (_CurrentChangingFeature is not { } feature)
        {
            return;
        }

        for (var part = RepPart.helm; part < RepPart.count; part++)
        {
            if (feature.GetPartID(part) > 0 && (bChangeAll || list is null || list.Contains(part)))
            {
                PartInitFlagMap[part] = false;
            }
        }

        if (PartInitFlagMap.Count == 0)
        {
            OnAllFeatureLoadFinish();
            return;
        }

        // A copy: an answer from the cache arrives inside the request and may complete the build.
        var taken = new List<RepPart>(PartInitFlagMap.Keys);
        foreach (var part in taken)
        {
            string? path = m_nNpcResID == 1 ? feature.GetAssetPath(part) : m_NpcResTemplate?.m_szResFile;
            RequestPart(part, path);
        }
    }

    private void RequestPart(RepPart part, string? path)
    {
        // The queues keep one request per NPC and path; a part that cannot be asked for counts as arrived, without
        // layers, so that the rest of the look still shows.
        if (string.IsNullOrEmpty(path) || !_requestedPaths.Add(path))
        {
            OnFeatureLoadFinish(part);
            return;
        }

        bool own = NpcManager.m_Player is { } player && player.m_nNpcID == m_nNpcID;
        if (own)
        {
            MainRoleResourceModule.Instance.AddMainRoleResRequest(m_nNpcID, path, ResourceWaitResSortWeight.RWRSW_OWN_ROLE,
                OnAssetLoadFinish, part);
        }
        else
        {
            NpcResourceModule.Instance.AddNpcResRequest(m_nNpcID, path, ResourceWaitResSortWeight.RWRSW_OTHER_ROLE,
                OnAssetLoadFinish, part);
        }
    }

    /// <summary>A queue's answer for one represented part of an NPC's look.</summary>
    public static void OnAssetLoadFinish(ResourceCacheData res, int nNpcId, object? param)
    {
        if (param is RepPart part && NpcManager.GetNpc(nNpcId) is { } npc)
        {
            npc.OnPartArrived(part, res.Asset, res);
        }
    }

    /// <summary>
    /// One represented part of the running build arrived. A failed load or an asset of the wrong kind counts as
    /// arrived without layers, so the rest of the look still shows and later looks are not blocked.
    /// </summary>
    internal void OnPartArrived(RepPart part, Asset? asset, ResourceCacheData? res)
    {
        if (_CurrentChangingFeature is null)
        {
            return;
        }

        if (asset is { IsDestroyed: false })
        {
            LoadAssetFeatureCallBack(asset, part, res);
        }
        else
        {
            OnFeatureLoadFinish(part);
        }
    }

    public void LoadAssetFeatureCallBack(object asset, RepPart part, ResourceCacheData? res)
    {
        PlayerFeatureData.CreateRepresentPart(m_nNpcResID, asset, part, CreatePart, res);
        OnFeatureLoadFinish(part);
    }

    public void CreatePart(NpcAsset asset, Part part, ResourceCacheData? res)
    {
        if (_FeaturePartObjMap.ContainsKey(part))
        {
            DebugEx.LogError(string.Format(CultureInfo.InvariantCulture, "CreatePart part={0} already exist", part));
            ResetFeaturePart(part);
        }

        var animator = NpcAnimatorPool.Spawn();
        animator.SetVisible(false);
        animator.SetAsset(asset, res);
        if (m_FeatureRoot is { } root)
        {
            animator.Transform.SetParent(root, false);
        }

        _FeaturePartList[(int)part] = animator;
        _FeaturePartObjMap[part] = animator;
    }

    public void ResetFeaturePart(Part part)
    {
        if (_FeaturePartObjMap.Remove(part, out var animator))
        {
            animator.ResetColor();
            NpcAnimatorPool.Despawn(animator);
        }

        _FeaturePartList[(int)part] = null;
    }

    public void ClearFeature()
    {
        for (var part = Part.head; part < Part.count; part++)
        {
            ResetFeaturePart(part);
        }

        ReleaseRetiredParts();
    }

    /// <summary>Takes a drawn part out of the look, keeping it on screen until the running build completes.</summary>
    private void RetireFeaturePart(Part part)
    {
        if (!_FeaturePartObjMap.Remove(part, out var animator))
        {
            return;
        }

        _FeaturePartList[(int)part] = null;
        if (_RetiringParts[(int)part] is { } older)
        {
            older.ResetColor();
            NpcAnimatorPool.Despawn(older);
        }

        _RetiringParts[(int)part] = animator;
    }

    private void ReleaseRetiredParts()
    {
        for (int i = 0; i < _RetiringParts.Length; i++)
        {
            if (_RetiringParts[i] is { } animator)
            {
                animator.ResetColor();
                NpcAnimatorPool.Despawn(animator);
                _RetiringParts[i] = null;
            }
        }
    }

    public void RemoveFeature(List<RepPart>? list)
    {
        if (list is not null)
        {
            PlayerFeatureData.DeleteParts(list, ResetFeaturePart);
        }
    }

    public void OnFeatureLoadFinish(RepPart part)
    {
        if (!PartInitFlagMap.ContainsKey(part))
        {
            return;
        }

        PartInitFlagMap[part] = true;
        if (!IsAllFeaturePartFinished())
        {
            return;
        }

        foreach (var animator in _FeaturePartObjMap.Values)
        {
            animator.SetVisible(true);
        }

        OnAllFeatureLoadFinish();
    }

    public bool IsAllFeaturePartFinished()
    {
        foreach (bool arrived in PartInitFlagMap.Values)
        {
            if (!arrived)
            {
                return false;
            }
        }

        return true;
    }

    public void OnAllFeatureLoadFinish()
    {
        if (_CurrentChangingFeature is { } built)
        {
            if (_FeatureParam is { } old && !ReferenceEquals(old, built))
            {
                PlayerFeatureData.Pool?.Despawn(old);
            }

            _FeatureParam = built;
        }

        _CurrentChangingFeature = null;
        PartInitFlagMap.Clear();
        ReleaseRetiredParts();
        SetRepresentState(NpcRepresentMask.Feature, NpcRepresentState.Ready);
        _ActionFuncMap[(int)_CurAction]?.Invoke(true);
        ResetHeight();
        ActiveAction(true);
        Color tint = _CurrentColorID == 0 ? Color.White : RepresentSetting.GetColorSet(_CurrentColorID);
        float alpha = m_bSelfYinShen ? 0.5f : 1f;
        foreach (var animator in _FeaturePartObjMap.Values)
        {
            animator.SetColorRGB(tint);
            animator.SetAlpha(alpha);
        }
    }

    /// <summary>Restarts the current action when the look is ready and something changed since.</summary>
    public void UpdateAnimation()
    {
        if (GetRepresentState(NpcRepresentMask.Feature) == NpcRepresentState.Ready && _NeedUpdateAnimation)
        {
            _ActionFuncMap[(int)_CurAction]?.Invoke(false);
        }
    }

    /// <summary>The per-frame drawing order of the player look, when all visible parts reached a new frame.</summary>
    public void UpdatePartOrder()
    {
        if (m_nNpcResID != 1 || _FeatureParam is not { } feature || !AnyShownPartChangedFrame())
        {
            return;
        }

        PlayerFeatureData.ModifyFeaturePartSpecialOrder(_FeaturePartObjMap, feature.Sex, _CurRepresentDir,
            feature.ActionGroup, _CurAction, feature.HasGuaJian);
    }

    /// <summary>
    /// Whether a shown part reached a new frame since the order last looked: without one the order stays as it is,
    /// which most frames of most players find out here, on the parts' array, rather than over the map twice.
    /// </summary>
    private bool AnyShownPartChangedFrame()
    {
        foreach (var animator in _FeaturePartList)
        {
            if (animator is { Visible: true, IsFrameChanged: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A tint by colour id; 1 outranks 3, which outranks 2, and 0 clears it.</summary>
    public void SetFeatureColor(int nColorID)
    {
        if (nColorID == 0)
        {
            _CurrentColorID = 0;
            TintParts(Color.White);
            return;
        }

        bool accept = _CurrentColorID switch
        {
            1 => false,
            2 => nColorID is 1 or 3,
            3 => nColorID == 1,
            _ => true,
        };
        if (!accept)
        {
            return;
        }

        _CurrentColorID = nColorID;
        TintParts(RepresentSetting.GetColorSet(nColorID));
    }

    public void ResetFeatureColor(int nOldColorID)
    {
        if (nOldColorID != _CurrentColorID)
        {
            return;
        }

        _CurrentColorID = 0;
        TintParts(Color.White);
    }

    public void SetFeatureAlpha(float alpha)
    {
        foreach (var animator in _FeaturePartObjMap.Values)
        {
            animator.SetAlpha(alpha);
        }

        foreach (var animator in _RetiringParts)
        {
            animator?.SetAlpha(alpha);
        }
    }

    private void TintParts(Color colour)
    {
        foreach (var animator in _FeaturePartObjMap.Values)
        {
            animator.SetColorRGB(colour);
        }

        foreach (var animator in _RetiringParts)
        {
            animator?.SetColorRGB(colour);
        }
    }
}
