/*
 * Forwards each reporting operation from static QSDK methods to TarselSDK.Instance, inside Guard.
 * The instance is looked up within the guarded lambda, so a failure to obtain it is caught and
 * logged just like a failure of the operation. Callers therefore get no exception and no result,
 * and the log label is the one trace of a failed report. Checks on arguments, the adding of role
 * data and locking are left to the core. A new operation should follow the same pattern with a
 * label of its own.
 */
namespace tarselsdk;

public sealed partial class QSDK
{
    /// <summary>
    /// InitTarselSDK makes this its last step, after the core exists and the init event has been
    /// sent.
    /// </summary>
    public static void OnDeviceConnect() => Guard("QSDK.OnDeviceConnect()", () =>
    {
        TarselSDK.Instance.OnDeviceConnect();
        // Reached just when the core call returned normally; after an exception the log holds the
        // guard's error instead.
        Log.Info("Call QSDK.OnDeviceConnect ...");
    });

    /// <summary>
    /// Both account login overloads share one label, so an error in the log does not tell which of
    /// them was called.
    /// </summary>
    public static void OnAccountLogin(string? accountId) =>
        Guard("QSDK.OnAccountLogin()", () => TarselSDK.Instance.OnAccountLogin(accountId));

    public static void OnAccountLogin(string? accountId, IDictionary<string, object>? ext) =>
        Guard("QSDK.OnAccountLogin()", () => TarselSDK.Instance.OnAccountLogin(accountId, ext));

    public static void OnAccountLogout() =>
        Guard("QSDK.OnAccountLogout()", () => TarselSDK.Instance.OnAccountLogout());

    public static void OnRoleLogin(RoleInfo? role) =>
        Guard("QSDK.OnRoleLogin()", () => TarselSDK.Instance.OnRoleLogin(role));

    public static void OnRoleLogin(RoleInfo? role, IDictionary<string, object>? ext) =>
        Guard("QSDK.OnRoleLogin()", () => TarselSDK.Instance.OnRoleLogin(role, ext));

    public static void OnRoleLogout() =>
        Guard("QSDK.OnRoleLogout()", () => TarselSDK.Instance.OnRoleLogout());

    public static void OnResume() =>
        Guard("QSDK.OnResume()", () => TarselSDK.Instance.OnResume());

    public static void OnPause() =>
        Guard("QSDK.OnPause()", () => TarselSDK.Instance.OnPause());

    /// <summary>
    /// The suffix .1 marks the overloads that take an id and .2 those that take a ready event,
    /// which keeps their failures apart in the log.
    /// </summary>
    public static void OnEvent(string? eventId, string? eventDesc) => Guard("QSDK.OnEvent().1", () =>
    {
        TarselSDK.Instance.OnEvent(eventId, eventDesc);
        // This line is written for a null or empty eventId too, although the core then returns
        // without sending, so it shows that the call was made and not that a message left.
        Log.Info("Call QSDK.OnEvent(eventId=" + eventId + ") ...");
    });

    /// <summary>
    /// Ends in the core's SendSync where OnEvent ends in Send; the handling of id, description and
    /// role is the same.
    /// </summary>
    public static void OnEventSync(string? eventId, string? eventDesc) => Guard("QSDK.OnEventSync().1", () =>
    {
        TarselSDK.Instance.OnEventSync(eventId, eventDesc);
        Log.Info("Call QSDK.OnEventSync(eventId=" + eventId + ") ...");
    });

    /// <summary>
    /// A null event is ignored by the core without an error, and a given one has role data added to
    /// it before it is sent.
    /// </summary>
    public static void OnEvent(CustomEvent? customEvent) =>
        Guard("QSDK.OnEvent().2", () => TarselSDK.Instance.OnEvent(customEvent));

    public static void OnEventSync(CustomEvent? customEvent) =>
        Guard("QSDK.OnEventSync().2", () => TarselSDK.Instance.OnEventSync(customEvent));

    /// <summary>
    /// The core changes the level of the current role and reports a copy of it, so a role must be
    /// known first; without one, or with level 0, nothing is sent.
    /// </summary>
    public static void OnRoleLevelUp(int roleLevel) =>
        Guard("QSDK.OnRoleLevelUp()", () => TarselSDK.Instance.OnRoleLevelUp(roleLevel));

    public static void OnRoleLevelUp(int roleLevel, IDictionary<string, object>? ext) =>
        Guard("QSDK.OnRoleLevelUp()", () => TarselSDK.Instance.OnRoleLevelUp(roleLevel, ext));

    /// <summary>
    /// The core stamps the record with the message type "role.recharge", so a type already set by
    /// the caller does not decide what is reported.
    /// </summary>
    public static void OnPayFinish(PayInfo? payInfo) =>
        Guard("QSDK.OnPayFinish()", () => TarselSDK.Instance.OnPayFinish(payInfo));

    /// <summary>
    /// Begins timing under the record's missionId. A second begin for an id that is still open is
    /// ignored and does not restart its time.
    /// </summary>
    public static void OnMissionBegin(MissionInfo? missionInfo) =>
        Guard("QSDK.OnMissionBegin()", () => TarselSDK.Instance.OnMissionBegin(missionInfo));

    /// <summary>
    /// Needs an earlier OnMissionBegin with the same missionId; otherwise the core returns without
    /// sending. The time between the two is added to the record in whole seconds.
    /// </summary>
    public static void OnMissionSuccess(MissionInfo? missionInfo) =>
        Guard("QSDK.OnMissionSuccess()", () => TarselSDK.Instance.OnMissionSuccess(missionInfo));

    /// <summary>
    /// Ends the timing just as success does; the record differs in its missionFlag, "failed" in
    /// place of "success".
    /// </summary>
    public static void OnMissionFail(MissionInfo? missionInfo) =>
        Guard("QSDK.OnMissionFail()", () => TarselSDK.Instance.OnMissionFail(missionInfo));

    public static void OnVirtualCurrencyGain(VirtualCurrencyGainInfo? info) =>
        Guard("QSDK.OnVirtualCurrencyGain()", () => TarselSDK.Instance.OnVirtualCurrencyGain(info));

    /// <summary>
    /// Both the record and a non-empty tradeNo are required. If either is missing, the core drops
    /// the call and the guard logs nothing.
    /// </summary>
    public static void OnVirtualCurrencyGainForPurchased(VirtualCurrencyInfo? info, string? tradeNo) =>
        Guard("QSDK.OnVirtualCurrencyGainForPurchased()", () => TarselSDK.Instance.OnVirtualCurrencyGainForPurchased(info, tradeNo));

    public static void OnVirtualCurrencyConsume(VirtualCurrencyConsumeInfo? info) =>
        Guard("QSDK.OnVirtualCurrencyConsume()", () => TarselSDK.Instance.OnVirtualCurrencyConsume(info));

    /// <summary>
    /// Gains and consumptions both leave as "item.change", so what tells them apart has to come
    /// from the record itself.
    /// </summary>
    public static void OnItemGain(ItemGainInfo? info) =>
        Guard("QSDK.OnItemGain()", () => TarselSDK.Instance.OnItemGain(info));

    public static void OnItemConsume(ItemConsumeInfo? info) =>
        Guard("QSDK.OnItemConsume()", () => TarselSDK.Instance.OnItemConsume(info));

    /// <summary>
    /// Takes no data: the core sends a custom event with a fixed id and description, as it does for
    /// the config, announcement and new user mission calls below.
    /// </summary>
    public static void OnGameLoadResource() =>
        Guard("QSDK.OnGameLoadResource()", () => TarselSDK.Instance.OnGameLoadResource());

    public static void OnGameLoadConfig() =>
        Guard("QSDK.OnGameLoadConfig()", () => TarselSDK.Instance.OnGameLoadConfig());

    public static void OnOpenAnnouncement() =>
        Guard("QSDK.OnOpenAnnouncement()", () => TarselSDK.Instance.OnOpenAnnouncement());

    public static void OnCloseAnnouncement() =>
        Guard("QSDK.OnCloseAnnouncement()", () => TarselSDK.Instance.OnCloseAnnouncement());

    public static void OnNewUserMission() =>
        Guard("QSDK.OnNewUserMission()", () => TarselSDK.Instance.OnNewUserMission());

    /// <summary>
    /// A given phoneInfo is kept by the core beyond this call; passing null leaves the facts from
    /// an earlier scan in place.
    /// </summary>
    public static void onScanResultSuccess(string? accountId, IDictionary<string, object>? phoneInfo) =>
        Guard("QSDK.onScanResultSuccess()", () => TarselSDK.Instance.onScanResultSuccess(accountId, phoneInfo));

    /// <summary>
    /// Here phoneInfo goes onto this one event and is not kept, unlike in onScanResultSuccess.
    /// </summary>
    public static void onScanResultFail(string? msgCode, string? msg, IDictionary<string, object>? phoneInfo) =>
        Guard("QSDK.onScanResultFail()", () => TarselSDK.Instance.onScanResultFail(msgCode, msg, phoneInfo));

    public static void onClickDownloadLink(IDictionary<string, object>? phoneInfo) =>
        Guard("QSDK.onClickDownloadLink()", () => TarselSDK.Instance.onClickDownloadLink(phoneInfo));

    /// <summary>
    /// A null role makes the core throw ArgumentNullException, which the guard turns into a log
    /// entry.
    /// </summary>
    public static void onRoleRegister(RoleInfo? role) =>
        Guard("QSDK.onRoleRegister()", () => TarselSDK.Instance.onRoleRegister(role));

    /// <summary>
    /// Public name, label and core method differ here: search the log for "QSDK.SelectProduct()"
    /// and the core for onBtSelectProduct.
    /// </summary>
    public static void onSelectProduct(string? productId) =>
        Guard("QSDK.SelectProduct()", () => TarselSDK.Instance.onBtSelectProduct(productId));

    /// <summary>
    /// Null arguments reach the event body as "", so the five keys are present whatever the caller
    /// leaves out.
    /// </summary>
    public static void onGameCreateOrderResult(string? productId, string? state, string? gameTradeNo, string? nOrderCreateCode, string? szOrderCreateMsg) =>
        Guard("QSDK.onGameCreateOrderResult()", () => TarselSDK.Instance.onBtGameCreateOrderResult(productId, state, gameTradeNo, nOrderCreateCode, szOrderCreateMsg));

    /// <summary>
    /// Private and public codes share the type "funcode.use"; the core tells them apart by the
    /// funCodeScope attribute.
    /// </summary>
    public static void OnPrivateFunCodeUse(FunCodeInfo? info) =>
        Guard("QSDK.OnPrivateFunCodeUse()", () => TarselSDK.Instance.OnPrivateFunCodeUse(info));

    public static void onPublicFunCodeUse(FunCodeInfo? info) =>
        Guard("QSDK.onPublicFunCodeUse()", () => TarselSDK.Instance.OnPublicFunCodeUse(info));

    public static void OnBtPayOrderCancel(PayInfo? payInfo) =>
        Guard("QSDK.OnBtPayOrderCancel()", () => TarselSDK.Instance.OnBtPayOrderCancel(payInfo));

    public static void OnBtPayFail(PayInfo? payInfo) =>
        Guard("QSDK.OnBtPayFail()", () => TarselSDK.Instance.OnBtPayFail(payInfo));

    public static void OnBtPayOther(PayInfo? payInfo) =>
        Guard("QSDK.OnBtPayOther()", () => TarselSDK.Instance.OnBtPayOther(payInfo));

    public static void OnBtPayProgress(PayInfo? payInfo) =>
        Guard("QSDK.OnBtPayProgress()", () => TarselSDK.Instance.OnBtPayProgress(payInfo));

    public static void OnPaySuccess(PayInfo? payInfo, PayResult? payResult) =>
        Guard("QSDK.OnPaySuccess()", () => TarselSDK.Instance.OnPaySuccess(payInfo, payResult));

    public static void OnPayFail(PayInfo? payInfo, PayResult? payResult) =>
        Guard("QSDK.OnPayFail()", () => TarselSDK.Instance.OnPayFail(payInfo, payResult));

    public static void OnPayCancel(PayInfo? payInfo, PayResult? payResult) =>
        Guard("QSDK.OnPayCancel()", () => TarselSDK.Instance.OnPayCancel(payInfo, payResult));

    public static void onPayOthers(PayInfo? payInfo, PayResult? payResult) =>
        Guard("QSDK.onPayOthers()", () => TarselSDK.Instance.onPayOthers(payInfo, payResult));

    public static void onBtGameZorvPay(string? gameTradeNo) =>
        Guard("QSDK.onBtGameZorvPay()", () => TarselSDK.Instance.onBtGameZorvPay(gameTradeNo));

    /// <summary>
    /// Besides reporting, the core takes over the role's accountId as its current account when that
    /// attribute is a non-empty string.
    /// </summary>
    public static void onRegister(RoleInfo? role) =>
        Guard("QSDK.onRegister()", () => TarselSDK.Instance.onRegister(role));

    /// <summary>
    /// A null or empty accountId is dropped by the core without a log entry.
    /// </summary>
    public static void onAccountRegister(string? accountId, IDictionary<string, object>? ext) =>
        Guard("QSDK.onAccountRegister()", () => TarselSDK.Instance.onAccountRegister(accountId, ext));

    /// <summary>
    /// Sends no message; it restarts the core's login stopwatch from zero, so call it when the
    /// login begins.
    /// </summary>
    public static void login() =>
        Guard("QSDK.login()", () => TarselSDK.Instance.login());

    /// <summary>
    /// Restarts the core's payment stopwatch and sends nothing.
    /// </summary>
    public static void onPay() =>
        Guard("QSDK.onPay()", () => TarselSDK.Instance.onPay());

    /// <summary>
    /// The record is sent with role data added but, unlike the pay and item records, without the
    /// core setting its message type.
    /// </summary>
    public static void onPushMessage(PushInfo? pushInfo) =>
        Guard("QSDK.onPushMessage()", () => TarselSDK.Instance.onPushMessage(pushInfo));

    public static void onScanStart() =>
        Guard("QSDK.onScanStart()", () => TarselSDK.Instance.onScanStart());

    /// <summary>
    /// Restarts the core's init stopwatch, so it belongs before the onInitSuccess or onInitFail of
    /// the same attempt.
    /// </summary>
    public static void onInitStart() =>
        Guard("QSDK.onInitStart()", () => TarselSDK.Instance.onInitStart());

    public static void onInitFail(int code, string? msg, string? channelCode) =>
        Guard("QSDK.onInitFail()", () => TarselSDK.Instance.onInitFail(code, msg, channelCode));

    public static void onInitSuccess(int code, string? msg, string? channelCode) =>
        Guard("QSDK.onInitSuccess()", () => TarselSDK.Instance.onInitSuccess(code, msg, channelCode));

    public static void onLoginSuccess(int code, string? authInfo) =>
        Guard("QSDK.onLoginSuccess()", () => TarselSDK.Instance.onLoginSuccess(code, authInfo));

    public static void onLoginFail(int code, string? msg, string? channelCode) =>
        Guard("QSDK.onLoginFail()", () => TarselSDK.Instance.onLoginFail(code, msg, channelCode));

    public static void onLoginCancel(int code, string? msg) =>
        Guard("QSDK.onLoginCancel()", () => TarselSDK.Instance.onLoginCancel(code, msg));
}
