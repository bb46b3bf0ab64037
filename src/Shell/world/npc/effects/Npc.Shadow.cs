namespace Vamtquist;

// The shadow under an NPC: a part animator of its own under the shadow set, following the NPC every frame.
public sealed partial class Npc
{
    public Transform? _ShadowTransform;

    /// <summary>Requests the shadow of the look being built; player looks always get one.</summary>
    public void CreateShadow(string szPrefab)
    {
        if ((m_nNpcResID != 1 && !HasRepresentMask(NpcRepresentMask.Shadow)) || _ShadowTransform is not null
            || string.IsNullOrEmpty(szPrefab) || GetRepresentState(NpcRepresentMask.Shadow) == NpcRepresentState.Creating)
        {
            return;
        }

        SetRepresentState(NpcRepresentMask.Shadow, NpcRepresentState.Creating);
        if (!RequestOwnResource(szPrefab, ShadowAnswer, null))
        {
            SetRepresentState(NpcRepresentMask.Shadow, NpcRepresentState.None);
        }
    }

    public static void OnShadowLoadFinish(ResourceCacheData res, int nNpcId, object? param)
    {
        if (NpcManager.GetNpc(nNpcId) is not { } npc)
        {
            return;
        }

        if (res.Asset is not NpcAsset)
        {
            // A shadow that cannot come must not hold back the next look.
            npc.SetRepresentState(NpcRepresentMask.Shadow, NpcRepresentState.None);
            return;
        }

        npc.AddShadow(res);
    }

    public void AddShadow(ResourceCacheData res)
    {
        ClearShadow();
        NpcAnimator shadow = NpcAnimatorPool.Spawn();
        shadow.SceneObject.SetActive(false);
        shadow.SetAsset(res.Asset as NpcAsset, res);
        ShadowAnimator = shadow;
        shadow.SetSpeed(_CurAnimSpeed);
        _ShadowTransform = shadow.Transform;
        NpcShadowSet.Add(m_Transform, shadow.SceneObject, m_nKind, m_bIsMe);
        SetRepresentState(NpcRepresentMask.Shadow, NpcRepresentState.Ready);
        shadow.CrossFadeShadow(_CurAction, (int)_CurRepresentDir, true);
    }

    public void ClearShadow()
    {
        if (ShadowAnimator is { } shadow)
        {
            shadow.ResetColor();
            NpcAnimatorPool.Despawn(shadow);
        }

        ShadowAnimator = null;
        _ShadowTransform = null;
    }

    partial void RequestShadow(string path) => CreateShadow(path);

    partial void ReleaseShadow()
    {
        ClearShadow();
        SetRepresentState(NpcRepresentMask.Shadow, NpcRepresentState.None);
    }
}
