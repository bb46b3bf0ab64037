using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The process-wide stamp of the latest logic frame on the shell clock, advanced by a smoothed logic-frame
/// interval so that positions recorded on logic frames can be drawn evenly between them.
/// </summary>
[LuaExport]
public static class FrameInterpolation
{
    static FrameInterpolation() => EngineSession.JoinWithStartValues(typeof(FrameInterpolation));

    public static float m_lfK = 0.95f;
    public static float m_fDiffInter = 2.0f;
    public static float m_fFixFrameInterval = 1000 / GameDefine.GAME_FPS;
    public static double m_lfFrameInterval = 1000 / GameDefine.GAME_FPS;
    public static double m_slfFrameTickCount;
    public static int m_nFPS = GameDefine.GAME_FPS;
    public static float m_fDelayTick = 80;
    public static float m_fScaleDeltaFrame = 0.9f;

    private const int CorrectionTries = 30;

    /// <summary>The clock that stamps are taken on; the bridge's tick time of this frame unless a test sets it.</summary>
    internal static Func<double> Clock { get; set; } = static () => CppModule.m_nLogicTickTime;

    public static void Init(int nFPS)
    {
        m_fFixFrameInterval = 1000f / nFPS;
        m_lfFrameInterval = 1000f / nFPS;
        m_slfFrameTickCount = 0;
        m_nFPS = nFPS;
    }

    public static double GetTickCount() => Clock();

    /// <summary>One logic frame: smooths the interval, then advances the stamp by it (or jumps to the clock).</summary>
    public static void UpdateFrameInterval()
    {
        double now = GetTickCount();
        double elapsed = now - m_slfFrameTickCount;
        double k = m_lfK;
        double smoothed = (m_lfFrameInterval * k) + (elapsed * (1 - k));
        if (Math.Abs(smoothed - m_fFixFrameInterval) < m_fDiffInter)
        {
            m_lfFrameInterval = smoothed;
        }

        double error = elapsed - m_lfFrameInterval;
        for (int i = 0; i < CorrectionTries; i++)
        {
            double candidate = Math.Abs(error) > m_lfFrameInterval ? now : now - error;
            if (candidate > m_slfFrameTickCount)
            {
                m_slfFrameTickCount = candidate;
                return;
            }

            error *= m_fScaleDeltaFrame;
        }
    }
}
