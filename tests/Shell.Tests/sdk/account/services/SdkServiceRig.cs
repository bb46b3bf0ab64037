using Vamtquist.StandIns.Server;
using Vamtquist.Tests.Foundation;
using ZorvSDK3;
using HttpClient = ZorvSDK3.HttpClient;

namespace Vamtquist.Tests.Sdk.Services;

/// <summary>
/// A fresh engine world with the SDK hub and window queue, a configuration pointing at an in-process stand-in
/// server that checks signatures, and windows made from test templates by name.
/// </summary>
internal sealed class SdkServiceRig : IDisposable
{
    public const string AppKey = "9f2c6a1e4b7d8c3a0e5f1b2d3c4a5e6f";

    private readonly EngineWorld _world = new();
    private readonly TempFolder _folder = new();
    private readonly Dictionary<string, Template> _windows = new(StringComparer.Ordinal);

    private SdkServiceRig(StandInServer server)
    {
        Server = server;
        server.AccountSdk.AppKey = AppKey;
        Preferences.Open(_folder["prefs.json"]);
        foreach (string key in (string[])["ZorvAuthUrl", "ZorvActivityUrl", "ZorvRechargeUrl", "ZorvQrCodeUrl"])
        {
            Config.SetValue(key, server.BaseUri.AbsoluteUri.TrimEnd('/'));
        }

        Config.SetValue("ZorvAppKey", AppKey);
        Config.SetValue("ZorvAppId", "1001");
        Config.SetValue("ZorvPlanId", "7");
        Config.SetValue("ZorvChannelId", "pc_velto");

        // No Lua answers these windows' callbacks.
        SdkGameHooks.CallLua = static (_, _) => null;
        WinManager.LoadTemplate = Load;
        Traces = [];
        RecordingView.Calls.Clear();
        ZorvMonitor.TraceSink = (action, result, _, _) => Traces.Add(action + ":" + result);
        _windows[WinManager.HubAsset] = HubTemplate();

        // Lets the template's original, which woke first, finish being destroyed.
        _world.Step();
        WinManager.Instance.Init();
    }

    public StandInServer Server { get; }

    public ChannelConfigManager Config => ChannelConfigManager.Instance;

    public List<string> Traces { get; }

    public static SdkServiceRig Start() =>
        new(StandInServer.StartAsync(new StandInServerOptions()).GetAwaiter().GetResult());

    /// <summary>Adds a window asset whose root carries a <see cref="RecordingView"/>.</summary>
    public void AddWindow(string name)
    {
        var original = new SceneObject(name);
        original.AddComponent<UIRect>();
        original.AddComponent<RecordingView>();
        _windows["Prefabs/ZorvSDK" + name + "Panel"] = Template.FromObject(original);
        original.Destroy();
    }

    /// <summary>Runs frames until no web request is under way and the queue has been drained after it.</summary>
    public void Settle(int frames = 400)
    {
        for (int i = 0; i < frames; i++)
        {
            SpinWait.SpinUntil(() => !NetRequest.IsAnyInFlight, TimeSpan.FromSeconds(20));
            _world.Step();
            if (!NetRequest.IsAnyInFlight && i > 3)
            {
                _world.Step(2);
                if (!NetRequest.IsAnyInFlight)
                {
                    return;
                }
            }
        }
    }

    public void Step(int frames = 1) => _world.Step(frames);

    /// <summary>A child object with a rectangle, for window assets built in tests.</summary>
    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.AddComponent<UIRect>().SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>Plays the phone on the stand-in server: "scan", "confirm" or "expire" the newest code.</summary>
    public void Phone(string action)
    {
        using var client = new System.Net.Http.HttpClient();
        client.GetAsync(Server.At(Vamtquist.StandIns.Server.AccountSdkService.PhonePath + action),
            TestContext.Current.CancellationToken).GetAwaiter().GetResult().EnsureSuccessStatusCode();
    }

    /// <summary>Runs this many seconds of 60 frames a second, letting each web request finish before the next frame.</summary>
    public void Run(double seconds)
    {
        for (int i = 0; i < seconds * 60; i++)
        {
            SpinWait.SpinUntil(() => !NetRequest.IsAnyInFlight, TimeSpan.FromSeconds(20));
            _world.Step();
        }
    }

    /// <summary>Adds a window asset made by <paramref name="build"/> on a fresh root object.</summary>
    public void AddWindow(string name, Action<SceneObject> build)
    {
        var original = new SceneObject(name);
        original.AddComponent<UIRect>();
        build(original);
        _windows["Prefabs/ZorvSDK" + name + "Panel"] = Template.FromObject(original);
        original.Destroy();
    }

    public void Dispose()
    {
        _world.Dispose();
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _folder.Dispose();
    }

    private Template? Load(string path) => _windows.GetValueOrDefault(path);

    private static Template HubTemplate()
    {
        var original = new SceneObject("ZorvSDKLopper");
        original.AddComponent<UIRect>();
        original.AddComponent<Canvas>();
        original.AddComponent<Lopper>();
        var template = Template.FromObject(original);
        original.Destroy();
        return template;
    }
}

/// <summary>A window that writes its calls into a shared list as "Name:Init", "Name:Show(data)", "Name:Close".</summary>
public sealed class RecordingView : BaseView
{
    /// <summary>Every test window's calls, in order; the rig empties it.</summary>
    public static readonly List<string> Calls = [];

    public override void OnInit() => Calls.Add(SceneObject.Name + ":Init");

    public override void OnShow(object? data) => Calls.Add($"{SceneObject.Name}:Show({data})");

    public override void OnClose() => Calls.Add(SceneObject.Name + ":Close");
}
