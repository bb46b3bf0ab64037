using System.Text;

namespace Vamtquist;

// The monitor's state; the report builders read it where they fill their fields.
public sealed partial class HyrnFPSMeasureTimer
{
    internal const string DefaultSceneName = "DefaultNoneScene";
    internal const int MAX_SEND_LIMIT = 400;
    private const int Buckets = 61;
    private const int MaxTargetRates = 6;

    // Thresholds: rates in frames a second, times in milliseconds.
    internal readonly float m_LowFpsJudgeValue = 18;
    internal readonly float m_SwingFpsJudgeValue = 10;
    internal readonly float m_JankFpsJudgeValue = 83.33f;
    internal readonly float m_BigJankFpsJudgeValue = 125;
    internal readonly float m_LockFpsJudgeValue = 100;

    // Frame sampling; times in seconds.
    internal float m_Fps;
    internal readonly float[] m_DeltaTimeArr = new float[3];
    internal int m_ArrIndex;
    internal int m_deltaTimeNum;
    internal float deltaAverageTime;
    internal bool m_isJank;
    internal float m_TotalSceneFTime;
    internal float m_SmoothSceneFTime;

    // Scene counters, reset by every scene report.
    internal int m_JankCount;
    internal int m_LockFpsCount;
    internal int m_BigJankCount;
    internal int m_LowFpsCount;
    internal int m_SwingFpsCount;
    internal int m_SceneCollectDataCount;
    internal int m_SceneFrameCount;
    internal long m_SceneStartTime;
    internal float m_LoadSceneTime;

    // Frames per whole-rate bucket since the last perf report, and per target rate since the last scene report.
    internal readonly int[] counter_fps_perf = new int[Buckets];
    internal readonly Dictionary<int, int[]> counter_fps_dic = new(5);

    // The perf window; times are real seconds since start.
    internal int m_GatherInterval = 30;
    internal float m_NextGatherTime = -1;
    internal int m_FramesBetweenPerfs;
    internal float m_summationFpsBetweenPerfs;
    internal float m_averageFPSBetweenPerfs;
    internal int perfinfocount;

    internal string m_SceneName = DefaultSceneName;
    internal string m_SceneIdentifierID = "";
    internal string m_SessionId = "";
    internal long m_BeginTime;
    internal long enterAppTime = -1;
    internal float enterGameTime;

    internal bool requed_initializd;
    internal bool bol_InitQuality;
    internal bool m_UploadEnable;
    internal bool initialSucceed;
    internal bool bol_EnterGame;
    internal bool bol_WaitEnterGame;
    internal bool m_SceneOn = true;
    internal bool m_IsLoadingScene;
    internal bool m_savepower_mode;
    internal bool m_background;
    internal bool m_focus = true;
    internal volatile bool m_isDispose;

    internal int m_recommandQuality = -1;
    internal HyrnInfoFunInt? CurrentQualiy;

    internal readonly List<string> cacheCustom1 = [];
    internal readonly List<Dictionary<string, string>> cacheCustom2 = [];

    internal bool inOpenWorld;
    internal HyrnInfoFunStr? openworldMarkFun;
    internal float owgapeTime;
    internal float owmarktime;
    internal int owSceneInfoCount;

    internal BaseInfoProcess? m_BasePro;
    internal PerfInfoProcess? m_PerfPro;
    internal SceneInfoProcess? m_ScenePro;
    internal CustomInfoProcess? m_customInfo;
    internal readonly List<ReqData> items = [];
    internal int maxRequest = 1;
    internal float nextupdateTime = -1;
    internal RecvInfo? m_HttpRecvInfo;
    internal HyrnConfig? hyrnconfig;
    internal readonly Lock lockObj = new();
    internal SynchronizationContext? mainThreadSynContext;
    internal string guid = "";
    private TimeSpan _loadStarted;

    /// <summary>Called on the main thread with the kind and the filled builder just before a report goes out.</summary>
    public Action<HyrnUploadType, StringBuilder>? HyrnReportCall { get; set; }

    /// <summary>Real seconds since start, the clock of the perf window and the request list.</summary>
    private static float Now => (float)Time.RealSinceStartup;
}
