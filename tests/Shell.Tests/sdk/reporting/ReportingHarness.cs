using System.Text.Json.Nodes;
using tarselsdk;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.Sdk.Reporting;

/// <summary>
/// The reporting SDK against the stand-in server on loopback, on a stepped clock: frames advance the clock only
/// while no request is under way, so time-outs never fire early and no test waits on real time.
/// </summary>
public abstract class ReportingHarness : IAsyncLifetime
{
    public const string Salt = "5f1d3c0a9b8e7d6c5b4a39281706f5e4";
    public const string AppId = "1001";

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(0.1);

    private EngineWorld _world = new();

    protected SteppedTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 1, 1, 8, 0, 0, TimeSpan.Zero));

    protected TempFolder Work { get; } = new();

    protected StandInServer Server { get; private set; } = null!;

    protected ReportingService Service { get; private set; } = null!;

    protected RecordingLogger Logged { get; } = new();

    protected string StoreDir(string appId = AppId) => Path.Combine(Work.Path, "tarselsdk-cs", appId);

    public async ValueTask InitializeAsync()
    {
        Server = await StandInServer.StartAsync(new StandInServerOptions());
        Service = ReportingService.Attach(Server, Salt);
        Engine.Clock.Use(Clock);
        tarselsdk.Log.Logger = Logged;
    }

    public async ValueTask DisposeAsync()
    {
        await Until(() => !NetRequest.IsAnyInFlight);
        _world.Dispose();
        Engine.Clock.Use(TimeProvider.System);
        tarselsdk.Log.Logger = new EngineLogger();
        await Server.DisposeAsync();
        Work.Dispose();
    }

    protected TarselSDKConfig Config(string appId = AppId) => new(new TarselSDKEnvironment(Work.Path, "Android"))
    {
        AppId = appId,
        AppVersion = "1.2.3",
        Channel = "test",
        DataUrl = Server.BaseUri.AbsoluteUri.TrimEnd('/'),
        KeySalt = Salt,
    };

    /// <summary>A new core, started through the facade on a new host object, as a fresh process would.</summary>
    protected TarselSDK StartSdk(TarselSDKConfig? config = null)
    {
        var sdk = new TarselSDK();
        TarselSDK.UseInstance(sdk);
        QSDK.InitTarselSDK(config ?? Config(), new SceneObject("sdk"));
        return sdk;
    }

    /// <summary>Ends the running SDK, its pump and its routines, as the end of the process would.</summary>
    protected async Task StopProcess()
    {
        await Until(() => !NetRequest.IsAnyInFlight);

        // Routines waiting on a finished post take their result in the next frame.
        Frames.Step(TimeSpan.Zero);
        _world.Dispose();
        _world = new EngineWorld();
        Engine.Clock.Use(Clock);
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxSeconds"/> of stepped time.</summary>
    protected async Task Until(Func<bool> condition, double maxSeconds = 120)
    {
        var end = Clock.GetUtcNow() + TimeSpan.FromSeconds(maxSeconds);
        while (!condition())
        {
            if (Clock.GetUtcNow() >= end)
            {
                Assert.Fail($"Still waiting after {maxSeconds} s of stepped time.");
            }

            await Frame();
        }
    }

    /// <summary>Runs frames for this much stepped time, then lets the requests under way end.</summary>
    protected async Task RunFor(double seconds)
    {
        var end = Clock.GetUtcNow() + TimeSpan.FromSeconds(seconds);
        while (Clock.GetUtcNow() < end)
        {
            await Frame();
        }

        await Until(() => !NetRequest.IsAnyInFlight);
    }

    protected List<JsonObject> EventsWith(string key, string value) =>
        Service.Events().FindAll(e => e[key]?.GetValue<string>() == value);

    protected string[] StoredFiles(string appId = AppId) =>
        Directory.Exists(StoreDir(appId)) ? Directory.GetFiles(StoreDir(appId)) : [];

    private async Task Frame()
    {
        if (NetRequest.IsAnyInFlight)
        {
            // The post goes on in real time; frames go on without moving the clock until it is back.
            await Task.Delay(1);
            Frames.Step(TimeSpan.Zero);
            return;
        }

        Clock.Advance(Step);
        Frames.Step(Step);
    }
}
