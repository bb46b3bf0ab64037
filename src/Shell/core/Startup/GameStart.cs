using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// The launch component of the first scene: fixes the configuration, brings up the crash reporter, waits for a
/// network before the account SDK, and creates the one persistent object "GameClient".
/// </summary>
[LuaExport]
public sealed class GameStart : Component
{
    static GameStart() => EngineSession.JoinWithStartValues(typeof(GameStart));

    public const string EVENT_PREFAB = "InternalRes/EventSystem";

    /// <summary>Objects of the scene kept across scene loads once the component starts.</summary>
    public List<SceneObject> DontDestoryObjects { get; set; } = [];

    public static bool bStartGameClientFlag { get; set; }

    /// <summary>The configuration fault that stopped this launch, if one did.</summary>
    public static Exception? LaunchFailure { get; internal set; }

    public static void StartGameClient()
    {
        if (bStartGameClientFlag)
        {
            return;
        }

        bStartGameClientFlag = true;
        var client = new SceneObject("GameClient");
        client.KeepAcrossLoads();
        client.AddComponent<GameClient>();
    }

    protected override void OnCreated()
    {
        GameEnv.Hyrn_RANDOM_NUMBER = RandomHelper.GetRandomInt(1, 999999);
        try
        {
            GameEnv.LoadConfig();
        }
        catch (GameConfigException e)
        {
            LaunchFailure = e;
            Enabled = false;
            return;
        }

        // A language the configuration fixes wins over the one the player chose last time.
        if (GameEnv.LimitLangCode.Length > 0)
        {
            Localisation.CurrentLanguage = GameEnv.LimitLangCode;
        }
        else
        {
            LanguageModule.RestoreChosenLanguage();
        }

        LanguageModule.LoadDefaultString();
        SdkGameHooks.CallLua = CppModule.CallLua;
        SdkGameHooks.EnableSDK = () => GameEnv.EnableSDK;
        SdkGameHooks.IsStartupComplete = () => GameClient._InitFlag;
        SdkGameHooks.IsLoadingScene = SceneModule.IsLoadScene;
        SdkGameHooks.IsMsgBoxShow = UIModule.IsMsgBoxShow;
        SdkGameHooks.CloseMsgBox = UIModule.CloseMsgBox;
        SdkGameHooks.ShowMsgBox2 = static (message, ok, cancel, onOk, onCancel) =>
            UIModule.ShowMsgBox2(message, ok, cancel, onOk, onCancel);
        DebugModule.LuaCaller = path => CppModule.CallLua(path);

        if (GameEnv.EnableAutoTest)
        {
            new SceneObject("AutoTest").AddComponent<Vamtquist.AutoTest.OvrikSdkInit>();
        }

        if (BuiltinResources.Load<Template>(EVENT_PREFAB) is { } eventSystem)
        {
            eventSystem.Instantiate().KeepAcrossLoads();
        }
    }

    protected override void OnStart()
    {
        if (LaunchFailure is not null)
        {
            return;
        }

        StartupWarmUp.Begin();
        RegisterCrashReporter();
        UserFolderNotice.CheckAtLaunch();

        if (GameEnv.HyrnOpen)
        {
            HyrnFPSMeasureTimer.Instance.InitSDK(GameEnv.HyrnForeign);
            CppModule.EnterGame = () => HyrnFPSMeasureTimer.Instance.EnterGame();
        }

        foreach (SceneObject kept in DontDestoryObjects)
        {
            kept.KeepAcrossLoads();
        }

        StartRoutine(NetworkAndSdk());
        StartGameClient();
    }

    /// <summary>
    /// A reporter that cannot start (its log folder read-only, say) costs the crash reports, not the launch.
    /// </summary>
    private static void RegisterCrashReporter()
    {
        try
        {
            var reporter = new JavaClass("com.qorv.vamtquist.CrashReporter");
            reporter.InvokeStatic("init", DeviceUtilsAndroid.CurrentActivity());
            reporter.InvokeStatic("setLogging", 1000);
        }
        catch (JavaException e)
        {
            LogHelper.WARN("GameStart", "The crash reporter did not start, so crashes go unreported: {0}", e.Message);
        }
    }

    /// <summary>
    /// Waits for a network, asking the player through the pre-start box and checking again after its button, then
    /// removes the box and runs the account SDK's init to its end.
    /// </summary>
    private IEnumerator NetworkAndSdk()
    {
        while (ToolFunction.GetNetWorkType() == 0)
        {
            yield return StartRoutine(UIModule.WarnningDialogBeforeStart());
        }

        if (!UserFolderNotice.IsReadOnly)
        {
            UIModule.DestroyMsgBoxBeforeStart();
        }
        yield return ChannelModule.Init();
    }
}
