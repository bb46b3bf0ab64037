namespace Vamtquist;

/// <summary>Builds the scene report: counters and per-target frame-rate histograms of the scene that ends.</summary>
public class SceneInfoProcess : IProcess
{
    public SceneInfoProcess()
        : base(512)
    {
    }

    protected SceneInfoProcess(int capacity)
        : base(capacity)
    {
    }

    public void Collect(HyrnFPSMeasureTimer m)
    {
        Begin("sceneinfo");
        AddsceneIdentifier(HyrnUploadType.Sceneinfo, m.m_SceneName, m.m_SceneIdentifierID);
        AddDefinition(HyrnUploadType.Sceneinfo, m.m_recommandQuality, m.CurrentQualiy);
        long now = DisposalDataHelper.GetTimeStamp();
        AppendData2("sst", m.m_SceneStartTime);
        AppendData2("sut", (now - m.m_SceneStartTime) / 1000f);
        AppendData2("scc", m.m_SceneCollectDataCount);
        AppendData2("sfc", m.m_SceneFrameCount);
        AppendData2("slt", m.m_LoadSceneTime);
        AppendData2("fsc", m.m_SwingFpsCount);
        AppendData2("lfc", m.m_LowFpsCount);
        AppendData2("jfc", m.m_JankCount);
        AppendData2("bjc", m.m_BigJankCount);
        AppendData2("dfc", m.m_LockFpsCount);
        AppendData2("smt", m.m_TotalSceneFTime == 0 ? 0f : m.m_SmoothSceneFTime / m.m_TotalSceneFTime);
        m.GetReportFps(this);
    }
}
