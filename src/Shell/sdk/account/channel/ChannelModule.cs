using System.Collections;
using Vamtquist.Scripting;
using ZorvSDK3;

namespace Vamtquist;

/// <summary>
/// The game's module for the account and payment SDK: Lua initialises the SDK, logs in, pays and reports through
/// its static operations, and the SDK's results come back through its relays as calls of the Lua table "Sdk".
/// </summary>
[LuaExport]
public sealed partial class ChannelModule : Component
{
    public const string ObjectName = "ChannelModule";

    static ChannelModule()
    {
        EngineSession.JoinWithStartValues(typeof(ChannelModule));
        EngineSession.Join(static () => _RoleInfo = new());
    }

    public static string _ChannelID = "";

    internal static bool bInit;

    public static string _AuthInfo = "";

    public static bool _IsChannelLogin;

    public static string _UID = "";

    public static RoleInfo _RoleInfo = new();

    public static Sprite? _QrCodeSpr;

    private static GenerateQrCodeInfo? s_qrCode;

    private static bool SdkOn => SdkGameHooks.EnableSDK();

    /// <summary>
    /// Makes the module's object and starts the SDK, or with the SDK off marks it initialised a frame later.
    /// With the SDK on, <see cref="CheckInited"/> turns true only when the SDK's init result arrives.
    /// </summary>
    public static IEnumerator Init()
    {
        var host = new SceneObject(ObjectName);
        host.AddComponent<ChannelModule>();
        host.KeepAcrossLoads();
        if (!SdkOn)
        {
            _ChannelID = "inner";
            yield return null;
            OnChannelInitResult(false);
        }
        else
        {
            DebugEx.Log("ZorvSDK.Instance.Init()");
            ZorvSDK.Instance.Init(new ZorvSDKCallbackImpl(), null);
        }

        DebugEx.Log("ZorvSDK.Instance.getChannelId() = " + _ChannelID);
        yield return null;
    }

    public static bool CheckInited() => !SdkOn || bInit;

    /// <summary>Ends the start-up wait; only a success reads the channel id and reports the launch.</summary>
    public static void OnChannelInitResult(bool result)
    {
        bInit = true;
        if (result && SdkOn)
        {
            _ChannelID = ZorvSDK.Instance.GetChannelId() ?? "";
            ReportPair("app_launch", "af_app_launch");
        }
    }

    public static void ResetChannelId()
    {
        if (SdkOn)
        {
            _ChannelID = ZorvSDK.Instance.GetChannelId() ?? "";
        }
    }

    public static string GetDeviceId() => SdkOn ? ZorvSDK.Instance.GetDeviceId() ?? "" : "";

    public static string GetAppDownloadUrl() => SdkOn ? ZorvSDK.Instance.GetAppDownloadUrl() ?? "" : "";

    public static void RecordStartCDN() => ReportPair("cdn_start", "af_cdn_start");

    public static void RecordCompleteCDN() => ReportPair("cdn_complete", "af_cdn_complete");

    public static void RecordStartDLC() => ReportPair("dlc_start", "af_dlc_start");

    public static void RecordCompleteDLC() => ReportPair("dlc_complete", "af_dlc_complete");

    /// <summary>One analytics event under its two services' names.</summary>
    private static void ReportPair(string firebaseName, string appsflyerName)
    {
        if (!SdkOn)
        {
            return;
        }

        ZorvSDK.Instance.CallZorvMethod("firebaseCustomEvent", new Dictionary<string, object?> { ["eventType"] = firebaseName }, null);
        ZorvSDK.Instance.CallZorvMethod("appsflyerCustomEvent", new Dictionary<string, object?> { ["eventType"] = appsflyerName }, null);
    }

    private static void ClearLogin()
    {
        _AuthInfo = "";
        _IsChannelLogin = false;
        _UID = "";
    }
}
