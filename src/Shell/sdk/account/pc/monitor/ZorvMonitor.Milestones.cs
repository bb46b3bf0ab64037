/*
 * Turns the SDK's start-up, login, order, pay and questionnaire steps into traces. A begin stores
 * the current time in its own field and sends a trace; the matching result goes through Result or
 * Pay, or builds its data itself, and adds the cost before calling ZorvTrace. OnEnterGame and
 * ZorvLoginSuccess keep the role and uid that later traces carry, and ZorvLogoutFinish clears
 * both. The lock guards role, uid and common attributes, and is let go before the trace is sent.
 */
namespace ZorvSDK3;

// The start-up, login and pay milestones; each result carries its cost since the matching begin.
public sealed partial class ZorvMonitor
{
    /// <summary>
    /// Says that the result is unknown and the payment may have gone through, as with a scanned
    /// code. Unknown results are sent as "2" like cancelled ones, so this remark is what sets them
    /// apart.
    /// </summary>
    private const string PayUnknownRemark = "支付未知结果，可能已经支付成功，如手游扫码支付";

    // Unix milliseconds of each begin, 0 until it first runs.
    private long _zorvInitBeginTime;
    private long _zorvGetGameConfigBeginTime;
    private long _zorvUserPrivacyBeginTime;
    private long _channelInitBeginTime;
    private long _channelLoginBeginTime;
    private long _zorvLoginBeginTime;
    private long _zorvCreateOrderBeginTime;
    private long _zorvPayBeginTime;
    private long _channelPayBeginTime;

    /// <summary>Forgets every begin, as at the start of a run.</summary>
    internal void ForgetBegins() =>
        _zorvInitBeginTime = _zorvGetGameConfigBeginTime = _zorvUserPrivacyBeginTime = _channelInitBeginTime =
            _channelLoginBeginTime = _zorvLoginBeginTime = _zorvCreateOrderBeginTime = _zorvPayBeginTime =
                _channelPayBeginTime = 0;

    /// <summary>Unix milliseconds at the last purchase-permission check.</summary>
    public long CheckAuthPurchaseBeginTime { get; set; }

    /// <summary>The cache folder that the game chose.</summary>
    public static string? CachedPath { get; set; }

    // The uid of the current login, "" when none.
    private string _uid = "";

    // The role last entered, until logout.
    private RoleInfo? roleInfo;

    // Attributes that every trace carries unless its own data holds the key.
    private readonly Dictionary<string, object?> headerDict = new(StringComparer.Ordinal);

    /// <summary>The uid of the current login, "" when none.</summary>
    public string Uid => _uid;

    /// <summary>
    /// Setting a key again replaces its value. A null value stays in the dictionary but is left out
    /// of traces, because Add skips nulls.
    /// </summary>
    public void AddEventCommonAttribute(string key, object? value)
    {
        lock (_lock)
        {
            headerDict[key] = value;
        }
    }

    /// <summary>The install's id, made once and kept in the preferences.</summary>
    public string GetGid()
    {
        // Looks in memory first, then in the preferences, and makes a new id only when both are
        // empty. The constructor already calls this, so later calls return the held id.
        if (string.IsNullOrEmpty(_gid))
        {
            _gid = ZorvPrefsUtils.GetString("ZorvMonitorGUID");
        }

        if (_gid.Length == 0)
        {
            _gid = Guid.NewGuid().ToString();
            // Stored at once, so that the next run finds the same id instead of making another.
            ZorvPrefsUtils.SetString("ZorvMonitorGUID", _gid);
        }

        return _gid;
    }

    public void ZorvLaunch() => ZorvTrace("zorvLaunch", null, null, null);

    public void OnEnterGame(RoleInfo? roleInfo)
    {
        // The role is stored before the trace goes out, so zorvEnterGame itself already carries
        // the new role's ids.
        lock (_lock)
        {
            this.roleInfo = roleInfo;
        }

        ZorvTrace("zorvEnterGame", null, null, null);
    }

    public void ZorvInitBegin() => Begin(ref _zorvInitBeginTime, "zorvInitBegin");

    public void ZorvUserPrivacyBegin() => Begin(ref _zorvUserPrivacyBeginTime, "zorvUPBegin");

    public void ZorvUserPrivacySuccess() => Result("zorvUPResult", "0", null, null, _zorvUserPrivacyBeginTime);

    public void ZorvUserPrivacyFail(string? msg) => Result("zorvUPResult", "1", msg, null, _zorvUserPrivacyBeginTime);

    public void ZorvGetGameConfigBegin() => Begin(ref _zorvGetGameConfigBeginTime, "zorvGetGameConfigBegin");

    public void ZorvGetGameConfigSuccess() =>
        Result("zorvGetGameConfigResult", "0", null, null, _zorvGetGameConfigBeginTime);

    /// <summary>
    /// The action and result match those of other failures; the caller's number travels as "code"
    /// and its message as the remark.
    /// </summary>
    public void ZorvGetGameConfigFail(int code, string? msg) =>
        Result("zorvGetGameConfigResult", "1", msg, code, _zorvGetGameConfigBeginTime);

    public void ZorvCreateOrderBegin(PayInfo? payInfo)
    {
        // Sets the clock by hand, since Begin sends no data and this trace has to carry the game's
        // trade number.
        _zorvCreateOrderBeginTime = PcTime.UnixMilliseconds();
        ZorvTrace("zorvCreateOrderBegin", null, null, new() { ["gametradeno"] = payInfo?.GameTradeNo ?? "" });
    }

    /// <summary>
    /// Without pay info the trace still goes out, with an empty game trade number and an amount of
    /// 0.
    /// </summary>
    public void ZorvCreateOrderSuccess(PayInfo? payInfo, string? zorvTradeNo) => ZorvTrace("zorvCreateOrderResult",
        "0", "柘芩创建订单成功", new()
        {
            ["tradeno"] = zorvTradeNo ?? "",
            ["gametradeno"] = payInfo?.GameTradeNo ?? "",
            ["paidamount"] = payInfo?.PayAmount ?? 0,
            ["cost"] = Cost(_zorvCreateOrderBeginTime),
        });

    /// <summary>
    /// The code is written even when null, so the key is present in the data in either case.
    /// </summary>
    public void ZorvCreateOrderFailed(PayInfo? payInfo, string? code, string? msg) => ZorvTrace(
        "zorvCreateOrderResult", "1", msg, new()
        {
            ["code"] = code,
            ["gametradeno"] = payInfo?.GameTradeNo ?? "",
            ["paidamount"] = payInfo?.PayAmount ?? 0,
            ["cost"] = Cost(_zorvCreateOrderBeginTime),
        });

    public void ChannelPayBegin(PayInfo? payInfo, string? zorvTradeNo)
    {
        // Channel payment has its own clock, so its cost leaves out the time between ZorvPayBegin
        // and this call.
        _channelPayBeginTime = PcTime.UnixMilliseconds();
        ZorvTrace("zorvChannelPayBegin", null, null,
            new() { ["tradeno"] = zorvTradeNo ?? "", ["gametradeno"] = payInfo?.GameTradeNo ?? "" });
    }

    public void ChannelInitBegin() => Begin(ref _channelInitBeginTime, "zorvChannelInitBegin");

    public void ChannelInitSuccess() => Result("zorvChannelInitResult", "0", null, null, _channelInitBeginTime);

    public void ChannelInitFail(int code, string? msg) =>
        Result("zorvChannelInitResult", "1", msg, code, _channelInitBeginTime);

    public void ZorvInitSuccess() => Result("zorvInitResult", "0", null, null, _zorvInitBeginTime);

    public void ZorvInitFail(int code, string? msg) => Result("zorvInitResult", "1", msg, code, _zorvInitBeginTime);

    public void ZorvLoginBegin() => Begin(ref _zorvLoginBeginTime, "zorvLoginBegin");

    public void ChannelLoginBegin() => Begin(ref _channelLoginBeginTime, "zorvChannelLoginBegin");

    /// <summary>An unreadable ticket counts as a login without uid, so the login result still reaches the game.</summary>
    public void ZorvLoginSuccess(string? authInfo)
    {
        // The uid is read before the lock is taken and stored before Result runs, so the login
        // result already carries it. With an empty uid the trace simply has no "uid" key.
        string uid = UidOf(authInfo);
        lock (_lock)
        {
            _uid = uid;
        }

        Result("zorvLoginResult", "0", null, null, _zorvLoginBeginTime);
    }

    /// <summary>
    /// The ticket is not read here; the uid is set by ZorvLoginSuccess.
    /// </summary>
    public void ChannelLoginSuccess(string? authInfo) =>
        Result("zorvChannelLoginResult", "0", null, null, _channelLoginBeginTime);

    public void ZorvLoginFailed(int code, string? msg) => Result("zorvLoginResult", "1", msg, code, _zorvLoginBeginTime);

    public void ChannelLoginFailed(int code, string? msg) =>
        Result("zorvChannelLoginResult", "1", msg, code, _channelLoginBeginTime);

    /// <summary>
    /// Cancelling is result "2" and has no code, so only the message tells more.
    /// </summary>
    public void ZorvLoginCanceled(string? msg) => Result("zorvLoginResult", "2", msg, null, _zorvLoginBeginTime);

    public void ChannelLoginCanceled(string? msg) =>
        Result("zorvChannelLoginResult", "2", msg, null, _channelLoginBeginTime);

    /// <summary>
    /// Sends no trace. Later traces lose uid and role ids until the next login and the next entered
    /// role; begin times are left as they are.
    /// </summary>
    public void ZorvLogoutFinish()
    {
        lock (_lock)
        {
            roleInfo = null;
            _uid = "";
        }
    }

    public void ZorvPayBegin(PayInfo? payInfo)
    {
        _zorvPayBeginTime = PcTime.UnixMilliseconds();
        ZorvTrace("zorvPayBegin", null, null, new Dictionary<string, object?> { ["gametradeno"] = payInfo?.GameTradeNo ?? "" });
    }

    /// <summary>
    /// A success has no "code" key and no remark; the trade numbers, amount and cost still go
    /// along.
    /// </summary>
    public void ZorvPaySuccess(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvPayResult", "0", null, payInfo, payResult, _zorvPayBeginTime, withCode: false);

    public void ZorvPayFailed(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvPayResult", "1", PayRemark(payResult), payInfo, payResult, _zorvPayBeginTime, withCode: true);

    public void ZorvPayCancelled(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvPayResult", "2", PayRemark(payResult), payInfo, payResult, _zorvPayBeginTime, withCode: true);

    /// <summary>
    /// Ignores the messages in the pay result in favour of the fixed remark, but keeps its code.
    /// </summary>
    public void ZorvPayUnKnow(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvPayResult", "2", PayUnknownRemark, payInfo, payResult, _zorvPayBeginTime, withCode: true);

    public void ChannelPaySuccess(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvChannelPayResult", "0", null, payInfo, payResult, _channelPayBeginTime, withCode: false);

    public void ChannelPayFailed(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvChannelPayResult", "1", PayRemark(payResult), payInfo, payResult, _channelPayBeginTime, withCode: true);

    public void ChannelPayCancelled(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvChannelPayResult", "2", PayRemark(payResult), payInfo, payResult, _channelPayBeginTime, withCode: true);

    public void ChannelPayUnKnow(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvChannelPayResult", "2", PayUnknownRemark, payInfo, payResult, _channelPayBeginTime, withCode: true);

    /// <summary>
    /// Uses an action of its own, so it is not counted as a final result. The begin time is
    /// untouched: with a begin at 1000, progress at 1400 reports 400 and a success at 3000 reports
    /// 2000.
    /// </summary>
    public void ChannelPayProgress(PayInfo? payInfo, PayResult payResult) =>
        Pay("zorvChannelPayProgress", "0", PayRemark(payResult), payInfo, payResult, _channelPayBeginTime, withCode: true);

    public void ZorvRefreshQuestionnaireBegin() => ZorvTrace("zorvRefreshQuestionnaireBegin", null, null, null);

    public void ZorvRefreshQuestionnaireSuccess() =>
        ZorvTrace("zorvRefreshQuestionnaireResult", "0", "柘芩刷新问卷成功", null);

    /// <summary>
    /// The remark covers two cases, a failed refresh and no questionnaire being available; the
    /// result is "1" for both.
    /// </summary>
    public void ZorvRefreshQuestionnaireFailed() =>
        ZorvTrace("zorvRefreshQuestionnaireResult", "1", "柘芩刷新问卷失败或无可用问卷", null);

    public void ZorvQuestionnaireBegin() => ZorvTrace("zorvQuestionnaireBegin", null, null, null);

    public void ZorvQuestionnaireSuccess() => ZorvTrace("zorvQuestionnaireResult", "0", "柘芩问卷成功", null);

    /// <summary>The login verification event of the maker's own account channels; other channels send nothing.</summary>
    public void ReportNemtLoginEventByTarselSdk(int verifyActionId, int actionResult, long actionTime,
        string? failReason, int isAutoLogin = 3)
    {
        // The channel is read on each call, so a channel outside these three leaves before any
        // event is built.
        string channel = ChannelConfigManager.Instance.GetChannelId();
        if (channel is not (QrCodeScanUtils.VELTO_CHANNEL or QrCodeScanUtils.IOS_VELTO_CHANNEL
            or QrCodeScanUtils.PC_VELTO_CHANNEL))
        {
            return;
        }

        // Goes straight to WindowsApi and not through ZorvTrace, so TraceSink does not see it and
        // the common attributes are not added. An empty reason is sent as "NA".
        WindowsApi.Instance.TrackEventSync("velto_verify", "技术中心账号验证", new Dictionary<string, object?>
        {
            ["verify_action_id"] = verifyActionId,
            ["action_result"] = actionResult,
            ["action_time"] = actionTime,
            ["is_autoLogin"] = isAutoLogin,
            ["fail_reason"] = string.IsNullOrEmpty(failReason) ? "NA" : failReason,
        });
    }

    /// <summary>
    /// Returns "" for a missing ticket without asking ChannelUtils, and also when reading fails in
    /// one of the three listed ways. Other exceptions reach the caller.
    /// </summary>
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

    /// <summary>
    /// Prefers the channel's message, then the SDK's own, then "". An empty remark is later left
    /// out of the trace.
    /// </summary>
    private static string PayRemark(PayResult payResult) =>
        string.IsNullOrEmpty(payResult.ChannelMsg) ? payResult.Msg ?? "" : payResult.ChannelMsg;

    /// <summary>Milliseconds since the begin; 0 when the begin never ran, rather than the whole Unix time.</summary>
    private static long Cost(long start) => start == 0 ? 0 : PcTime.UnixMilliseconds() - start;

    /// <summary>
    /// Takes the field by reference, so one method serves several clocks. The time is stored before
    /// sending, so the cost includes the sending of the begin trace. A second begin overwrites the
    /// first.
    /// </summary>
    private void Begin(ref long start, string action)
    {
        start = PcTime.UnixMilliseconds();
        ZorvTrace(action, null, null, null);
    }

    private void Result(string action, string result, string? remark, int? code, long start)
    {
        var data = new Dictionary<string, object?>();
        // Only null leaves the code out; a code of 0 is still written.
        if (code is { } value)
        {
            data["code"] = value;
        }

        // With a begin at 5000 and the result at 5320, the cost is 320.
        data["cost"] = Cost(start);
        ZorvTrace(action, result, remark, data);
    }

    /// <summary>
    /// Shared by the Zorv and Channel pay results, which differ in action and start time. The pay
    /// info may be null, but the pay result is read directly and must not be.
    /// </summary>
    private void Pay(string action, string result, string? remark, PayInfo? payInfo, PayResult payResult,
        long start, bool withCode)
    {
        var data = new Dictionary<string, object?>();
        if (withCode)
        {
            // The channel's code wins over the SDK's. With an empty channel code and a Code of 7
            // the trace holds the text "7", so the type is text in both cases.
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
