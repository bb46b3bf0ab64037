/*
 * Takes the game's calls about scenes, loading, power saving and open-world play and turns them
 * into state that frame sampling and the reports read. A scene runs from BeginScene, which stamps
 * its id and start, to EndScene, which sends its report and zeroes the counters. In open-world
 * mode UpdateOpenWorld sends the same kind of report on a timer. Power-saving marks travel as
 * custom texts, and custom data given before the init succeeds waits in two lists that
 * OnInitSucceed sends.
 */
using System.Globalization;

namespace Vamtquist;

// Scene, loading and power-saving marks, custom data and the small queries.
public sealed partial class HyrnFPSMeasureTimer
{
    /// <summary>
    /// The service's answer alone; disposal does not change it, as it does IsUploadEnable.
    /// </summary>
    public bool UploadEnable => m_UploadEnable;

    /// <summary>The init succeeded and allowed uploads, and the monitor lives.</summary>
    public bool IsUploadEnable => m_UploadEnable && initialSucceed && !m_isDispose;

    /// <summary>
    /// True from InitSDK on, so possibly well before the service has answered.
    /// </summary>
    public bool IsAtive => requed_initializd && !m_isDispose;

    public bool IsRuntimeEnv => true;

    public bool IsOpenWorld => inOpenWorld;

    public HyrnConfig? config => hyrnconfig;

    /// <summary>Seconds until the next perf report.</summary>
    public float GatherClockTime => m_NextGatherTime - Now;

    public void BeginScene(string? sceneName)
    {
        m_SceneName = sceneName ?? DefaultSceneName;
        if (!requed_initializd || m_isDispose)
        {
            return;
        }

        m_SceneIdentifierID = GetUniqueId(GetDeviceId());
        m_SceneStartTime = DisposalDataHelper.GetTimeStamp();
        DisposalDataHelper.HYRNLOG2("BeginScene：" + m_SceneName);
    }

    public void EndScene()
    {
        if (!IsUploadEnable)
        {
            return;
        }

        DisposalDataHelper.HYRNLOG2("EndScene：" + m_SceneName);
        GatherSceneData();
    }

    /// <summary>
    /// While the flag is up, OnFrame samples no frames and UpdateOpenWorld sends no marks, so a
    /// load is not counted as jank.
    /// </summary>
    public void BeginLoadScene()
    {
        if (!requed_initializd || m_isDispose)
        {
            return;
        }

        _loadStarted = Clock.Elapsed;
        m_IsLoadingScene = true;
        DisposalDataHelper.HYRNLOG2("BeginLoadScene");
    }

    public void EndLoadScene()
    {
        if (!requed_initializd || m_isDispose)
        {
            return;
        }

        // In milliseconds, and kept until CleanSceneData. BeginScene leaves it alone, so a load
        // that ends just before a scene begins stays with that scene.
        m_LoadSceneTime = (float)(Clock.Elapsed - _loadStarted).TotalMilliseconds;
        m_IsLoadingScene = false;
        DisposalDataHelper.HYRNLOG2("EndLoadScene");
    }

    public void EnterSavePower()
    {
        if (m_savepower_mode)
        {
            return;
        }

        m_savepower_mode = true;
        SendCustomData(SavePowerMark("savId:{0},savtime:{1},savepower:1"));
        DisposalDataHelper.HYRNLOG2("EnterSavePower");
    }

    public void ExitSavePower()
    {
        if (!m_savepower_mode)
        {
            return;
        }

        m_savepower_mode = false;
        SendCustomData(SavePowerMark("savId:{0},savtime:{1},savepower:-1"));
        DisposalDataHelper.HYRNLOG2("ExitSavePower");
        // Drops the frames summed so far, so that the next perf average does not mix power-saving
        // frames with normal ones.
        ResetPerf();
    }

    /// <summary>Starts the perf window again from now.</summary>
    public void ResetPerf()
    {
        // Frames dropped here do not reach m_SceneFrameCount either, since MonitorPerfInfo adds
        // them only when a window runs out.
        m_FramesBetweenPerfs = 0;
        m_summationFpsBetweenPerfs = 0;
        m_NextGatherTime = Now + m_GatherInterval;
    }

    /// <summary>Sends a custom text, or keeps it until the init succeeds.</summary>
    public void SendCustomData(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        if (IsUploadEnable)
        {
            SendCustom(text, null);
        }
        else if (!m_isDispose && !initialSucceed)
        {
            cacheCustom1.Add(text);
        }
    }

    public void SendCustomData(Dictionary<string, string>? pairs)
    {
        if (pairs is null || pairs.Count == 0)
        {
            return;
        }

        if (IsUploadEnable)
        {
            SendCustom(null, pairs);
        }
        else if (!m_isDispose && !initialSucceed)
        {
            // The list holds the caller's own dictionary, so changes made to it before the init
            // succeeds are sent as well.
            cacheCustom2.Add(pairs);
        }
    }

    /// <summary>From now on a scene report goes out every <paramref name="gap"/> seconds, named by the callback.</summary>
    public void IntoOpenWorld(HyrnInfoFunStr? markFun, float gap)
    {
        openworldMarkFun = markFun;
        inOpenWorld = true;
        owgapeTime = gap;
        owmarktime = Now + gap;
        DisposalDataHelper.HYRNLOG2(string.Format(CultureInfo.InvariantCulture, "进入大世界 : {0}", gap));
    }

    /// <summary>
    /// Zeroing owSceneInfoCount gives the next visit its full allowance of marks; IntoOpenWorld
    /// does not reset it.
    /// </summary>
    public void OutOpenworld()
    {
        openworldMarkFun = null;
        inOpenWorld = false;
        owgapeTime = 0;
        owmarktime = 0;
        owSceneInfoCount = 0;
        DisposalDataHelper.HYRNLOG2("离开大世界 !");
    }

    /// <summary>
    /// Drops just the callback: the timer runs on, and later marks are named "OpenWorld".
    /// </summary>
    public void CleanOpenWorld() => openworldMarkFun = null;

    public void AppKey_win(string key) => SetKey(key, static (c, k) => c.AppKey_win = k, "AppKey_win");

    public void AppKey_Android(string key) => SetKey(key, static (c, k) => c.AppKey_Android = k, "AppKey_Android");

    public void AppKey_Harmony(string key) => SetKey(key, static (c, k) => c.AppKey_Harmony = k, "AppKey_Harmony");

    public void AppKey_iOS(string key) => SetKey(key, static (c, k) => c.AppKey_iOS = k, "AppKey_iOS");

    /// <summary>
    /// Needs the loaded configuration, but not InitSDK. RequestInit reads the key when QualityInit
    /// runs, so a key set later misses the init request.
    /// </summary>
    private void SetKey(string key, Action<HyrnConfig, string> set, string name)
    {
        if (hyrnconfig is null)
        {
            return;
        }

        set(hyrnconfig, key);

        // The key itself stays out of the log.
        ShellConsole.Write(ConsoleSeverity.Message, "[HyrnLog] Set " + name + ": ");
    }

    /// <summary>
    /// The number is drawn once per monitor, so the enter and exit marks of a session share it.
    /// With 1234 at 12.5 s, entering gives "savId:1234,savtime:12.5,savepower:1".
    /// </summary>
    private static string SavePowerMark(string format) =>
        string.Format(CultureInfo.InvariantCulture, format, HYRN_RANDOM_NUMBER, (float)Time.SinceStart);
}
