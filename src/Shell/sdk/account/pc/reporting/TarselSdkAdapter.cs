using tarselsdk;
using Vamtquist.Engine;
using Tarsel = tarselsdk;

namespace ZorvSDK3;

/// <summary>
/// The account SDK's one door into the data-reporting SDK: builds its configuration from the SDK configuration,
/// starts it on the SDK's hub object, and turns the account SDK's calls and records into reporting operations.
/// </summary>
public sealed partial class TarselSdkAdapter : Singleton<TarselSdkAdapter>
{
    private bool m_isInit;
    private IDictionary<string, object>? m_PhoneInfo;

    /// <summary>The SDK setting that holds the deployment's salt of the reporting keys (32 lowercase hex digits).</summary>
    public const string KeySaltSetting = "btKeySalt";

    public static Func<SceneObject?> Host { get; set; } = () => Lopper.Instance?.SceneObject;

    public void Init(string platform)
    {
        if (m_isInit)
        {
            __InitDisPlatform();
            ResetTarselSDKConfig(platform);
            return;
        }

        QSDK.InitTarselSDK(BuildConfig(platform), Host());
        __InitDisPlatform();
        AddCommonAttribute("language", LanguageManager.Instance.GetLanguage());
        m_isInit = true;
    }

    public void ResetTarselSDKConfig(string platform)
    {
        var config = BuildConfig(platform);
        if (!string.IsNullOrEmpty(ChannelConfigManager.Instance.GetAdChannelId()))
        {
            ZorvLog.Info("config.ZorvAdChannelId = " + config.ZorvAdChannelId, true);
        }

        ZorvLog.Info("config.Channel = " + config.Channel, true);
        QSDK.ResetTarselSDKConfig(config);
    }

    public void AddCommonAttribute(string key, string? value) =>
        QSDK.AddAttribute(new Dictionary<string, object> { [key] = value ?? "" });

    public void __InitDisPlatform()
    {
        ChannelConfigManager.Instance.SetDisPlatform("");
        AddCommonAttribute("disPlatform", "");
    }

    public void SetPhoneInfo(IDictionary<string, object>? phoneInfo) => m_PhoneInfo = phoneInfo;

    public string GetPhoneInfoUid() =>
        m_PhoneInfo is not null && m_PhoneInfo.TryGetValue("moAccountId", out object? id) ? Json.TextOf(id) : "";

    public string GetDeviceId()
    {
        try
        {
            return QSDK.getDeviceId() ?? "";
        }
        catch (InvalidOperationException e)
        {
            ZorvLog.Error("GetDeviceId error:" + e.Message, true);
            return "";
        }
    }

    public string? GetQDeviceId() => QSDK.GetQDeviceId();

    public void SetTarselsHeartbeatCallback(ZorvSDK.ZorvTarselsHeartbeatCallback? callback) =>
        QSDK.SetHeartbeatCallback(callback is null ? null : () => callback());

    /// <summary>The account is the uid inside the ticket; an unreadable ticket counts as one without uid.</summary>
    public void OnAccountLogin(string? authInfo, IDictionary<string, object>? ext)
    {
        string accountId = ZorvMonitor.UidOf(authInfo);
        if (accountId.Length == 0)
        {
            accountId = GetPhoneInfoUid();
        }

        if (ext is null)
        {
            QSDK.OnAccountLogin(accountId);
        }
        else
        {
            QSDK.OnAccountLogin(accountId, ext);
        }
    }

    public void OnAccountLogout()
    {
        m_PhoneInfo = null;
        QSDK.OnAccountLogout();
    }

    public void OnEvent(string? eventId, string? eventDesc, Dictionary<string, object?>? eventBody) =>
        Event(eventId, eventDesc, eventBody, sync: false);

    public void OnEventSync(string? eventId, string? eventDesc, Dictionary<string, object?>? eventBody) =>
        Event(eventId, eventDesc, eventBody, sync: true);

    public void OnScanResultSuccess(IDictionary<string, object>? phoneInfo) =>
        QSDK.onScanResultSuccess(null, KeepPhoneInfo(phoneInfo));

    public void OnScanResultFail(string? msgCode, string? msg, IDictionary<string, object>? phoneInfo) =>
        QSDK.onScanResultFail(msgCode, msg, KeepPhoneInfo(phoneInfo));

    public void OnClickDownloadLink(IDictionary<string, object>? phoneInfo) => QSDK.onClickDownloadLink(KeepPhoneInfo(phoneInfo));

    public void OnLoginCancel(int code, string? msg) => QSDK.onLoginCancel(code, msg);

    public void Pay(PayInfo? payInfo) => QSDK.onBtGameZorvPay(payInfo?.GameTradeNo);

    public void OnPaySuccess(PayInfo? payInfo, PayResult payResult) =>
        QSDK.OnPaySuccess(Entities.TransPayInfoToTarselPayInfo(payInfo, null), Entities.TransPayResultToTarselPayResult(payResult));

    public void OnPayFail(PayInfo? payInfo, PayResult payResult) =>
        QSDK.OnPayFail(Entities.TransPayInfoToTarselPayInfo(payInfo, null), Entities.TransPayResultToTarselPayResult(payResult));

    public void OnPayCancel(PayInfo? payInfo, PayResult payResult) =>
        QSDK.OnPayCancel(Entities.TransPayInfoToTarselPayInfo(payInfo, null), Entities.TransPayResultToTarselPayResult(payResult));

    public void OnBtPayFail(PayInfo? payInfo) => QSDK.OnBtPayFail(Entities.TransPayInfoToTarselPayInfo(payInfo, null));

    public void OnBtPayOrderCancel(PayInfo? payInfo) => QSDK.OnBtPayOrderCancel(Entities.TransPayInfoToTarselPayInfo(payInfo, null));

    public void OnBtPayOther(PayInfo? payInfo) => QSDK.OnBtPayOther(Entities.TransPayInfoToTarselPayInfo(payInfo, null));

    public void OnBtPayProgress(PayInfo? payInfo) => QSDK.OnBtPayProgress(Entities.TransPayInfoToTarselPayInfo(payInfo, null));

    public void OnPayFinish(PayInfo? payInfo, IDictionary<string, object>? ext) => QSDK.OnPayFinish(Entities.TransPayInfoToTarselPayInfo(payInfo, ext));

    public void OnRegister(RoleInfo? roleInfo) => QSDK.onRoleRegister(Entities.TransRoleInfoToTarselRoleInfo(roleInfo));

    public void OnRoleLogin(RoleInfo? role, IDictionary<string, object>? ext)
    {
        ZorvLog.Info(ext is null ? "OnRoleLogin ext == null" : "OnRoleLogin ext != null", true);
        if (ext is null)
        {
            QSDK.OnRoleLogin(Entities.TransRoleInfoToTarselRoleInfo(role));
        }
        else
        {
            QSDK.OnRoleLogin(Entities.TransRoleInfoToTarselRoleInfo(role), ext);
        }
    }

    /// <summary>The level goes on as the int it is; nothing is cut to 16 bits on the way.</summary>
    public void OnRoleLevelUp(RoleInfo? role, IDictionary<string, object>? ext)
    {
        int level = role?.RoleLevel ?? 0;
        if (ext is null)
        {
            QSDK.OnRoleLevelUp(level);
        }
        else
        {
            QSDK.OnRoleLevelUp(level, ext);
        }
    }

    public void OnRoleLogout() => QSDK.OnRoleLogout();

    private static void Event(string? eventId, string? eventDesc, Dictionary<string, object?>? eventBody, bool sync)
    {
        if (eventId is not null && eventId.Contains("init", StringComparison.Ordinal))
        {
            ZorvLog.Info((sync ? "TarselSdkAdapter OnEventSync , eventId = " : "TarselSdkAdapter onEvent , eventId = ") + eventId, true);
        }

        if (eventBody is null)
        {
            if (sync)
            {
                QSDK.OnEventSync(eventId, eventDesc);
            }
            else
            {
                QSDK.OnEvent(eventId, eventDesc);
            }

            return;
        }

        var custom = new CustomEvent { EventId = eventId, EventDesc = eventDesc };
        foreach (var pair in eventBody)
        {
            custom.EventBody[pair.Key] = pair.Value;
        }

        if (sync)
        {
            QSDK.OnEventSync(custom);
        }
        else
        {
            QSDK.OnEvent(custom);
        }
    }

    private static TarselSDKConfig BuildConfig(string platform)
    {
        var settings = ChannelConfigManager.Instance;
        var config = new TarselSDKConfig(new TarselSDKEnvironment(DirPathUtils.GetZorvLogDirPath(), platform))
        {
            AppVersion = Application.Version,
            AppId = settings.GetZorvAppId(),
            Channel = settings.GetChannelId(),
            DataUrl = settings.Get("ZorvDataUrl").Replace("\\", "", StringComparison.Ordinal),
            btAppId = settings.Get("btAppId"),
            KeySalt = settings.Get(KeySaltSetting),
        };
        string adChannel = settings.GetAdChannelId();
        if (adChannel.Length > 0)
        {
            config.ZorvAdChannelId = adChannel;
        }

        return config;
    }

    private static TransformsEntityUtils Entities => TransformsEntityUtils.Instance;

    /// <summary>Phone facts given with a scan report replace the kept ones; a report without them uses the kept ones.</summary>
    private IDictionary<string, object>? KeepPhoneInfo(IDictionary<string, object>? phoneInfo)
    {
        if (phoneInfo is not null)
        {
            m_PhoneInfo = phoneInfo;
        }

        return m_PhoneInfo;
    }
}
