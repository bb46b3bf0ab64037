using System.Globalization;

namespace Vamtquist;

/// <summary>
/// The client's performance monitor: samples every rendered frame, counts slow and stalled ones, keeps frame-rate
/// histograms, and sends base, perf, scene and custom reports to the performance service. One lives at a time,
/// on the persistent object "HyrnFPSMeasureTimer".
/// </summary>
public sealed partial class HyrnFPSMeasureTimer : Component
{
    private static HyrnFPSMeasureTimer? s_instance;

    static HyrnFPSMeasureTimer() => EngineSession.JoinWithStartValues(typeof(HyrnFPSMeasureTimer));

    /// <summary>Where the configuration text comes from: the built-in "hyrnsdkconfig" unless a test says otherwise.</summary>
    internal static Func<string?> ConfigSource { get; set; } =
        static () => BuiltinResources.Load<TextAsset>(HyrnConfig.AssetName)?.Text;

    /// <summary>The session mark of the power-saving reports, drawn when a monitor is created.</summary>
    public static int HYRN_RANDOM_NUMBER { get; private set; }

    /// <summary>The monitor, made on first use.</summary>
    public static HyrnFPSMeasureTimer Instance
    {
        get
        {
            if (s_instance is { } live && !live.m_isDispose && !live.IsDestroyed)
            {
                return live;
            }

            var owner = new SceneObject("HyrnFPSMeasureTimer");
            owner.KeepAcrossLoads();
            s_instance = owner.AddComponent<HyrnFPSMeasureTimer>();
            s_instance.LoadConfig();
            return s_instance;
        }
    }

    /// <summary>The live monitor, or null; never creates one.</summary>
    internal static HyrnFPSMeasureTimer? Current => s_instance;

    /// <summary>Stores the endpoint choice every time; the first call also sets the time base and the scene.</summary>
    public void InitSDK(bool foreign)
    {
        if (hyrnconfig is null)
        {
            return;
        }

        hyrnconfig.isForeign = foreign;
        if (requed_initializd || m_isDispose)
        {
            return;
        }

        m_BeginTime = DisposalDataHelper.GetTimeStamp();
        m_SceneStartTime = m_BeginTime;
        mainThreadSynContext = SynchronizationContext.Current;
        m_BasePro = new BaseInfoProcess();
        m_PerfPro = new PerfInfoProcess();
        m_ScenePro = new SceneInfoProcess();
        string active = Scenes.Active.Name;
        m_SceneName = string.IsNullOrEmpty(active) ? DefaultSceneName : active;
        requed_initializd = true;
    }

    /// <summary>Stores the quality figures and sends the init request; once per monitor, after <see cref="InitSDK"/>.</summary>
    public void QualityInit(int recommandQuality, int deviceGrade, HyrnInfoFunInt? currentQuality)
    {
        _ = deviceGrade;
        if (bol_InitQuality || m_isDispose || !requed_initializd || hyrnconfig is null)
        {
            return;
        }

        m_recommandQuality = recommandQuality;
        CurrentQualiy = currentQuality;
        bol_InitQuality = true;
        RequestInit();
    }

    public void EnterAPP()
    {
        if (!requed_initializd)
        {
            return;
        }

        enterAppTime = DisposalDataHelper.GetTimeStamp() - m_BeginTime;
        DisposalDataHelper.HYRNLOG2("EnterAPP " + enterAppTime.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The player entered the world: sends the base report once uploads are ready, or remembers the call until the
    /// init succeeds. Sampling starts here.
    /// </summary>
    public void EnterGame()
    {
        if (IsUploadEnable)
        {
            if (bol_EnterGame)
            {
                return;
            }

            bol_EnterGame = true;
            DisposalDataHelper.HYRNLOG2("EnterGame");
            enterGameTime = enterAppTime;
            SendBaseInfo();
        }
        else if (!m_isDispose && !initialSucceed)
        {
            bol_WaitEnterGame = true;
        }
    }

    protected override void OnDestroyed() => Dispose();

    private void Dispose()
    {
        cacheCustom1.Clear();
        cacheCustom2.Clear();
        lock (lockObj)
        {
            CleanWeb();
            openworldMarkFun = null;
            bol_InitQuality = false;
            bol_EnterGame = false;
            mainThreadSynContext = null;
            CurrentQualiy = null;
            HyrnReportCall = null;
            requed_initializd = false;
            if (ReferenceEquals(s_instance, this))
            {
                s_instance = null;
            }

            m_isDispose = true;
            HyrnFPSDataFromGame.RoleName = null;
        }
    }

    private void LoadConfig()
    {
        HYRN_RANDOM_NUMBER = RandomHelper.GetRandomInt(1, 999999);
        string? text = ConfigSource();
        if (text is null)
        {
            ShellConsole.Write(ConsoleSeverity.Error, "Hyrn 缺少配置 hyrnsdkconfig.json");
            return;
        }

        try
        {
            hyrnconfig = HyrnConfig.Parse(text.TrimStart('\uFEFF'));
        }
        catch (System.Text.Json.JsonException exception)
        {
            ShellConsole.Write(ConsoleSeverity.Error, "Hyrn hyrnsdkconfig: " + exception.Message);
            return;
        }

        // The text itself holds the application keys, so only the fact is logged.
        DisposalDataHelper.HYRNLOG2(" ReadConfig:");
    }
}
