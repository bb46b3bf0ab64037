using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// How much the client may show and cache on this device: the quality level and its row of limits, the frame-rate
/// figures, save-power mode, the memory-warning report, the safe area and the player's display switches. Static,
/// with one component on the persistent object "QualityModule" for the per-frame work; Lua may replace any of it.
/// </summary>
[LuaExport]
[LuaPatchable]
public sealed partial class QualityModule : Component
{
    private const string Context = "QualityModule";

    static QualityModule()
    {
        EngineSession.JoinWithStartValues(typeof(QualityModule));
        EngineSession.Join(static () =>
        {
            _AllSettings.Clear();
            _AndroidDeviceQualitySetting.Clear();
            _AndroidDeviceQualitySettingByModel.Clear();
        });
    }

    public QualityModule()
    {
    }

    /// <summary>The module's init routine: measure the device, choose a level, push its row, one frame.</summary>
    public static IEnumerator Init()
    {
        Screen.KeepAwake = true;
        curScreenOrient = Screen.Orientation;
        var owner = new SceneObject("QualityModule");
        owner.AddComponent<QualityModule>();
        owner.KeepAcrossLoads();
        NpcManager.NpcShowRange = static () => Row.NpcShowRange;
        NpcManager.MaxShowPlayerCount = static () => _MaxShowPlayerCount;
        SaveScreenBrightness();
        CollectDeviceSystemInfo();
        LoadQualitySetting();
        LoadSafeAreaSetting();
        UpdateSafeAreaAnchor();
        LoadAndroidDeviceQualitySetting();
        _CurrentQuality = AutoDetectQuality();
        OnQualityChanged(false, Preferences.GetInt("MaxShowPlayerCount", -1));
        InitMissileOptions();
        InitNameSwitches();
        SetShowPlayerCount(Preferences.GetInt("MaxShowPlayerCount", -1), true);
        AppMoments.LowMemory += ReceivedMemoryWarning;
        yield return null;
    }

    protected override void OnCreated() => SetVSyncCount(m_nVSyncCount);

    protected override void OnFrame()
    {
        CountFrame();
        WatchOrientation();
    }

    protected override void OnDestroyed()
    {
    }

    private static void InitMissileOptions()
    {
        if (_currentQuality != Quality.VeryLow)
        {
            _MissileOptimization = Preferences.GetInt("MissileOptimization", 0) == 1;
            return;
        }

        _MissileOptimization = true;
        _LimitMissileCount = true;
    }
}
