using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// One-shot world effects that the core places at a point: a flip-book of the effect table that plays once on
/// the "Effect" layer and returns itself to its pool. Requests for one path are answered together.
/// </summary>
[LuaExport]
public static class EffectManager
{
    private const string Context = "EffectManager";

    /// <summary>One requested world effect: its id and world position.</summary>
    public readonly record struct CallbackData(int nEffectResID, float fX, float fY);

    public static void Init() => AssetResourceModule.OnWorldEffectLoadFinish = OnWorldEffectLoadFinish;

    public static void PlayWorldEffect(int nEffectResID, float fX, float fY)
    {
        if (RepresentSetting.GetEffectResInfo(nEffectResID) is not { } row)
        {
            LogMissing(nEffectResID);
            return;
        }

        AssetResourceModule.AddWorldEffectResRequest(row.resInfo.ResFile, ResourceWaitResSortWeight.RWRSW_WORLD_EFFECT,
            new CallbackData(nEffectResID, fX, fY));
    }

    public static void OnWorldEffectLoadFinish(ResourceCacheData resInfo, object? param)
    {
        if (param is not CallbackData data || resInfo.Asset is null)
        {
            return;
        }

        if (RepresentSetting.GetEffectResInfo(data.nEffectResID) is not { } row)
        {
            LogMissing(data.nEffectResID);
            return;
        }

        SkillAnimator animator = SkillAnimatorPool.Spawn();
        animator.SetAsset(resInfo.Asset as SkillAsset, resInfo);
        animator.Transform.SetParent(null, true);
        animator.Transform.Position = new Vector3(data.fX, data.fY, 0);
        animator.SetSpeed(row.fAniSpeed);
        animator.frame = 0;
        animator.Loop = false;
        if (animator.GetRender() is { } render)
        {
            render.SortingLayerId = GameDefine.EffectSortingLayerID;
        }

        animator.FinishEvent = () => SkillAnimatorPool.Despawn(animator);
        animator.SceneObject.SetActive(true);
    }

    private static void LogMissing(int id) =>
        LogHelper.ERROR(Context, "PlayOnceEffect No Effect Res {0} in effectRes.tab,please check!", id);
}
