/*
 * Defines the contract between CallbackWrapper, which turns SDK result texts into typed values,
 * and the one object that acts on them, ZorvSDKCallbackImpl. The wrapper keeps that object in a
 * static field set through SetCallback, which must run before a result is delivered: reaching for
 * an unset callback throws InvalidOperationException, a type Parsed does not catch. No operation
 * has a default body, so one added here breaks the build until the class implements it. Nullable
 * parameters mark values that an implementer must be ready to find missing.
 */
namespace ZorvSDK3;

/// <summary>
/// Every result of the SDK, one operation each, in slot order; the result receiver calls the one registered object.
/// </summary>
public interface ICallback
{
    void OnInitSuccess();

    void OnInitFail(int code, string? msg, string? channelCode, string? channelMsg);

    /// <summary>
    /// The implementation resets the channel id, reports the login and then requests the account
    /// information, so one call here starts a further SDK request.
    /// </summary>
    void OnLoginSuccess(string? authInfo);

    /// <summary>
    /// Only code, msg and channelCode travel on to ChannelModule; channelMsg and failDetails end in
    /// the implementation.
    /// </summary>
    void OnLoginFail(int code, string? msg, string? channelCode, string? channelMsg, Dictionary<string, object?>? failDetails);

    void OnLoginCancel();

    void OnLogoutSuccess();

    void OnLogoutFail(int code, string? msg);

    /// <summary>
    /// The five payment operations take a non-null PayResult, because the implementation calls
    /// ToJson on it without a check.
    /// </summary>
    void OnPaySuccess(PayResult payResult);

    void OnPayFail(PayResult payResult);

    void OnPayCancel(PayResult payResult);

    void OnPayOthers(PayResult payResult);

    void OnPayProgress(PayResult payResult);

    void OnExit();

    void OnNoChannelExit();

    void OnExchangeGiftCodeSuccess();

    /// <summary>
    /// Success and failure both end in ChannelModule.onExchangeGiftCodeFinish, where success passes
    /// 0 and this one passes its code through, so the code tells them apart.
    /// </summary>
    void OnExchangeGiftCodeFail(int code, string? msg);

    void OnSendBindCaptchaSuccess();

    void OnSendBindCaptchaFail(int code, string? msg);

    void OnBindMobileSuccess();

    void OnBindMobileFail(int code, string? msg);

    void OnShareSuccess();

    void OnShareV2Success(string? channel, string? jsonData);

    void OnShareFail(string? errorInfoStr);

    /// <summary>
    /// The channel comes before the code here, unlike in the other failure operations that take a
    /// code.
    /// </summary>
    void OnShareV2Fail(string? channel, int code, string? msg);

    void OnShareV2Cancel(string? channel, string? jsonData);

    void OnZorvGenericCallBack(int code, string? methodName, string? result);

    void OnDoFreshQuestionnaire(string? questionnaireName, string? extInfo);

    void OnDoFinishQuestionnaire(string? giftInfo);

    void OnGetBindInfoByUid(int code, string? msg);

    void OnGetBindInfoByMobile(int code, string? msg);

    void OnRequestPermissionSuccess(string? permissionName);

    /// <summary>
    /// The text is the permission's name, not a message; it has the same type as msg elsewhere, so
    /// the compiler will not notice a mix-up.
    /// </summary>
    void OnRequestPermissionFail(int code, string? permissionName);

    void OnAnnounceResult(int code, string? msg, Dictionary<string, object?>? result);

    /// <summary>
    /// One operation serves every outcome, so an implementer has to look at code and allow for a
    /// null list.
    /// </summary>
    void OnProductsInfo(int code, string? msg, List<ProductInfo>? result);

    void OnAddMask();

    void OnRemoveMask();

    void OnHeadsetAvailable(bool isAvailable);

    void OnGetAccountBehaviorSuccess(string? jsonData);

    void OnGetAccountBehaviorFail(int code, string? msg);

    /// <summary>
    /// Gets the whole reply as text, and the implementation parses it: {"code":1} is logged but not
    /// forwarded, while a reply without "code" is left before the log line.
    /// </summary>
    void OnGetAccountInfoSuccess(string? jsonStr);

    void OnGetAccountInfoFail(int code, string? msg);

    void OnBindAccountSuccess();

    void OnBindAccountFail(int code, string? msg);

    void OnUnbindAccountSuccess();

    void OnUnbindAccountFail(int code, string? msg);

    /// <summary>
    /// The values are strings, so a parsed table of type Dictionary&lt;string, object?&gt; cannot
    /// be passed as it is and has to be converted first.
    /// </summary>
    void OnGetIPRegionSuccess(Dictionary<string, string>? regionData);

    void OnGetIPRegionFail(int code, string? msg);

    void OnEnterGameStoreSuccess(string? ageString);

    void OnEnterGameStoreFail();

    void OnGetUidInfoSuccess(string? jsonStr);

    void OnGetUidInfoFail(int code, string? msg);

    void OnDoCloseQuestionnaire();

    void OnDoCloseWebView();

    void OnGetSecurityTokenFinish(int code, string? msg, string? jsonData);

    void OnUnlockAchievementSuccess(string? achievementID);

    void OnUnlockAchievementFail(string? achievementID);

    void OnGetFriendListFinish(string? jsonData);

    void OnCreateRoleNameSuccess();

    void OnCreateRoleNameFail();

    void OnSetStatSuccess(string? jsonData);

    void OnSetStatFail(int code, string? msg);

    void OnScanQRCodeResult(string? data);

    void OnGetPurchaseRegionSuccess(string? jsonStr);

    void OnGetPurchaseRegionFail(int code, string? msg);

    void OnDNSResolveSuccess(string? domain, string[]? ipAry);

    void OnDNSResolveFail(int code, string? msg);

    void OnReportNetDiagnoseResult(string? domain, string? result);

    void OnCheckGiftCodeFail(int code, string? msg);

    void OnCheckGiftCodeSuccess(List<Dictionary<string, object?>>? propsIds, string? mailId, Dictionary<string, object?>? ext);

    /// <summary>
    /// submittedText is an unsigned number, so it cannot hold the typed text itself.
    /// </summary>
    void OnGamepadTextInputDismissed(bool submitted, uint submittedText);

    void OnGetIPAddressSuccess(string? ip);

    void OnGetIPAddressFail(int code, string? msg);

    void OnNetworkingInitializedChanged(bool initialized);

    void OnSendCaptchaSuccess(string? jsonExt);

    void OnSendCaptchaFail(int code, string? msg);

    void OnVerifyCaptchaSuccess(string? jsonExt);

    void OnVerifyCaptchaFail(int code, string? msg);

    void OnCheckPurchaseAuthSuccess(Dictionary<string, object?>? resultDict);

    void OnCheckPurchaseAuthFail(int code, string? msg);

    void OnFaceRecogSuccess();

    void OnFaceRecogCancel();

    void OnFaceRecogFail(int code, string? msg);

    void OnBindInfoToGameWithBrowserOpenSuccess();

    void OnBindInfoToGameWithBrowserOpenFail(int baseResponseCode, string? baseResponseMsg);

    void OnGetRoleNamesSortByWeightSuccess(List<string>? roleNames);

    void OnGetRoleNamesSortByWeightFail(int code, string? msg);

    void OnRecordRoleInfoSuccess();

    void OnRecordRoleInfoFail(int code, string? msg);

    void OnFetchInvitationCodeSuccess(string? invitationCode, string? invitationUrl, Dictionary<string, object?>? ext);

    void OnFetchInvitationCodeFail(int code, string? msg);

    void OnQueryContactStatusSuccess(int status, Dictionary<string, object?>? ext);

    void OnQueryContactStatusFail(int code, string? msg);

    void OnRequestSubscribeMessageSuccess(Dictionary<string, object?>? result);

    void OnRequestSubscribeMessageFail(int code, string? msg);

    void OnFetchSubscribeMessageStatusFail(int code, string? msg);

    void OnFetchSubscribeMessageStatusSuccess(Dictionary<string, string>? result);
}
