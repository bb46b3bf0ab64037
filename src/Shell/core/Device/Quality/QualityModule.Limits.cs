namespace Vamtquist;

// Players shown, missile options, the pools' limits and the two memory passes.
public sealed partial class QualityModule
{
    public static int _MaxShowPlayerCount { get; set; }

    public static bool _MissileOptimization { get; set; }

    public static bool _LimitMissileCount { get; set; }

    /// <summary>Limits of the pools of characters; the presentation layer's pools register here.</summary>
    internal static event Action<int, int>? SceneObjectPoolLimits;

    /// <summary>Limits of the pools of missiles; the presentation layer's pools register here.</summary>
    internal static event Action<int, int>? MissileObjectPoolLimits;

    /// <summary>The presentation layer's trimming passes, run by the two memory passes.</summary>
    internal static event Action<bool>? TrimPools;

    public static void SetSceneObjectPoolCount(int min, int max)
    {
        PreloadResource.SetGcCheckInfo(min, max);
        SceneObjectPoolLimits?.Invoke(min, max);
    }

    public static void SetMissileObjectPoolCount(int min, int max) => MissileObjectPoolLimits?.Invoke(min, max);

    public static void SetCacheRecycleLine(int line) => ResourceModule.CacheRecycleLine = line;

    /// <summary>How many other players are shown; out of range gives the row's maximum.</summary>
    public static void SetShowPlayerCount(int count, bool save)
    {
        int max = Row.MaxSyncPlayerCount;
        if (count < 0 || count > max)
        {
            count = max;
        }

        _MaxShowPlayerCount = count;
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
        TrimPools?.Invoke(false);
        PreloadResource.ClearRecycle();
        ResourceModule.UnLoadResourceCache(true);
    }

    /// <summary>Trims the pools down to their minimum counts and unloads unused assets.</summary>
    public static void ClearMemory()
    {
        TrimPools?.Invoke(true);
        PreloadResource.ClearRecycle();
        ResourceModule.UnLoadResourceCache(true);
    }
}
