using System.Collections;
using Vamtquist.Scripting;

namespace Vamtquist;

// Start-up of the bridge: the Lua state, its globals, and the core's seven init steps, one a frame.
public sealed partial class CppModule
{
    private const int InitSteps = 7;

    /// <summary>
    /// The module's init routine: makes the persistent "CppModule" object and the Lua state, then runs the core's
    /// init steps one a frame. A failed step ends the routine with the core never run; start-up goes on.
    /// </summary>
    public static IEnumerator Init()
    {
        var owner = new SceneObject("CppModule");
        owner.AddComponent<CppModule>();
        owner.KeepAcrossLoads();
        _LuaEnv ??= CreateLuaState();
        SetLuaGlobals(_LuaEnv);
        luaError ??= LuaError;
        m_OnEvent = OnEvent;
        CppApi.SetEventCallback(m_OnEvent);
        LogHelper.INFO(Context, "CppApi start CoreInit, GameEnv._UserPath:{0}", [GameEnv._UserPath]);
        for (int step = 0; step < InitSteps; step++)
        {
            long started = UtilsHelper.GetTickCount();
            if (!CppApi.CoreInit(_LuaEnv.Handle, GameEnv._UserPath, step))
            {
                LogHelper.ERROR(Context, "CoreInit failed nStep={0}", [step]);
                yield break;
            }

            LogHelper.DEBUG(Context, "<color=#00FF00FF>CoreInit ok nStep={0} cost {1} ms</color>", step,
                UtilsHelper.GetTickCount() - started);
            GameClient.AddPercent(RandomHelper.GetRandomInt(2, 4));
            yield return null;
        }

        CompleteInit();
        yield return null;
    }

    /// <summary>The Lua state of the process, with the engine's hooks the binding needs.</summary>
    internal static LuaState CreateLuaState()
    {
        ScriptHooks.IsDestroyed ??= value => value is EngineObject engineObject && EngineObject.IsAbsent(engineObject);
        ScriptHooks.StartRoutine ??= routine => CoroutineManager.StartCor(routine);
        return new LuaState();
    }

    internal static void SetLuaGlobals(LuaState lua)
    {
        lua.SetGlobal("ANDROID", 1L);
        lua.SetGlobal("PLATFORM", 2L);
        lua.SetGlobal("CLIENT", 1L);
        lua.SetGlobal("GAME_VERSION", (long)AppVersion._Version.ToUint());
        lua.SetGlobal("APP_NUM", (long)GameEnv.AppNum);
        lua.SetGlobal("IS_DEV_MODE", GameEnv.IsDevMode);
    }

    private static void CompleteInit()
    {
        _CoreInited = true;
        RegisterLuaErrorCallback();
        GameOver = false;
        m_RegDelegate = [];
        CppApi.DelegateRegActivity activity = Active;
        CppApi.DelegateRegGetTickCount clock = GetTickCount;
        m_RegDelegate.Add(activity);
        m_RegDelegate.Add(clock);
        CppApi.RegActivity(activity);
        CppApi.RegGetTickCount(clock);
        FrameInterpolation.Init(GameDefine.GAME_FPS);

        // Frame interpolation is started here by its module once that exists.
        NavigationModule.RegisterWithCore();
        LuaTables.Init();
        LanguageModule.CacheParse();
        Localisation.Reload(name => ResourceModule.LoadText("Setting/" + name + ".csv"));
        DeliverWaitingCalls();
    }

    protected override void OnDestroyed()
    {
        LuaTables.UnInit();
        _LuaEnv = null;
        s_waitingCalls.Clear();
    }
}
