namespace Vamtquist;

/// <summary>
/// The bridge to the native core: runs it once per rendered frame (or at a rate Lua sets), receives its
/// per-logic-frame callback, turns core events into log lines and Lua calls, and shuts it down at quit.
/// </summary>
public sealed partial class CppModule : Component
{
    // A fresh process's bridge: no Lua state, the core not initialised, nothing hooked into Lua or the core's
    // callbacks; the stand-in core forgets its side with the same session.
    static CppModule()
    {
        EngineSession.JoinWithStartValues(typeof(CppModule));
        EngineSession.Join(static () =>
        {
            Vamtquist.Scripting.ScriptHooks.IsDestroyed = null;
            Vamtquist.Scripting.ScriptHooks.StartRoutine = null;
        });
    }

    /// <summary>All seven init steps succeeded; the core runs only while this is set.</summary>
    public static bool _CoreInited { get; internal set; }

    public static bool GameOver { get; set; }

    /// <summary>Logic frames so far.</summary>
    public static long m_nLogicFrame { get; set; }

    /// <summary>The shell clock read at the start of this frame's run (ms); the interpolation clock.</summary>
    public static long m_nLogicTickTime { get; set; }

    public static bool m_bEnableLogicUpdate { get; set; }

    /// <summary>Least time between runs while the limit is in force (ms).</summary>
    public static long m_nLogicUpdateInterval { get; set; } = 16;

    public static long m_nNextLogicUpdateTime { get; set; }

    public static CppApi.OnEventCallback? m_OnEvent { get; set; }

    internal static CppApi.V_S_Callback? luaError;

    /// <summary>The activity, clock and path callbacks, held for the life of the process.</summary>
    internal static List<Delegate>? m_RegDelegate;

    /// <summary>
    /// The work of one logic frame after the counter rises, in the order of the modules that tick on it
    /// (interpolation, represent module, NPCs, missiles, preload pools, request queues); set by start-up.
    /// </summary>
    public static Action? LogicFrameWork { get; set; }

    /// <summary>Runs after each core run (the draw-order tree repaints its depths).</summary>
    public static Action? AfterCoreRun { get; set; }

    /// <summary>The cached Lua callable <c>EventNotify.OnNotify</c>; absent until the Lua functions are cached.</summary>
    public static Action<int, int, int, int>? EventNotifyOnNotify { get; set; }

    /// <summary>The performance monitor's game-entry report, when the monitor is on.</summary>
    public static Action? EnterGame { get; set; }

    public static void OnApplicationPause(bool paused) => CppApi.OnApplicationPause(paused);

    /// <summary>fps of 0 or less lifts the limit; else runs at most every 1000 / fps ms (single precision).</summary>
    public static void SetLogicUpdate(int fps)
    {
        if (fps <= 0)
        {
            m_bEnableLogicUpdate = false;
            return;
        }

        m_bEnableLogicUpdate = true;
        m_nLogicUpdateInterval = (long)(1000f / fps);
    }

    public static void GameWorldTimeScale(float scale)
    {
        Time.Scale = scale;
        Time.FixedDelta = scale * 0.02f;
    }

    public static void RegisterLuaErrorCallback()
    {
        luaError ??= LuaError;
        CppApi.RegisterLuaErrorCallback(luaError);
    }

    /// <summary>Quit: no further runs, the Lua error callback withdrawn, the core shut down.</summary>
    public static void Quit()
    {
        GameOver = true;
        _CoreInited = false;
        CppApi.RegisterLuaErrorCallback(null);
        CppApi.CoreExit();
    }

    /// <summary>Runs the core when it is initialised and its run is due.</summary>
    public static void RunFrame()
    {
        if (!_CoreInited)
        {
            return;
        }

        GameEnv.CanRespondBackCmd = true;
        long now = UtilsHelper.GetTickCount();
        m_nLogicTickTime = now;
        if (m_bEnableLogicUpdate && now < m_nNextLogicUpdateTime)
        {
            return;
        }

        // Counted from the frame that ran: missed time is not made up.
        m_nNextLogicUpdateTime = now + m_nLogicUpdateInterval;
        CppApi.CoreRun();
        AfterCoreRun?.Invoke();
    }

    protected override void OnFrame() => RunFrame();

    protected override void OnMoment(Moment moment, bool value)
    {
        if (moment == Moment.Quit)
        {
            Quit();
        }
    }
}
