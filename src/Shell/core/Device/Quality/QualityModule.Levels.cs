namespace Vamtquist;

// The quality table, the level choice and the push of the current row into the queues, pools and renderer.
public sealed partial class QualityModule
{
    public const string QualityTablePath = "Setting/Quality/QualitySetting_Android.tab";

    internal static Quality _currentQuality { get; private set; } = Quality.None;

    private static Quality _RecommandQuality = Quality.VeryLow;

    /// <summary>Opens a table by path, or nothing when it is missing; tests hand in their own text.</summary>
    internal static Func<string, TabLoader.Shell?> OpenTable { get; set; } = TabLoader.TryLoad;

    public static Dictionary<int, QualitySetting> _AllSettings { get; set; } = [];

    public static QualitySetting? _Setting { get; set; }

    /// <summary>The current level; writing it is <see cref="SetQuality"/>.</summary>
    public static int _CurrentQuality
    {
        get => (int)_currentQuality;
        set => SetQuality(value);
    }

    /// <summary>The row of the current level, or the column defaults before the first level is set.</summary>
    internal static QualitySetting Row => _Setting ?? DefaultRow;

    private static readonly QualitySetting DefaultRow = new();

    public static int GetRecommandQuality() => (int)_RecommandQuality;

    /// <summary>Reads the quality table; of a repeated level the first row stays.</summary>
    public static void LoadQualitySetting()
    {
        _AllSettings = [];
        TabLoader.Shell? table = OpenTable(QualityTablePath);
        if (table is null)
        {
            LogHelper.ERROR(Context, "LoadQualitySetting Failed");
        }
        else
        {
            foreach (TabLoader.Row row in table)
            {
                int level = row.GetInt("QualityLevel", (int)Quality.None);
                if (!_AllSettings.TryAdd(level, QualitySetting.FromRow(row)))
                {
                    LogHelper.ERROR(Context, "LoadQualitySetting QualityLevel {0} allready exist!", [level]);
                }
            }
        }

        LoadEffectSwitches();
    }

    /// <summary>Sets the current level and stores it; the limits follow only with <see cref="OnQualityChanged"/>.</summary>
    public static void SetQuality(int level)
    {
        if (level == (int)_currentQuality)
        {
            return;
        }

        _currentQuality = (Quality)level;
        _Setting = RowOf(level);
        Preferences.SetInt("QualitySetting", level);
        Preferences.Save();
        LogHelper.INFO(Context, "SetQuality = {0}", [_currentQuality.ToString()]);
    }

    /// <summary>
    /// The row of a level. A level without a row (a bad stored value, a table that failed) takes the nearest
    /// level's row, the lower one on a tie, or the column defaults when there are no rows, with an error line.
    /// </summary>
    private static QualitySetting RowOf(int level)
    {
        if (_AllSettings.TryGetValue(level, out QualitySetting? row))
        {
            return row;
        }

        int nearest = int.MinValue;
        foreach (int candidate in _AllSettings.Keys)
        {
            long distance = Math.Abs((long)candidate - level);
            long best = Math.Abs((long)nearest - level);
            if (nearest == int.MinValue || distance < best || (distance == best && candidate < nearest))
            {
                nearest = candidate;
            }
        }

        LogHelper.ERROR(Context, "SetQuality {0} has no row, using {1}", [level, nearest == int.MinValue ? "defaults" : nearest]);
        return nearest == int.MinValue ? new QualitySetting() : _AllSettings[nearest];
    }

    /// <summary>The level that the device rule gives, or the player's stored choice where the rule allows it.</summary>
    public static int AutoDetectQuality()
    {
        _RecommandQuality = AutoDetectQuality_Android();
        if (_RecommandQuality == Quality.VeryLow)
        {
            LogHelper.INFO(Context, "AutoDetectQuality = {0}", [_RecommandQuality.ToString()]);
            return (int)Quality.VeryLow;
        }

        int stored = Preferences.GetInt("QualitySetting", 0);
        if (stored != 0)
        {
            LogHelper.INFO(Context, "AutoDetectQuality use the stored QualitySetting = {0}", [((Quality)stored).ToString()]);
            return stored;
        }

        LogHelper.INFO(Context, "AutoDetectQuality = {0}", [_RecommandQuality.ToString()]);
        return (int)_RecommandQuality;
    }

    private static Quality AutoDetectQuality_Android()
    {
        if (IsVirtualMachine)
        {
            return Quality.High;
        }

        if (DeviceModel is not null && _AndroidDeviceQualitySettingByModel.TryGetValue(DeviceModel, out Quality byModel))
        {
            return byModel;
        }

        if (GraphicsDeviceName is not null && _AndroidDeviceQualitySetting.TryGetValue(GraphicsDeviceName, out Quality byGpu))
        {
            return byGpu;
        }

        return TotalMemMB <= 3072 ? Quality.VeryLow : TotalMemMB <= 4096 ? Quality.Low : Quality.High;
    }

    /// <summary>Pushes the current row into the request queues, caches, pools and the renderer; tells Lua.</summary>
    public static void OnQualityChanged(bool save, int maxShowPlayerCount)
    {
        QualitySetting row = Row;
        AssetResourceModule.nMaxCache = row.AssetCacheCount;
        AssetResourceModule._OnceLoadResCount = row.OnceLoadResourceCount;
        AssetResourceModule._OnceReleaseResCount = row.AssetOnceReleaseResourceCount;
        AssetResourceModule.SetCacheTime(row.AssetResCacheTime);
        UIResourceModule.nMaxCache = row.UICacheCount;
        UIResourceModule._OnceLoadResCount = row.UIOnceLoadResourceCount;
        UIResourceModule._OnceReleaseResCount = row.UIOnceReleaseResourceCount;
        UIResourceModule.SetCacheTime(row.UIResCacheTime);
        SetQueue(NpcResourceModule.Instance, row.NpcCacheCount, row.NpcOnceLoadResourceCount,
            row.NpcOnceReleaseResourceCount, row.NpcResCacheTime);
        SetQueue(MissileResourceModule.Instance, row.MissileCacheCount, row.MissileOnceLoadResourceCount,
            row.MissileOnceReleaseResourceCount, row.MissileResCacheTime);
        MainRoleResourceModule.Instance.SetMaxCacheCount(row.MainRoleCacheCount);
        SetCacheRecycleLine(row.CacheRecycleLine);
        SetShowPlayerCount(maxShowPlayerCount, save);
        SetSceneObjectPoolCount(row.MinSceneObjectPoolCount, row.MaxSceneObjectPoolCount);
        SetMissileObjectPoolCount(row.MinMissileObjectPoolCount, row.MaxMissileObjectPoolCount);
        Graphics.QualityLevel = row.VennumQualityLevel;
        SetTargetFrameRate(row.RenderFPS);
        CppModule.EventNotify(QualityChangedEvent);
    }

    /// <summary>Shell event to Lua when the quality row was pushed.</summary>
    public const int QualityChangedEvent = 10216;

    private static void SetQueue(BaseAssetResourceModule queue, int cache, int onceLoad, int onceRelease, int seconds)
    {
        queue.SetMaxCacheCount(cache);
        queue.SetOnceLoadResCount(onceLoad);
        queue.SetOnceReleaseResCount(onceRelease);
        queue.SetCacheTime(seconds);
    }

    public static bool CheckUseAutoDestroyUI() => Row.AutoDestroyUI > 0;

    public static int GetUseAutoDestroyUIDelay() => Row.AutoDestroyUIDelaySec;

    public static bool CheckDestroySpriteOnDisable() => Row.DestroySpriteOnDisable > 0;
}
