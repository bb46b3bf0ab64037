using Vamtquist.Shell.Tests.StandIns;
using Vamtquist.StandIns.Phone;
using Vamtquist.StandIns.Server;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Shell.Tests.Diagnostics;

/// <summary>
/// One run of the client as the monitor sees it: a user folder, a clock that moves only when told, the phone, and
/// a monitor configured against the stand-in server. Disposing ends the run; a new harness on the same folder is
/// the next run.
/// </summary>
internal sealed class MonitorHarness : IDisposable
{
    public const string Key = "k3y+&%=";

    private readonly EngineWorld _world = new();
    private readonly ManualTime _time = new(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
    private readonly string _previousPersistent = GameEnv.GetPersistent();

    public MonitorHarness(ServerFixture server, string userFolder, int logMode = 0, string settings = "")
    {
        Server = server.Server;
        PhoneStandIn.Install();
        GameEnv.SetPersistent(userFolder);
        Preferences.Open(Path.Combine(userFolder, "preferences.json"));
        Time.TargetFrameRate = 60;
        Server.Performance.AppKey = Key;
        string init = server.Url(PerformanceService.InitPath.TrimStart('/'));
        string upload = server.Url(PerformanceService.UploadPath.TrimStart('/'));
        HyrnFPSMeasureTimer.ConfigSource = () => $$"""
            {"AppKey_Android":"{{Key.Replace("\"", "\\\"")}}","AppID":"app7","LogMode":{{logMode}},"limitFPS":0,
             "MaxPerfNum":3,"SDKVersion":"2.1","Url_domestic":"{{init}}","Url_foreign":"{{init}}",
             "m_UploadUrl":"{{upload}}","m_UploadUrl_Foreign":"{{upload}}"{{settings}}}
            """;
    }

    public StandInServer Server { get; }

    public HyrnFPSMeasureTimer Monitor => HyrnFPSMeasureTimer.Instance;

    /// <summary>Starts the monitor as the launch does and waits for the init reply.</summary>
    public HyrnFPSMeasureTimer Start()
    {
        var monitor = Monitor;
        monitor.InitSDK(false);
        monitor.QualityInit(2, 2, () => 3);
        return monitor;
    }

    /// <summary>A frame of this length, in which real time moves as far.</summary>
    public void Frame(double seconds)
    {
        _time.Advance(TimeSpan.FromSeconds(seconds));
        Frames.Step(TimeSpan.FromSeconds(seconds));
    }

    /// <summary>
    /// Lets the request list and the threads work until the condition holds: each turn moves the clock past the
    /// list's one-second pause in a frame of no length (so nothing is sampled), waits for requests in flight,
    /// and gives the monitor's own threads a moment. Gives up after half a minute of the machine's time.
    /// </summary>
    public void PumpUntil(Func<bool> done)
    {
        long started = TimeProvider.System.GetTimestamp();
        while (!done() && TimeProvider.System.GetElapsedTime(started) < TimeSpan.FromSeconds(30))
        {
            _time.Advance(TimeSpan.FromSeconds(1.1));
            Frames.Step(TimeSpan.Zero);
            SpinWait.SpinUntil(() => !NetRequest.IsAnyInFlight, TimeSpan.FromSeconds(10));
            SpinWait.SpinUntil(done, TimeSpan.FromMilliseconds(20));
        }

        Assert.True(done(), "the condition did not come true");
    }

    public IReadOnlyList<IReadOnlyDictionary<string, string>> Reports(string eventId) =>
        Server.Performance.ReportsOf(eventId);

    public void Dispose()
    {
        if (HyrnFPSMeasureTimer.Current is { } monitor)
        {
            monitor.SceneObject.DestroyImmediate();
        }

        GameEnv.SetPersistent(_previousPersistent);
        Server.Faults.ClearAll();
        Server.Performance.Clear();
        Server.Performance.GatherSeconds = 30;
        Server.Requests.Clear();
        _time.Dispose();
        _world.Dispose();
    }
}
