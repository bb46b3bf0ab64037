/*
 * Gives callers the report values as typed records without sending anything. Each getter creates
 * its record on the first call, lets Headed fill the head once, then overwrites the remaining
 * fields from the monitor, the device and HyrnFPSDataFromGame. Quality and role name come from
 * game callbacks, which run through wrappers that turn an exception into a log line and a
 * substitute value.
 */
namespace Vamtquist;

// Structured copies of the report fields: each record is made once, then refreshed from the monitor on every call.
public sealed partial class HyrnFPSMeasureTimer
{
    private BaseInfo? _baseCopy;
    private PerfInfo? _perfCopy;
    private SceneInfo? _sceneCopy;

    public BaseInfo GetOutBaseInfo()
    {
        // Head fields are written only at creation; of these, later calls refresh just the ones
        // assigned below.
        var copy = _baseCopy ??= Headed(new BaseInfo());
        copy.accountId = HyrnFPSDataFromGame.AccountId;
        copy.din = m_recommandQuality;
        // Without a usable callback the base record reports -1, whereas the perf and scene records
        // report 0.
        copy.cdin = CurrentQuality(-1);
        copy.pcn = Application.ProductName;
        copy.lang = Device.Language;
        copy.cst = m_BeginTime;
        copy.dcc = DisposalDataHelper.GetProcessType();
        copy.dcg = Device.GpuName;
        copy.egtime = enterGameTime / 1000f;
        copy.userId = HyrnFPSDataFromGame.AccountId;
        copy.userName = HyrnFPSDataFromGame.AccountName;
        // A missing configuration counts as not foreign and gives "0".
        copy.Oversea = hyrnconfig?.isForeign == true ? "1" : "0";
        return copy;
    }

    public PerfInfo GetOutPerfInfo()
    {
        var copy = _perfCopy ??= Headed(new PerfInfo());
        copy.accountId = HyrnFPSDataFromGame.AccountId;
        copy.din = m_recommandQuality;
        copy.cdin = CurrentQuality(0);
        copy.sif = m_SceneName;
        copy.sifid = m_SceneIdentifierID;
        copy.batteryStatus = Device.BatteryState.ToString();
        copy.rname = RoleNameOr("chromaticity");
        copy.fps = m_Fps;
        copy.avefps = m_averageFPSBetweenPerfs;
        copy.targetfps = Time.TargetFrameRate;
        copy.background = m_background ? "1" : "0";
        copy.focus = m_focus ? "1" : "0";
        float level = Device.BatteryLevel;
        // A negative level stays -1 instead of being scaled; 0.8 becomes 80.
        copy.bat = level < 0 ? -1 : level * 100;
        copy.rptime = Now;
        return copy;
    }

    /// <summary>
    /// Counters are only read here, so a call does not start a new count for the scene.
    /// </summary>
    public SceneInfo GetOutSceneInfo()
    {
        var copy = _sceneCopy ??= Headed(new SceneInfo());
        copy.accountId = HyrnFPSDataFromGame.AccountId;
        copy.din = m_recommandQuality;
        copy.cdin = CurrentQuality(0);
        copy.sif = m_SceneName;
        copy.sifid = m_SceneIdentifierID;
        copy.batteryStatus = Device.BatteryState.ToString();
        copy.rname = RoleNameOr("chromaticity");
        copy.sst = m_SceneStartTime;
        // A difference of 2500 gives 2.5; the float divisor keeps the fraction.
        copy.sut = (DisposalDataHelper.GetTimeStamp() - m_SceneStartTime) / 1000f;
        copy.scc = m_SceneCollectDataCount;
        copy.sfc = m_SceneFrameCount;
        copy.slt = m_LoadSceneTime;
        copy.fsc = m_SwingFpsCount;
        copy.lfc = m_LowFpsCount;
        copy.jfc = m_JankCount;
        copy.bjc = m_BigJankCount;
        copy.dfc = m_LockFpsCount;
        // Smooth share of the scene's frame time: 6 of 8 seconds gives 0.75. The zero test avoids
        // dividing by zero before any time is summed.
        copy.smt = m_TotalSceneFTime == 0 ? 0 : m_SmoothSceneFTime / m_TotalSceneFTime;
        return copy;
    }

    private T Headed<T>(T record)
        where T : IBInfo
    {
        record.FillHead(this);
        return record;
    }

    /// <summary>
    /// The fallback serves both a missing callback and one that throws, so a failing game callback
    /// cannot break a record.
    /// </summary>
    private int CurrentQuality(int fallback)
    {
        try
        {
            return CurrentQualiy?.Invoke() ?? fallback;
        }
        catch (Exception exception)
        {
            DisposalDataHelper.HyrnLog("cdin: " + exception.Message);
            return fallback;
        }
    }

    /// <summary>
    /// A missing callback or a null name gives the fallback, but a throwing one gives "errorName",
    /// which keeps the two cases apart in the record.
    /// </summary>
    private static string RoleNameOr(string fallback)
    {
        try
        {
            return HyrnFPSDataFromGame.RoleName?.Invoke() ?? fallback;
        }
        catch (Exception exception)
        {
            DisposalDataHelper.HyrnLog("rname: " + exception.Message);
            return "errorName";
        }
    }
}
