/*
 * Ties the engine's callbacks to the shell's modules: starting the component launches the
 * InitClient routine, and enabling or disabling it adds or removes the language and scene
 * handlers. Pause, quit and focus all arrive through OnMoment. The shared _InitFlag, which
 * InitClient sets as its last step, decides whether a pause goes any further.
 */
namespace Vamtquist;

// The application's moments as the started client reacts to them.
public sealed partial class GameClient
{
    protected override void OnCreated()
    {
        _Instance = this;
        Application.RunInBackground = true;
        Screen.KeepAwake = true;
    }

    protected override void OnEnabled()
    {
        Localisation.LanguageChanged += OnLanguageChanged;
        Scenes.SceneLoaded += OnLevelFinishedLoading;
    }

    /// <summary>
    /// Must mirror OnEnabled: the handlers are static, so one left subscribed would outlive the
    /// component and run twice after the next enable.
    /// </summary>
    protected override void OnDisabled()
    {
        Localisation.LanguageChanged -= OnLanguageChanged;
        Scenes.SceneLoaded -= OnLevelFinishedLoading;
    }

    /// <summary>The engine loaded a scene: the map module finishes its map change with it.</summary>
    private static void OnLevelFinishedLoading(string name) => SceneModule.OnLevelWasLoaded(name);

    protected override void OnStart() => StartRoutine(InitClient());

    protected override void OnMoment(Moment moment, bool value)
    {
        switch (moment)
        {
            case Moment.Pause:
                OnPause(value);
                break;
            case Moment.Quit:
                DebugEx.Log("GameClient OnApplicationQuit");
                LogHelper.INFO(Context, "GameClient OnApplicationQuit");
                break;
            case Moment.Focus:
                // Focus, unlike pause, is forwarded during start-up too.
                InputModule.UpdateApplicationFocusState(value);
                break;
        }
    }

    protected override void OnDestroyed()
    {
        _InitFlag = false;
        _startScreenOnly = false;
        // OnFrame no longer recomputes this once the component is gone, so destruction midway
        // through start-up would otherwise leave frames unpaced.
        Time.Unpaced = false;
        DebugEx.Log("GameClient OnDestroy");
        LogHelper.INFO(Context, "GameClient OnDestroy");
    }

    private static void OnLanguageChanged()
    {
        LanguageModule.LoadDefaultString();
        RepresentSetting.OnLocalizeEvent();
        CppModule.OnLocalizeEvent();
    }

    /// <summary>Pause and resume reach the modules and Lua only once start-up is complete.</summary>
    private static void OnPause(bool paused)
    {
        // An early pause is dropped, not queued: pause before InitClient ends and resume after it,
        // and the modules see only the resume.
        if (!_InitFlag)
        {
            return;
        }

        string status = paused ? "True" : "False";
        DebugEx.Log("OnApplicationPause " + status);
        LogHelper.INFO(Context, "OnApplicationPause {0}", [status]);
        NotificationModule.OnPause(paused);

        InputModule.MarkTouch();
        CppModule.OnApplicationPause(paused);
        CppModule.CallLua(paused ? "Ui:OnApplicationEnterBackground" : "Ui:OnApplicationBecomeAvtive");
    }
}
