namespace ZorvSDK3;

// The start-up, login and pay milestones; each result carries its cost since the matching begin.
public static partial class ZorvMonitor
{
    private const string PayUnknownRemark = "支付未知结果，可能已经支付成功，如手游扫码支付";

    private static long s_initBegin;
    private static long s_privacyBegin;
    private static long s_channelInitBegin;
    private static long s_loginBegin;
    private static long s_channelLoginBegin;
    private static long s_payBegin;
    private static long s_channelPayBegin;

    /// <summary>Unix milliseconds at the last purchase-permission check.</summary>
    public static long CheckAuthPurchaseBeginTime { get; set; }

    /// <summary>The cache folder that the game chose.</summary>
    public static string? CachedPath { get; set; }

    /// <summary>The uid of the current login, "" when none.</summary>
    public static string Uid { get; private set; } = "";

    /// <summary>The role last entered, until logout.</summary>
    public static RoleInfo? Role { get; private set; }

    /// <summary>Attributes that every trace carries unless its own data holds the key.</summary>
    public static Dictionary<string, object?> HeaderDict { get; } = new(StringComparer.Ordinal);

    public static void AddEventCommonAttribute(string key, object? value) => HeaderDict[key] = value;

    /// <summary>This run's id.</summary>
    public static string Sid { get; } = Guid.NewGuid().ToString();

    /// <summary>The install's id, made once and kept in the preferences.</summary>
    public static string GetGid()
    {
        string gid = ZorvPrefsUtils.GetString("ZorvMonitorGUID");
        if (gid.Length == 0)
        {
            gid = Guid.NewGuid().ToString();
            ZorvPrefsUtils.SetString("ZorvMonitorGUID", gid);
        }

        return gid;
    }

    /// <summary>(Re)starts the statistics library; traces go to <see cref="TraceSink"/> in this build.</summary>
    public static void InitCppZorvMonitor() => ZorvLog.Info("InitCppZorvMonitor");

    public static void ZorvLaunch() => ZorvTrace("zorvLaunch", null, null, null);

    public static void OnEnterGame(RoleInfo? roleInfo)
    {
        Role = roleInfo;
        ZorvTrace("zorvEnterGame", null, null, null);
    }

    public static void ZorvInitBegin() => Begin(ref s_initBegin, "zorvInitBegin");

    public static void ZorvUserPrivacyBegin() => Begin(ref s_privacyBegin, "zorvUPBegin");

    public static void ZorvUserPrivacySuccess() => Result("zorvUPResult", "0", null, null, s_privacyBegin);

    public static void ChannelInitBegin() => Begin(ref s_channelInitBegin, "zorvChannelInitBegin");

    public static void ChannelInitSuccess() => Result("zorvChannelInitResult", "0", null, null, s_channelInitBegin);

    public static void ChannelInitFail(int code, string? msg) =>
        Result("zorvChannelInitResult", "1", msg, code, s_channelInitBegin);

    public static void ZorvInitSuccess() => Result("zorvInitResult", "0", null, null, s_initBegin);

    public static void ZorvInitFail(int code, string? msg) => Result("zorvInitResult", "1", msg, code, s_initBegin);

    public static void ZorvLoginBegin() => Begin(ref s_loginBegin, "zorvLoginBegin");

    public static void ChannelLoginBegin() => Begin(ref s_channelLoginBegin, "zorvChannelLoginBegin");

    /// <summary>An unreadable ticket counts as a login without uid, so the login result still reaches the game.</summary>
    public static void ZorvLoginSuccess(string? authInfo)
    {
        Uid = UidOf(authInfo);
        Result("zorvLoginResult", "0", null, null, s_loginBegin);
    }

    public static void ChannelLoginSuccess(string? authInfo) =>
        Result("zorvChannelLoginResult", "0", null, null, s_channelLoginBegin);

    public static void ZorvLoginFailed(int code, string? msg) => Result("zorvLoginResult", "1", msg, code, s_loginBegin);

    public static void ChannelLoginFailed(int code, string? msg) =>
        Result("zorvChannelLoginResult", "1", msg, code, s_channelLoginBegin);

    public static void ZorvLoginCanceled(string? msg) => Result("zorvLoginResult", "2", msg, null, s_loginBegin);

    public static void ChannelLoginCanceled(string? msg) =>
        Result("zorvChannelLoginResult", "2", msg, null, s_channelLoginBegin);

    public static void ZorvLogoutFinish()
    {
        Role = null;
        Uid = "";
    }

    public static void ZorvPayBegin(PayInfo? payInfo)
    {
        s_payBegin = PcTime.UnixMilliseconds();
        s_channelPayBegin = s_payBegin;
        ZorvTrace("zorvPayBegin", null, null, new Dictionary<string, object?> { ["gametradeno"] = payInfo?.GameTradeNo ?? "" });
    }

    public static void ZorvPaySuccess(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvPayResult", "0", null, payInfo, payResult, s_payBegin, withCode: false);

    public static void ZorvPayFailed(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvPayResult", "1", PayRemark(payResult), payInfo, payResult, s_payBegin, withCode: true);

    public static void ZorvPayCancelled(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvPayResult", "2", PayRemark(payResult), payInfo, payResult, s_payBegin, withCode: true);

    public static void ZorvPayUnKnow(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvPayResult", "2", PayUnknownRemark, payInfo, payResult, s_payBegin, withCode: true);

    public static void ChannelPaySuccess(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvChannelPayResult", "0", null, payInfo, payResult, s_channelPayBegin, withCode: false);

    public static void ChannelPayFailed(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvChannelPayResult", "1", PayRemark(payResult), payInfo, payResult, s_channelPayBegin, withCode: true);

    public static void ChannelPayCancelled(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvChannelPayResult", "2", PayRemark(payResult), payInfo, payResult, s_channelPayBegin, withCode: true);

    public static void ChannelPayUnKnow(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvChannelPayResult", "2", PayUnknownRemark, payInfo, payResult, s_channelPayBegin, withCode: true);

    public static void ChannelPayProgress(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvChannelPayProgress", "0", PayRemark(payResult), payInfo, payResult, s_channelPayBegin, withCode: true);

    public static void ZorvRefreshQuestionnaireBegin() => ZorvTrace("zorvRefreshQuestionnaireBegin", null, null, null);

    public static void ZorvRefreshQuestionnaireSuccess() =>
        ZorvTrace("zorvRefreshQuestionnaireResult", "0", "柘芩刷新问卷成功", null);

    public static void ZorvRefreshQuestionnaireFailed() =>
        ZorvTrace("zorvRefreshQuestionnaireResult", "1", "柘芩刷新问卷失败或无可用问卷", null);

    public static void ZorvQuestionnaireBegin() => ZorvTrace("zorvQuestionnaireBegin", null, null, null);

    public static void ZorvQuestionnaireSuccess() => ZorvTrace("zorvQuestionnaireResult", "0", "柘芩问卷成功", null);

    /// <summary>The login verification event of the maker's own account channels; other channels send nothing.</summary>
    public static void ReportNemtLoginEventByTarselSdk(int verifyActionId, int actionResult, long actionTime,
        string? failReason, int isAutoLogin = 3)
    {
        string channel = ChannelConfigManager.Instance.GetChannelId();
        if (channel is not (QrCodeScanUtils.VELTO_CHANNEL or QrCodeScanUtils.IOS_VELTO_CHANNEL
            or QrCodeScanUtils.PC_VELTO_CHANNEL))
        {
            return;
        }

        WindowsApi.Instance.TrackEventSync("velto_verify", "技术中心账号验证", new Dictionary<string, object?>
        {
            ["verify_action_id"] = verifyActionId,
            ["action_result"] = actionResult,
            ["action_time"] = actionTime,
            ["is_autoLogin"] = isAutoLogin,
            ["fail_reason"] = string.IsNullOrEmpty(failReason) ? "NA" : failReason,
        });
    }

    internal static string UidOf(string? authInfo)
    {
        try
        {
            return string.IsNullOrEmpty(authInfo) ? "" : ChannelUtils.Instance.GetUidByAuthInfo(authInfo);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException)
        {
            ZorvLog.Warning("the login ticket is unreadable: " + e.Message);
            return "";
        }
    }

    private static string PayRemark(PayResult payResult) =>
        string.IsNullOrEmpty(payResult.ChannelMsg) ? payResult.Msg ?? "" : payResult.ChannelMsg;

    /// <summary>Milliseconds since the begin; 0 when the begin never ran, rather than the whole Unix time.</summary>
    private static long Cost(long start) => start == 0 ? 0 : PcTime.UnixMilliseconds() - start;

    private static void Begin(ref long start, string action)
    {
        start = PcTime.UnixMilliseconds();
        ZorvTrace(action, null, null, null);
    }

    private static void Result(string action, string result, string? remark, int? code, long start)
    {
        var data = new Dictionary<string, object?>();
        if (code is { } value)
        {
            data["code"] = value;
        }

        data["cost"] = Cost(start);
        ZorvTrace(action, result, remark, data);
    }

    private static void Pay(string action, string result, string? remark, PayInfo? payInfo, PayResult payResult,
        long start, bool withCode)
    {
        var data = new Dictionary<string, object?>();
        if (withCode)
        {
            data["code"] = string.IsNullOrEmpty(payResult.ChannelCode)
                ? payResult.Code.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : payResult.ChannelCode;
        }

        data["tradeno"] = payResult.ZorvTradeNo ?? "";
        data["gametradeno"] = payInfo?.GameTradeNo ?? "";
        data["paidamount"] = payInfo?.PayAmount ?? 0;
        data["cost"] = Cost(start);
        ZorvTrace(action, result, remark, data);
    }
}
