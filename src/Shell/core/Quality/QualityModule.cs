/*
 * Holds the chosen quality level and its table row as static state and turns them into pool
 * thresholds, a limit on shown players and missile options. Init loads the table, restores the
 * player's switches, picks a level and then calls OnQualityChanged. Setting _CurrentQuality only
 * selects and stores the row; the pools follow when OnQualityChanged is called afterwards. Choices
 * that should last are written to Preferences as integers. The two memory passes at the end trim
 * the pools that received the thresholds.
 */
using System.Collections;

namespace Vamtquist;

/// <summary>
/// How much the client may show and cache on this device: the current quality level with its row of limits, the
/// number of other players shown, the missile options and the player's effect and name-display switches. The
/// level's row is pushed into the presentation pools when it changes.
/// </summary>
public static partial class QualityModule
{
    public const string TablePath = "Setting/Quality/QualitySetting_Android.tab";
    private const string Context = "QualityModule";

    /// <summary>
    /// The numbers are used outside the enum: the table's QualityLevel is cast to it and the stored
    /// preference holds it, so renumbering would change what saved choices mean.
    /// </summary>
    public enum Quality
    {
        None = -1,
        VeryLow = 0,
        Low = 1,
        Middle = 2,
        High = 3,
    }

    /// <summary>
    /// Starts at None, which differs from the real levels, so the first choice in Init is not
    /// skipped as unchanged.
    /// </summary>
    public static Quality _currentQuality = Quality.None;
    public static Dictionary<Quality, QualitySetting> _AllSettings = [];
    /// <summary>
    /// Null until a level is set or OnQualityChanged runs; the readers that may come earlier fall
    /// back to 0.
    /// </summary>
    public static QualitySetting? _Setting;
    public static int _MaxShowPlayerCount;
    public static bool _MissileOptimization;
    public static bool _LimitMissileCount;
    public static bool _ShowPlayerFactionAndLevel;
    public static bool _ShowNpcLevelAndId;
    public static int IsShowMissileCollideRang;
    public static bool m_bShowCastEffect;
    public static bool m_bShowMissileEffect;
    public static bool m_bShowNPCMissileEffect;
    public static bool m_bShowCollisionEffect;

    public static int _CurrentQuality
    {
        get => (int)_currentQuality;
        set => SetQuality(value);
    }

    public static bool bShowCastEffect
    {
        get => m_bShowCastEffect;
        set => SetSwitch(ref m_bShowCastEffect, value, "ShowCastEffect");
    }

    public static bool bShowMissileEffect
    {
        get => m_bShowMissileEffect;
        set => SetSwitch(ref m_bShowMissileEffect, value, "ShowMissileEffect");
    }

    public static bool bShowNPCMissileEffect
    {
        get => m_bShowNPCMissileEffect;
        set => SetSwitch(ref m_bShowNPCMissileEffect, value, "ShowNPCMissileEffect");
    }

    public static bool bShowCollisionEffect
    {
        get => m_bShowCollisionEffect;
        set => SetSwitch(ref m_bShowCollisionEffect, value, "ShowCollisionEffect");
    }

    /// <summary>The module's start-up: reads the table and the stored choices, then pushes the level's row.</summary>
    public static IEnumerator Init()
    {
        var obj = new SceneObject("QualityModule");
        obj.KeepAcrossLoads();
        // The row is read at each call, so a later level change takes effect without assigning the
        // delegate again.
        NpcManager.NpcShowRange = static () => _Setting?.NpcShowRange ?? 0;
        NpcManager.MaxShowPlayerCount = static () => _MaxShowPlayerCount;
        // Must come before the level is chosen, since both AutoDetectQuality and SetQuality look
        // into _AllSettings.
        LoadQualitySetting();
        // A missing preference counts as on. The fields start false, so a value of 1 passes
        // through the setter and is written back, while a stored 0 changes nothing.
        bShowCastEffect = Preferences.GetInt("ShowCastEffect", 1) == 1;
        bShowMissileEffect = Preferences.GetInt("ShowMissileEffect", 1) == 1;
        bShowNPCMissileEffect = Preferences.GetInt("ShowNPCMissileEffect", 1) == 1;
        bShowCollisionEffect = Preferences.GetInt("ShowCollisionEffect", 1) == 1;
        _CurrentQuality = AutoDetectQuality();
        // Needs the row selected by the line above. A missing preference gives -1, which
        // SetShowPlayerCount turns into the row's maximum.
        OnQualityChanged(false, Preferences.GetInt("MaxShowPlayerCount", -1));
        bool veryLow = _currentQuality == Quality.VeryLow;
        // The lowest level forces the optimisation on without storing it, so the player's own
        // choice is still there for a higher level.
        _MissileOptimization = veryLow || Preferences.GetInt("MissileOptimization", 0) == 1;
        _LimitMissileCount = veryLow;
        _ShowPlayerFactionAndLevel = Preferences.GetInt("ShowPlayerFactionAndLevel", 0) == 1;
        _ShowNpcLevelAndId = false;
        // Repeats the count with save on, so the preference ends up holding the limited value
        // instead of -1 or a number above the row's maximum.
        SetShowPlayerCount(Preferences.GetInt("MaxShowPlayerCount", -1), true);
        yield return null;
    }

    public static void LoadQualitySetting()
    {
        // Emptied before loading, so a failed load leaves no rows of an earlier table behind.
        _AllSettings = [];
        var table = new TabFile();
        if (!table.LoadFile(TablePath))
        {
            return;
        }

        // Rows are counted from 1 and the end is included: with nRowCount 5, rows 2 to 5 are read
        // and row 1 is passed over. If two rows share a level, the later one wins.
        for (int row = 2; row <= table.nRowCount; row++)
        {
            QualitySetting setting = QualitySetting.FromRow(table, row);
            _AllSettings[(Quality)setting.QualityLevel] = setting;
        }
    }

    /// <summary>The stored choice when there is one, else the highest level the table has.</summary>
    public static int AutoDetectQuality()
    {
        int stored = Preferences.GetInt("QualitySetting", 0);
        if (stored != 0)
        {
            LogHelper.INFO(Context, "AutoDetectQuality use stored {0}", (Quality)stored);
            return stored;
        }

        Quality best = Quality.High;
        // Steps down from High until the table has the level: with rows for 0, 1 and 2 the result
        // is Middle. It stops at VeryLow even when the table is empty.
        while (best > Quality.VeryLow && !_AllSettings.ContainsKey(best))
        {
            best--;
        }

        LogHelper.INFO(Context, "AutoDetectQuality = {0}", best);
        return (int)best;
    }

    public static void SetQuality(int level)
    {
        // An unchanged level returns before the row lookup, so reloading the table does not by
        // itself replace _Setting.
        if (level == (int)_currentQuality)
        {
            return;
        }

        _currentQuality = (Quality)level;
        // A level without a row gets a fresh setting that carries only the level number, so
        // _Setting is not null after a change.
        _Setting = _AllSettings.GetValueOrDefault(_currentQuality) ?? new QualitySetting { QualityLevel = level };
        Preferences.SetInt("QualitySetting", level);
        LogHelper.INFO(Context, "SetQuality = {0}", _currentQuality);
    }

    /// <summary>Pushes the current row into the presentation pools, then tells Lua.</summary>
    public static void OnQualityChanged(bool save, int maxShowPlayer)
    {
        // The row is settled first because SetShowPlayerCount reads its limit from _Setting.
        QualitySetting row = _Setting ??= new QualitySetting();
        SetShowPlayerCount(maxShowPlayer, save);
        SetSceneObjectPoolCount(row.MinSceneObjectPoolCount, row.MaxSceneObjectPoolCount);
        SetMissileObjectPoolCount(row.MinMissileObjectPoolCount, row.MaxMissileObjectPoolCount);
        // Sent last, so the Lua handler runs when the new limits are already in place.
        CppModule.EventNotify(10216);
    }

    public static void SetSceneObjectPoolCount(int min, int max)
    {
        PreloadResource.SetGcCheckInfo(min, max);
        NpcManager.SetPoolThreshold(min, max);
        // These pools get multiples of the row's numbers: min 5 and max 20 become 30 and 120 here
        // and for the afterimages, and 10 and 40 for PlayerFeatureData.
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

    public static void SetShowPlayerCount(int count, bool save)
    {
        int most = _Setting?.MaxSyncPlayerCount ?? 0;
        // Negative means "as many as allowed". With a limit of 20, both -1 and 35 become 20, while
        // 0 and 12 stay. Without a row the limit is 0, so the result is 0.
        if (count < 0 || count > most)
        {
            count = most;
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

    /// <summary>
    /// Not stored, unlike the optimisation switch: Init derives it from the quality level again.
    /// </summary>
    public static void SetLimitMissileCount(bool on) => _LimitMissileCount = on;

    public static bool GetLimitMissileCount() => _LimitMissileCount;

    public static void SetShowPlayerFactionAndLevel(bool on)
    {
        _ShowPlayerFactionAndLevel = on;
        Preferences.SetInt("ShowPlayerFactionAndLevel", on ? 1 : 0);
    }

    public static bool GetShowPlayerFactionAndLevel() => _ShowPlayerFactionAndLevel;

    /// <summary>
    /// Lasts for the running session only; Init sets it back to false.
    /// </summary>
    public static void SetShowNpcLevelAndId(bool on) => _ShowNpcLevelAndId = on;

    public static bool GetShowNpcLevelAndId() => _ShowNpcLevelAndId;

    public static void SetShowMissileCollideRang(int value) => IsShowMissileCollideRang = value;

    /// <summary>The step-wise memory pass over the presentation pools.</summary>
    public static void StepClearMemory()
    {
        // HonorStar goes straight to its minimum in this pass too; the other pools use their
        // milder Adjust.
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

    /// <summary>The full memory pass: pools down to their minimum counts and the overlay caches trimmed.</summary>
    public static void ClearMemory()
    {
        // Covers the same pools as StepClearMemory plus the two overlay sets, so a pool added to
        // one pass usually belongs in the other.
        HonorStar.Adjust2MinCount();
        PlayerFeatureData.Adjust2MinCount();
        NpcManager.AdjustPool2MinCount();
        NpcAnimatorPool.Adjust2MinCount();
        MissileManager.AdjustPool2MinCount();
        SkillAnimatorPool.Adjust2MinCount();
        NpcAfterimageEffect.Adjust2MinCount();
        MissileAfterimageEffect.Adjust2MinCount();
        UESNpcHeadTextSet.Adjust2MinCount();
        UESNpcBloodBarSet.Adjust2MinCount();
        PreloadResource.ClearRecycle();
        ResourceModule.UnLoadResourceCache(true);
    }

    /// <summary>
    /// Takes the backing field by reference, as a property cannot be passed that way. An equal
    /// value returns early, which spares the preference write; key must match the name Init reads.
    /// </summary>
    private static void SetSwitch(ref bool field, bool value, string key)
    {
        if (field == value)
        {
            return;
        }

        field = value;
        Preferences.SetInt(key, value ? 1 : 0);
    }
}
