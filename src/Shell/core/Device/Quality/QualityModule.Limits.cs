/*
 * Holds the player and missile limits, hands pool limits to the object pools and trims those pools
 * on request. OnQualityChanged supplies the pool limits from the current quality row.
 * StepClearMemory and ClearMemory then trim the same pools to different depths, and both finish by
 * clearing the recycle store and unloading the resource cache.
 */
namespace Vamtquist;

// Players shown, missile options, the pools' limits and the two memory passes.
public sealed partial class QualityModule
{
    public static int _MaxShowPlayerCount { get; set; }

    public static bool _MissileOptimization { get; set; }

    /// <summary>
    /// Kept in memory only, unlike _MissileOptimization, whose setter method also stores a
    /// preference.
    /// </summary>
    public static bool _LimitMissileCount { get; set; }

    public static void SetSceneObjectPoolCount(int min, int max)
    {
        PreloadResource.SetGcCheckInfo(min, max);
        NpcManager.SetPoolThreshold(min, max);
        // Animators and afterimages get six times the scene-object limits and feature data twice:
        // 10 and 20 become 60 and 120 here, and 20 and 40 below.
        NpcAnimatorPool.SetThreshold(6 * min, 6 * max);
        PlayerFeatureData.SetThreshold(2 * min, 2 * max);
        NpcAfterimageEffect.SetThreshold(6 * min, 6 * max);
    }

    public static void SetMissileObjectPoolCount(int min, int max)
    {
        MissileManager.SetPoolThreshold(min, max);
        SkillAnimatorPool.SetThreshold(min, max);
        MissileAfterimageEffect.SetThreshold(min, max);
    }

    public static void SetCacheRecycleLine(int line) => ResourceModule.CacheRecycleLine = line;

    /// <summary>How many other players are shown; out of range gives the row's maximum.</summary>
    public static void SetShowPlayerCount(int count, bool save)
    {
        // Comes from the current level's row, so the level has to be set before this call for its
        // own maximum to apply.
        int max = Row.MaxSyncPlayerCount;
        // With a maximum of 30, both -1 and 31 become 30, while 0 is valid and stays 0.
        if (count < 0 || count > max)
        {
            count = max;
        }

        _MaxShowPlayerCount = count;
        // Stores the corrected count, not the one passed in.
        if (save)
        {
            Preferences.SetInt("MaxShowPlayerCount", count);
        }
    }

    public static int GetShowPlayerCount() => _MaxShowPlayerCount;

    public static void SetMissileOptimization(bool on)
    {
        _MissileOptimization = on;
        Preferences.SetInt("MissileOptimization", on ? 1 : 0);
    }

    public static bool GetMissileOptimization() => _MissileOptimization;

    public static void SetLimitMissileCount(bool on) => _LimitMissileCount = on;

    public static bool GetLimitMissileCount() => _LimitMissileCount;

    /// <summary>Trims parked objects towards the pools' limits and unloads unused assets.</summary>
    public static void StepClearMemory()
    {
        // Goes to its minimum count even in this lighter pass.
        HonorStar.Adjust2MinCount();
        PlayerFeatureData.Adjust();
        NpcManager.AdjustPool();
        NpcAnimatorPool.Adjust();
        MissileManager.AdjustPool();
        SkillAnimatorPool.Adjust();
        NpcAfterimageEffect.Adjust();
        MissileAfterimageEffect.Adjust();
        PreloadResource.ClearRecycle();
        ResourceModule.UnLoadResourceCache(true);
    }

    /// <summary>Trims the pools down to their minimum counts and unloads unused assets.</summary>
    public static void ClearMemory()
    {
        HonorStar.Adjust2MinCount();
        PlayerFeatureData.Adjust2MinCount();
        NpcManager.AdjustPool2MinCount();
        NpcAnimatorPool.Adjust2MinCount();
        MissileManager.AdjustPool2MinCount();
        SkillAnimatorPool.Adjust2MinCount();
        NpcAfterimageEffect.Adjust2MinCount();
        MissileAfterimageEffect.Adjust2MinCount();
        // The head-text and blood-bar sets are trimmed only in this deeper pass.
        UESNpcHeadTextSet.Adjust2MinCount();
        UESNpcBloodBarSet.Adjust2MinCount();
        PreloadResource.ClearRecycle();
        ResourceModule.UnLoadResourceCache(true);
    }
}
