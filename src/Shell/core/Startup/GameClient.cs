using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The one sequencer of the shell, on the persistent object "GameClient": starts every module in a fixed order
/// while the loading percentage rises, starts the scripts' client logic, then forwards the application's pause,
/// resume and focus changes.
/// </summary>
[LuaExport]
public sealed partial class GameClient : Component
{
    private const string Context = "GameClient";

    static GameClient() => EngineSession.JoinWithStartValues(typeof(GameClient));

    public static GameClient? _Instance { get; private set; }

    /// <summary>Start-up is complete; cleared when the component is destroyed.</summary>
    public static bool _InitFlag { get; set; }

    /// <summary>The loading percentage on the start screen, never above 100; Lua may write it.</summary>
    public static int _InitPercent { get; set; }

    public static string LaunchCgPath => "LOGO.mp4";

    public static string LaunchCgPath2 => "LOGO.mp4";

    public static string StartCgPath => "OpenCG_chs.mp4";

    // While the modules start, the start screen is all there is to see, and it moves by the clock alone: frames
    // need no pacing then, unless a message box waits for the player or a web request is awaited.
    private static bool _startScreenOnly;

    /// <summary>Raises the percentage by amount, at most to 100, and shows it.</summary>
    public static void AddPercent(int amount)
    {
        _InitPercent = Math.Min(100, _InitPercent + amount);
        UIModule.OnStartUILoadingProgress(_InitPercent);
    }

    public static void SetPlayerShadowScale(float scale, float ridingScale)
    {
        GameDefine._PlayerShadowScale = new Vector3(scale, scale, 1);
        GameDefine._PlayerShadowRidingScale = new Vector3(ridingScale, ridingScale, 1);
    }

    /// <summary>Waits for one module's init routine, then raises the percentage by 5 or 6 and waits a frame.</summary>
    public IEnumerator InitModule(IEnumerator routine)
    {
        yield return StartRoutine(routine);
        AddPercent(RandomHelper.GetRandomInt(5, 7));
        yield return null;
    }

    /// <summary>The start-up routine, started when the component starts; at most one step a frame.</summary>
    public IEnumerator InitClient()
    {
        while (!ChannelModule.CheckInited())
        {
            yield return null;
        }

        yield return StartRoutine(ShowMovie());
        _startScreenOnly = true;

        // The presentation pools come here, before the window manager, which brings the start screen.
        SkillAnimatorPool.Init();
        NpcAnimatorPool.Init();
        PlayerFeatureData.InitPool();
        MissileManager.InitPool();
        MissileAfterimageEffect.InitPool();
        NpcManager.InitPool();
        NpcAfterimageEffect.InitPool();
        yield return StartRoutine(UIModule.Init());
        foreach (IEnumerator init in ModuleInits())
        {
            yield return StartRoutine(InitModule(init));
        }

        _startScreenOnly = false;
        Time.Unpaced = false;
        yield return Yielders.GetWaitForSeconds(0.1f);
        CppModule.CallLua("Client:OnStartup");
        UIModule.OnStartUILoadingFinished();
        yield return Yielders.GetWaitForSeconds(0.1f);
        CppModule.EventNotify(0);

        int recommended = QualityModule.GetRecommandQuality();
        if (GameEnv.HyrnOpen)
        {
            HyrnFPSMeasureTimer.Instance.QualityInit(recommended, recommended, () => QualityModule._CurrentQuality);
            HyrnFPSMeasureTimer.Instance.SendCustomData("ASTC_6x6:" + (Device.SupportsAstc ? "True" : "False"));
            HyrnFPSMeasureTimer.Instance.EnterAPP();
        }

        LogHelper.DEBUG(Context, " HyrnOpen={0}, RecommandQuality={1}, CurrentQuality={2}",
            [GameEnv.HyrnOpen, recommended, QualityModule._CurrentQuality]);

        _InitFlag = true;
    }

    protected override void OnFrame() =>
        Time.Unpaced = _startScreenOnly && !UIModule.IsMsgBoxShow() && !NetRequest.IsAnyInFlight;

    /// <summary>
    /// The modules' init routines in their fixed order; the update and the optional-content modules hold start-up
    /// until their flows end.
    /// </summary>
    private static IEnumerable<IEnumerator> ModuleInits()
    {
        yield return UpdateModule.Init();
        yield return InputModule.Init();
        yield return TimerModule.Init();
        yield return ResourceModule.Init();
        yield return CppModule.Init();
        yield return QualityModule.Init();
        yield return RepresentModule.Init();
        yield return SceneModule.Init();
        yield return NavigationModule.Init();
        yield return AudioModule.Init();
        yield return VoiceModule.Init();
        yield return NotificationModule.Init();
        yield return DlcModule.Init();
    }
}
