namespace Vamtquist;

// The per-frame step: the request list, then frame sampling, jank detection, the perf window and open-world marks.
// Nothing here allocates, except a histogram the first time a target rate is seen.
public sealed partial class HyrnFPSMeasureTimer
{
    protected override void OnFrame()
    {
        if (!requed_initializd)
        {
            return;
        }

        OnWebUpdate();
        if (!IsUploadEnable)
        {
            return;
        }

        float frameTime = Time.UnscaledDelta;
        if (bol_EnterGame && m_SceneOn && !m_IsLoadingScene && Time.TargetFrameRate > hyrnconfig!.limitFPS
            && frameTime > 0)
        {
            UpdateFPS(frameTime);
            m_isJank = CalculateJank(frameTime, m_Fps);
            MonitorPerfInfo();
        }

        if (inOpenWorld)
        {
            UpdateOpenWorld();
        }
    }

    protected override void OnMoment(Moment moment, bool value)
    {
        if (moment == Moment.Pause)
        {
            // A report nearly due on resuming waits 10 s, so that it does not measure the wake-up.
            if (!value && Now > m_NextGatherTime - 10)
            {
                m_NextGatherTime = Now + 10;
            }

            m_background = value;
            DisposalDataHelper.HYRNLOG2(value ? "OnApplicationPause True" : "OnApplicationPause False");
        }
        else if (moment == Moment.Focus)
        {
            m_focus = value;
            DisposalDataHelper.HYRNLOG2(value ? "OnApplicationFocus True" : "OnApplicationFocus False");
        }
    }

    private void UpdateFPS(float frameTime)
    {
        int target = Time.TargetFrameRate;
        float rate = 1f / frameTime;
        if (target >= 0 && rate > target)
        {
            rate = target;
        }

        int bucket = Math.Clamp((int)(rate + 0.5f), 0, 60);
        counter_fps_perf[bucket]++;
        if (GetPFSArr(target) is { } perTarget)
        {
            perTarget[bucket]++;
        }

        // A swing is a change of at least the threshold against the previous sampled frame.
        if (m_Fps > 0 && Math.Abs(rate - m_Fps) >= m_SwingFpsJudgeValue)
        {
            m_SwingFpsCount++;
        }

        m_Fps = rate;
        m_TotalSceneFTime += frameTime;
    }

    private int[]? GetPFSArr(int target)
    {
        if (counter_fps_dic.TryGetValue(target, out int[]? counts))
        {
            return counts;
        }

        if (counter_fps_dic.Count >= MaxTargetRates)
        {
            return null;
        }

        counts = new int[Buckets];
        counter_fps_dic.Add(target, counts);
        return counts;
    }

    /// <summary>
    /// A jank takes at least twice the mean of the last three normal frames and at least 83.33 ms; after one,
    /// the next three frames only refill the ring.
    /// </summary>
    private bool CalculateJank(float frameTime, float fps)
    {
        if (frameTime <= 0.0417f)
        {
            m_SmoothSceneFTime += frameTime;
        }

        bool jank = false;
        if (m_deltaTimeNum <= 2)
        {
            m_deltaTimeNum++;
        }
        else if (fps != 0)
        {
            if (fps <= m_LowFpsJudgeValue)
            {
                m_LowFpsCount++;
            }

            deltaAverageTime = (m_DeltaTimeArr[0] + m_DeltaTimeArr[1] + m_DeltaTimeArr[2]) / 3f;
            jank = frameTime >= 2 * deltaAverageTime && frameTime >= m_JankFpsJudgeValue / 1000f;
            if (jank)
            {
                m_JankCount++;
                if (frameTime >= m_LockFpsJudgeValue / 1000f)
                {
                    m_LockFpsCount++;
                }

                if (frameTime >= m_BigJankFpsJudgeValue / 1000f)
                {
                    m_BigJankCount++;
                }
            }
        }

        if (jank)
        {
            m_deltaTimeNum = 0;
            m_ArrIndex = 0;
        }
        else
        {
            m_DeltaTimeArr[m_ArrIndex] = frameTime;
            m_ArrIndex = (m_ArrIndex + 1) % 3;
        }

        return jank;
    }

    private void MonitorPerfInfo()
    {
        m_summationFpsBetweenPerfs += m_Fps;
        m_FramesBetweenPerfs++;
        float now = Now;
        if (now < m_NextGatherTime)
        {
            return;
        }

        m_SceneFrameCount += m_FramesBetweenPerfs;
        m_averageFPSBetweenPerfs = m_summationFpsBetweenPerfs / m_FramesBetweenPerfs;
        m_FramesBetweenPerfs = 0;
        m_summationFpsBetweenPerfs = 0;
        m_NextGatherTime = now + m_GatherInterval;
        PerfInfoDataMainThread();
    }

    private void UpdateOpenWorld()
    {
        if (m_IsLoadingScene || owSceneInfoCount > MAX_SEND_LIMIT || Now <= owmarktime)
        {
            return;
        }

        owmarktime = Now + owgapeTime;
        m_SceneName = openworldMarkFun?.Invoke() ?? "OpenWorld";
        GatherSceneData();

        // The reset leaves the start at 0; the next mark's stretch begins now.
        m_SceneStartTime = DisposalDataHelper.GetTimeStamp();
        owSceneInfoCount++;
    }
}
