using Vamtquist.Scripting;
using Vamtquist.StandIns.Core;
using Vamtquist.StandIns.Phone;
using Vamtquist.Tests.Foundation;
using Vamtquist.Tests.ui.framework;

namespace Vamtquist.Tests.Core.Startup;

public sealed class StartUpTests : IDisposable
{
    private const string Config = "[Global]\nAppVersion = 1.2.3.4\nAppNum = 3\nEnableUpdate = 0\nExternalCDN =\nExternalBackupCDN =\n[Hyrn]\nOpen = 0";

    /// <summary>
    /// Names of the scene objects that Run looks for, in the order in which they must appear.
    /// </summary>
    private static readonly string[] Modules = ["UpdateModule", "TimerModule", "CppModule", "RepresentModule", "SceneModule", "NavigationModule", "AudioModule", "NotificationModule"];

    private readonly EngineWorld _world = new();
    private readonly PhoneStandIn _phone = PhoneStandIn.Install();
    private readonly LuaState _lua = CppModule.CreateLuaState();

    public StartUpTests()
    {
        // The value is dropped; the read is there to have LogHelper's static set-up done before
        // the folder and config change below.
        _ = LogHelper._LogLevel;
        Application.PersistentFolder = TestCore.Persistent;
        GameEnv.AppConfigSource = () => Config;
        CppModule._LuaEnv = _lua;
        UIModule.BuiltinTemplates = path => path switch
        {
            UIModule.StartUIPath => UIFixtures.StartScreen(),
            UIModule.MsgBoxBeforeStartPath => UIFixtures.MessageBox("No network"),
            UIModule.MsgBoxPath => UIFixtures.MessageBox(""),
            _ => null,
        };
        // OnStartup notes the percentage it can see, so tests can check that it has its final
        // value when the scripts are told.
        _lua.DoString("""
            calls = {}
            Client = {}
            function Client:OnStartup() calls[#calls + 1] = "startup:" .. Shell.GameClient._InitPercent end
            EventNotify = {}
            function EventNotify.OnNotify(id) calls[#calls + 1] = "event:" .. id end
            """);
    }

    public void Dispose()
    {
        // Shutting the core down closes its log, which the other tests read.
        CppModule.Quit();
        // Opens the log again for the tests that follow.
        CppApi.LogOpenExt(LogHelper._LogPath, false, null);
        UIModule.CloseStartUI();
        UIModule.DestroyMsgBoxBeforeStart();
        // Takes back the network state that the offline test forces.
        Engine.Device.ClearReachability();
        LuaTables.UnInit();
        _world.Dispose();
        _lua.Dispose();
    }

    [Fact]
    public void ModulesStartInOrderOneStepAFrameWhileThePercentageRises()
    {
        List<int> percents = Run(out List<string> order);

        Assert.Equal(Modules, order);
        Assert.True(CppModule._CoreInited);
        // A frame may add nothing, or a single step of a module (5 or 6) or of the core (2 or 3).
        // Two steps in one frame, such as 5 + 2, would give a difference outside the list.
        for (int i = 1; i < percents.Count; i++)
        {
            Assert.Contains(percents[i] - percents[i - 1], (int[])[0, 2, 3, 5, 6]);
        }

        // Thirteen modules of 5 or 6 and seven core steps of 2 or 3.
        Assert.InRange(GameClient._InitPercent, 79, 99);
        // Reloading the localisation sources from the core's pack counts as a language change; the quality
        // module reports its level.
        Assert.Equal($"event:999,event:10216,startup:{GameClient._InitPercent},event:0", Calls());
        // The screen ends at 100% even though _InitPercent itself may stop below that.
        Assert.Equal("100%", UIModule._StartUI!._LoadingPercent!.Value);
        Assert.Equal(1f, UIModule._StartUI._LoadingImg!.FillAmount, 3);
        Assert.Equal("Loading complete", UIModule._StartUI._LoadingMainInfo!.Value);
    }

    [Fact]
    public void FramesGoUnpacedOnlyWhileTheModulesStartBehindTheStartScreen()
    {
        var unpaced = new List<bool>();
        Run(out _, () => unpaced.Add(Time.Unpaced));

        // The film and its pause keep to the clock, and so do the last two pauses (five frames each at this
        // step) and everything after start-up; the frames of the modules come as fast as they may.
        int first = unpaced.IndexOf(true);
        // The first frame must be paced, and an unpaced one must come before the last ten. IndexOf
        // gives -1 if there is none, which fails here too.
        Assert.InRange(first, 1, unpaced.Count - 11);
        Assert.DoesNotContain(true, unpaced.GetRange(unpaced.Count - 10, 10));
        Assert.False(Time.Unpaced);
    }

    [Fact]
    public void WithoutANetworkThePreStartBoxAsksAgainUntilThereIsOneThenGoes()
    {
        // Set before GameStart exists, so that start-up finds no network from its first frame.
        Engine.Device.Reachability = NetworkKind.None;
        new SceneObject("GameStart").AddComponent<GameStart>();
        _world.Step(3);
        Assert.True(UIModule.IsMsgBoxShow());

        // Retrying while still offline shows the box again.
        PressCentre();
        _world.Step(3);
        Assert.True(UIModule.IsMsgBoxShow());
        Assert.True(UIModule._isShowBeforeBox);

        Engine.Device.Reachability = NetworkKind.WifiOrCable;
        PressCentre();
        _world.Step(3);
        Assert.Null(UIModule._MsgBox);
        Assert.False(UIModule.IsMsgBoxShow());
    }

    [Fact]
    public void AFailedCoreStepLeavesTheCoreUnstartedAndStartUpGoesOn()
    {
        StandInCore.FailInitAtStep = 3;
        var log = new CoreLogCapture();

        Run(out List<string> order);

        Assert.Equal(Modules, order);
        Assert.False(CppModule._CoreInited);
        Assert.Contains("ERROR [CppModule] CoreInit failed nStep=3", log.Lines);
        // Steps 0 to 2 succeed before step 3 fails, adding 3 x 2 = 6 to 3 x 3 = 9, on top of 13 x
        // 5 = 65 to 13 x 6 = 78 for the modules.
        Assert.InRange(GameClient._InitPercent, 65 + 6, 78 + 9);

        // Without the cached notification function the start-up event reaches nobody.
        Assert.Equal($"startup:{GameClient._InitPercent}", Calls());
    }

    [Fact]
    public void TheLaunchShowsItsTextsInTheLanguageThePlayerChoseLastTime()
    {
        Preferences.SetString(LanguageModule.LanguagePreference, "zh");
        new SceneObject("GameStart").AddComponent<GameStart>();
        // One step is enough: the stored language is in force after the first frame.
        _world.Step();
        Assert.Equal("zh", LanguageModule.CurrentLanguageCode());
    }

    [Fact]
    public void PauseBeforeStartUpIsCompleteReachesNeitherTheCoreNorLua()
    {
        new SceneObject("GameStart").AddComponent<GameStart>();
        _world.Step();
        // Only one frame has run, so start-up is still far from complete.
        AppMoments.RaisePause(true);
        Assert.False(StandInCore.Paused);
        Assert.Equal("", Calls());
    }

    [Fact]
    public void WithoutARunningCoreOnlyTheFirstExitRequestReachesTheScripts()
    {
        _lua.DoString("Ui = {}; function Ui:OnSystemBackCall() calls[#calls + 1] = 'back'; return true end");
        StandInCore.FailInitAtStep = 0;
        Run(out _);
        // Set once only. The first request uses it up, and with no core running the step between
        // the two requests does not bring it back, so "back" is recorded once.
        GameEnv.CanRespondBackCmd = true;

        new ZorvSDK3.ZorvSDKCallbackImpl().OnNoChannelExit();
        _world.Step();
        new ZorvSDK3.ZorvSDKCallbackImpl().OnNoChannelExit();

        Assert.Equal("startup:" + GameClient._InitPercent + ",back", Calls());
    }

    [Fact]
    public void AQuitRequestTheScriptsLeaveAsksToQuitAndASecondClosesTheBox()
    {
        _lua.DoString("Ui = {}; function Ui:OnSystemBackCall() return false end");
        Run(out _);
        var quit = new ZorvSDK3.ZorvSDKCallbackImpl();

        GameEnv.CanRespondBackCmd = true;
        quit.OnNoChannelExit();
        Assert.True(UIModule.IsMsgBoxShow());

        // Set again because the first request used it up; without it the second would be ignored
        // and the box would stay open.
        GameEnv.CanRespondBackCmd = true;
        quit.OnNoChannelExit();
        Assert.False(UIModule.IsMsgBoxShow());
    }

    /// <summary>
    /// Lua treats nil as false in a condition, but here nil, no result at all and 0 all count as
    /// handled. Only a real false opens the box.
    /// </summary>
    [Theory]
    [InlineData("return true")]
    [InlineData("return nil")]
    [InlineData("")]
    [InlineData("return 0")]
    public void OnlyAFalseAnswerFromTheScriptsLetsAQuitRequestAskToQuit(string answer)
    {
        _lua.DoString("Ui = {}; function Ui:OnSystemBackCall() " + answer + " end");
        Run(out _);

        GameEnv.CanRespondBackCmd = true;
        new ZorvSDK3.ZorvSDKCallbackImpl().OnNoChannelExit();

        Assert.False(UIModule.IsMsgBoxShow());
    }

    /// <summary>Steps the first scene until start-up completes; the percentage of each frame and the module order.</summary>
    private List<int> Run(out List<string> order, Action? eachFrame = null)
    {
        new SceneObject("GameStart").AddComponent<GameStart>();
        var percents = new List<int>();
        order = [];
        // Work on other threads (loading, the core) may lag on a loaded machine: after the first thousand frames
        // the frames go on, a millisecond apart, for up to a minute of the machine's time.
        long start = TimeProvider.System.GetTimestamp();
        for (int frame = 0; !GameClient._InitFlag; frame++)
        {
            // Both limits must be passed before giving up. Leaving the loop this way makes the
            // assertion after it fail with the percentage and modules reached.
            if (frame >= 1000 && TimeProvider.System.GetElapsedTime(start) > TimeSpan.FromMinutes(1))
            {
                break;
            }

            if (frame >= 1000)
            {
                Thread.Sleep(1);
            }

            // Each frame is 0.02 seconds of the world's time, whatever the machine's clock says.
            _world.Step(1, 0.02);
            percents.Add(GameClient._InitPercent);
            // Called after the step, so what the callback gathers lines up with percents, one
            // entry a frame.
            eachFrame?.Invoke();
            foreach (string module in Modules)
            {
                if (!order.Contains(module) && SceneObject.Find(module) is not null)
                {
                    order.Add(module);
                }
            }
        }

        Assert.True(GameClient._InitFlag, $"start-up stopped at {GameClient._InitPercent}% after {string.Join(',', order)}");
        Assert.Null(GameStart.LaunchFailure);
        return percents;
    }

    /// <summary>
    /// Needs an open box, as _MsgBox is null otherwise. It calls the click handler directly, with 2
    /// for the centre button.
    /// </summary>
    private static void PressCentre() => UIModule._MsgBox!.GetComponent<UISysMessageBox>()!.CustomOnClickEvent(2);

    private string Calls() => (string)_lua.DoString("return table.concat(calls, ',')")[0]!;
}
