using Vamtquist.Engine;

namespace tarselsdk;

/// <summary>
/// The reporting SDK's only entry for the rest of the client, and the component that pumps it: each frame every
/// attached one starts one run of the pipeline. Its operations are static and, but for a few named ones, swallow and
/// log any failure under the operation's label.
/// </summary>
public sealed partial class QSDK : Component
{
    static QSDK() => EngineSession.JoinWithStartValues(typeof(QSDK));

    /// <summary>Called after every heartbeat message.</summary>
    public delegate void HeartbeatCallbackFunction();

    public static bool isSetWxminiGameId { get; set; }

    public static bool isBtDnWxMiniGame { get; set; }

    public static bool isBtWxCloundMiniGame { get; set; }

    public static TarselSDKConfig? tarselSDKConfig { get; private set; }

    /// <summary>Attaches one more pump to the host and starts the SDK with its init and device-connect events.</summary>
    public static void InitTarselSDK(TarselSDKConfig? config, SceneObject? host) => Guard("QSDK.InitTarselSDK()", () =>
    {
        if (host is null)
        {
            Log.Error("QSDK.InitTarselSDK parameter sceneObject is null");
            return;
        }

        if (config is { isBtDnWxMiniGame: true })
        {
            isBtDnWxMiniGame = true;
        }

        host.AddComponent<QSDK>();
        Log.Info("Call QSDK.InitTarselSDK... ");
        ArgumentNullException.ThrowIfNull(config);
        tarselSDKConfig = config;
        if (config.isBtWxCloudMiniGame)
        {
            isBtWxCloundMiniGame = true;
        }

        TarselSDK.InitTarselSDK(config);
        OnEventSync("tarselsdk.sdk.init", "TarselSDK初始化");
        OnDeviceConnect();
    });

    public static void ResetTarselSDKConfig(TarselSDKConfig config) =>
        Guard("QSDK.ResetTarselSDKConfig()", () => TarselSDK.ResetTarselSDKConfig(config));

    public static void SetHeartbeatCallback(HeartbeatCallbackFunction? callback) => Guard("Call QSDK.SetHeartbeatCallback()", () =>
    {
        TarselSDK.Instance.SetHeartbeatCallback(callback);
        Log.Info("Call QSDK.SetHeartbeatCallback ...");
    });

    public static RoleInfo? Role
    {
        get
        {
            try
            {
                return TarselSDK.Instance.Role;
            }
            catch (Exception exception)
            {
                Log.Error("QSDK.Role", exception);
                return null;
            }
        }
    }

    /// <summary>The device id of the configuration handed to init; "" before then. Not guarded.</summary>
    public static string? GetQDeviceId() => tarselSDKConfig is { } config ? config.Env.DeviceId : "";

    public static string? getDeviceId() => GetQDeviceId();

    public static void Send(BaseEvent? record) => Guard("QSDK.Send()", () => TarselSDK.Instance.Send(record));

    public static void Quiet() => Guard("QSDK.Quiet()", TarselSDK.Instance.Quiet);

    public static void EndQuiet() => Guard("QSDK.EndQuiet()", TarselSDK.Instance.EndQuiet);

    public static void AddAttribute(IDictionary<string, object>? attributes) =>
        Guard("QSDK.AddAttribute()", () => TarselSDK.Instance.AddAttribute(attributes));

    public static void RemoveAttribute(string? key) => Guard("QSDK.RemoveAttribute()", () => TarselSDK.Instance.RemoveAttribute(key));

    protected override void OnFrame() => StartRoutine(TarselSDK.Instance.Start());

    private static void Guard(string label, Action body)
    {
        try
        {
            body();
        }
        catch (Exception exception)
        {
            Log.Error(label, exception);
        }
    }
}
