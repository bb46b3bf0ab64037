/*
 * Lists what the reporting core can be asked to do; QSDK's static methods forward to matching
 * operations on TarselSDK.Instance. Besides reports of game events, there are calls that start
 * stopwatches, calls that change what later messages carry, and calls that control the pipeline
 * itself. Reports accept nullable arguments, and the implementation decides per operation whether
 * a null is ignored, sent as empty text or refused with an exception.
 */
using System.Collections;

namespace tarselsdk;

/// <summary>The reporting SDK's core as its callers see it, in the order of its operations.</summary>
public interface ITarselSDK
{
    /// <summary>
    /// QSDK.OnFrame asks for a new enumerator each frame and starts it as a routine, so one
    /// enumeration is one run of the pipeline.
    /// </summary>
    IEnumerator Start();

    RoleInfo? Role { get; }

    IReadOnlyDictionary<string, object> headerAttr { get; }

    void OnDeviceConnect();

    void OnAccountLogin(string? accountId);

    void OnAccountLogin(string? accountId, IDictionary<string, object>? ext);

    void OnAccountLogout();

    void OnRoleLogin(RoleInfo? role);

    void OnRoleLogin(RoleInfo? role, IDictionary<string, object>? ext);

    void OnRoleLogout();

    void OnResume();

    void OnPause();

    void OnEvent(string? eventId, string? eventDesc);

    /// <summary>
    /// In TarselSDK this differs from OnEvent in its last step, SendSync in place of Send; a null
    /// or empty id makes both do nothing.
    /// </summary>
    void OnEventSync(string? eventId, string? eventDesc);

    void OnEvent(CustomEvent? customEvent);

    void OnEventSync(CustomEvent? customEvent);

    /// <summary>
    /// In TarselSDK, level 0 or the lack of a current role means that nothing is sent.
    /// </summary>
    void OnRoleLevelUp(int roleLevel);

    void OnRoleLevelUp(int roleLevel, IDictionary<string, object>? ext);

    void OnPayFinish(PayInfo? payInfo);

    /// <summary>
    /// TarselSDK starts a stopwatch under the record's missionId, and OnMissionSuccess or
    /// OnMissionFail must find it there to send anything.
    /// </summary>
    void OnMissionBegin(MissionInfo? missionInfo);

    void OnMissionSuccess(MissionInfo? missionInfo);

    void OnMissionFail(MissionInfo? missionInfo);

    void OnVirtualCurrencyGain(VirtualCurrencyGainInfo? info);

    void OnVirtualCurrencyGainForPurchased(VirtualCurrencyInfo? info, string? tradeNo);

    void OnVirtualCurrencyConsume(VirtualCurrencyConsumeInfo? info);

    void OnItemGain(ItemGainInfo? info);

    void OnItemConsume(ItemConsumeInfo? info);

    void OnGameLoadResource();

    void OnGameLoadConfig();

    void OnOpenAnnouncement();

    void OnCloseAnnouncement();

    void OnNewUserMission();

    void onScanResultSuccess(string? accountId, IDictionary<string, object>? phoneInfo);

    void onScanResultFail(string? msgCode, string? msg, IDictionary<string, object>? phoneInfo);

    void onClickDownloadLink(IDictionary<string, object>? phoneInfo);

    /// <summary>
    /// TarselSDK throws ArgumentNullException on a null role here and in onRegister, while most
    /// record operations return quietly.
    /// </summary>
    void onRoleRegister(RoleInfo? role);

    void onBtSelectProduct(string? productId);

    void onBtGameCreateOrderResult(string? productId, string? state, string? gameTradeNo, string? nOrderCreateCode, string? szOrderCreateMsg);

    void OnPrivateFunCodeUse(FunCodeInfo? info);

    void OnPublicFunCodeUse(FunCodeInfo? info);

    void AddAttribute(IDictionary<string, object>? attributes);

    void RemoveAttribute(string? key);

    void OnBtPayOrderCancel(PayInfo? payInfo);

    void OnBtPayFail(PayInfo? payInfo);

    void OnBtPayOther(PayInfo? payInfo);

    void OnBtPayProgress(PayInfo? payInfo);

    void OnPaySuccess(PayInfo? payInfo, PayResult? payResult);

    void OnPayFail(PayInfo? payInfo, PayResult? payResult);

    void OnPayCancel(PayInfo? payInfo, PayResult? payResult);

    void onPayOthers(PayInfo? payInfo, PayResult? payResult);

    void onBtGameZorvPay(string? gameTradeNo);

    void onRegister(RoleInfo? role);

    void onAccountRegister(string? accountId, IDictionary<string, object>? ext);

    /// <summary>
    /// In TarselSDK this restarts a stopwatch and sends nothing, as do onPay and onInitStart.
    /// </summary>
    void login();

    void onPay();

    void onPushMessage(PushInfo? pushInfo);

    void onScanStart();

    void onInitStart();

    void onInitFail(int code, string? msg, string? channelCode);

    void onInitSuccess(int code, string? msg, string? channelCode);

    void onLoginSuccess(int code, string? authInfo);

    void onLoginFail(int code, string? msg, string? channelCode);

    void onLoginCancel(int code, string? msg);

    void onLogoutFinish(int code, string? msg);

    void Send(BaseInfo? record);

    void Quiet();

    void EndQuiet();

    void SetHeartbeatCallback(QSDK.HeartbeatCallbackFunction? callback);
}
