/*
 * Completes ZorvSDKCallbackImpl with empty bodies for ICallback operations, which the class must
 * have because the interface gives no defaults. A result that ends here has already been received
 * by CallbackWrapper, so a malformed text is still logged there although nothing acts on a good
 * one. The other part of the class holds the operations that do work, plus OnLogoutFail, which is
 * empty as well. To start handling a result, fill in its body here or move the method over; a
 * second definition with the same signature does not compile.
 */
namespace ZorvSDK3;

// The results the game leaves alone.
public sealed partial class ZorvSDKCallbackImpl
{
    public void OnSendBindCaptchaSuccess()
    {
    }

    public void OnSendBindCaptchaFail(int code, string? msg)
    {
    }

    public void OnBindMobileSuccess()
    {
    }

    public void OnBindMobileFail(int code, string? msg)
    {
    }

    /// <summary>
    /// The three V2 share results stop here, whereas OnShareSuccess and OnShareFail go to
    /// ChannelModule.OnShareCallback; a share answered only through V2 is therefore not reported by
    /// this class.
    /// </summary>
    public void OnShareV2Success(string? channel, string? jsonData)
    {
    }

    public void OnShareV2Fail(string? channel, int code, string? msg)
    {
    }

    public void OnShareV2Cancel(string? channel, string? jsonData)
    {
    }

    public void OnDoFreshQuestionnaire(string? questionnaireName, string? extInfo)
    {
    }

    public void OnDoFinishQuestionnaire(string? giftInfo)
    {
    }

    /// <summary>
    /// Code that is added here must test code first, since there is no separate failure operation
    /// for this query.
    /// </summary>
    public void OnGetBindInfoByUid(int code, string? msg)
    {
    }

    public void OnGetBindInfoByMobile(int code, string? msg)
    {
    }

    public void OnRequestPermissionSuccess(string? permissionName)
    {
    }

    public void OnRequestPermissionFail(int code, string? permissionName)
    {
    }

    /// <summary>
    /// Both msg and result can be null, so a body added here needs a null check besides the test of
    /// code.
    /// </summary>
    public void OnAnnounceResult(int code, string? msg, Dictionary<string, object?>? result)
    {
    }

    public void OnProductsInfo(int code, string? msg, List<ProductInfo>? result)
    {
    }

    public void OnAddMask()
    {
    }

    public void OnRemoveMask()
    {
    }

    public void OnHeadsetAvailable(bool isAvailable)
    {
    }

    /// <summary>
    /// Only the success counterpart is forwarded, to ChannelModule.OnGetAccountBehavior; after a
    /// failure this class tells Lua nothing.
    /// </summary>
    public void OnGetAccountBehaviorFail(int code, string? msg)
    {
    }

    /// <summary>
    /// Binding is dropped in both outcomes, while unbinding is forwarded in both; the two pairs are
    /// easy to confuse when editing.
    /// </summary>
    public void OnBindAccountSuccess()
    {
    }

    public void OnBindAccountFail(int code, string? msg)
    {
    }

    public void OnGetIPRegionSuccess(Dictionary<string, string>? regionData)
    {
    }

    public void OnGetIPRegionFail(int code, string? msg)
    {
    }

    public void OnEnterGameStoreSuccess(string? ageString)
    {
    }

    public void OnEnterGameStoreFail()
    {
    }

    /// <summary>
    /// The reply arrives as unparsed JSON text. A body that parses it should expect the same checks
    /// as OnGetAccountInfoSuccess makes: the right root type, then each key before it is read.
    /// </summary>
    public void OnGetUidInfoSuccess(string? jsonStr)
    {
    }

    public void OnGetUidInfoFail(int code, string? msg)
    {
    }

    public void OnDoCloseQuestionnaire()
    {
    }

    public void OnDoCloseWebView()
    {
    }

    public void OnGetSecurityTokenFinish(int code, string? msg, string? jsonData)
    {
    }

    /// <summary>
    /// Success and failure carry the id alone, with no code or message, so the method that is
    /// called is the only sign of the outcome.
    /// </summary>
    public void OnUnlockAchievementSuccess(string? achievementID)
    {
    }

    public void OnUnlockAchievementFail(string? achievementID)
    {
    }

    public void OnGetFriendListFinish(string? jsonData)
    {
    }

    public void OnCreateRoleNameSuccess()
    {
    }

    public void OnCreateRoleNameFail()
    {
    }

    public void OnSetStatSuccess(string? jsonData)
    {
    }

    public void OnSetStatFail(int code, string? msg)
    {
    }

    public void OnScanQRCodeResult(string? data)
    {
    }

    public void OnGetPurchaseRegionSuccess(string? jsonStr)
    {
    }

    public void OnGetPurchaseRegionFail(int code, string? msg)
    {
    }

    /// <summary>
    /// The address array may be null, so check it before reading its length or first entry.
    /// </summary>
    public void OnDNSResolveSuccess(string? domain, string[]? ipAry)
    {
    }

    public void OnDNSResolveFail(int code, string? msg)
    {
    }

    public void OnReportNetDiagnoseResult(string? domain, string? result)
    {
    }

    public void OnCheckGiftCodeFail(int code, string? msg)
    {
    }

    /// <summary>
    /// All three arguments are nullable independently of one another; a mail id does not imply that
    /// propsIds or ext is present.
    /// </summary>
    public void OnCheckGiftCodeSuccess(List<Dictionary<string, object?>>? propsIds, string? mailId, Dictionary<string, object?>? ext)
    {
    }

    public void OnGamepadTextInputDismissed(bool submitted, uint submittedText)
    {
    }

    public void OnGetIPAddressSuccess(string? ip)
    {
    }

    public void OnGetIPAddressFail(int code, string? msg)
    {
    }

    /// <summary>
    /// One method reports both directions, so a handler must read the flag and not take the call
    /// itself as a sign of readiness.
    /// </summary>
    public void OnNetworkingInitializedChanged(bool initialized)
    {
    }

    public void OnSendCaptchaSuccess(string? jsonExt)
    {
    }

    public void OnSendCaptchaFail(int code, string? msg)
    {
    }

    public void OnVerifyCaptchaSuccess(string? jsonExt)
    {
    }

    public void OnVerifyCaptchaFail(int code, string? msg)
    {
    }

    public void OnCheckPurchaseAuthSuccess(Dictionary<string, object?>? resultDict)
    {
    }

    public void OnCheckPurchaseAuthFail(int code, string? msg)
    {
    }

    public void OnFaceRecogSuccess()
    {
    }

    public void OnFaceRecogCancel()
    {
    }

    public void OnFaceRecogFail(int code, string? msg)
    {
    }

    public void OnBindInfoToGameWithBrowserOpenSuccess()
    {
    }

    /// <summary>
    /// Takes a code and a message like the other failures; only the parameter names differ, which
    /// matters to callers that use named arguments.
    /// </summary>
    public void OnBindInfoToGameWithBrowserOpenFail(int baseResponseCode, string? baseResponseMsg)
    {
    }

    public void OnGetRoleNamesSortByWeightSuccess(List<string>? roleNames)
    {
    }

    public void OnGetRoleNamesSortByWeightFail(int code, string? msg)
    {
    }

    public void OnRecordRoleInfoSuccess()
    {
    }

    public void OnRecordRoleInfoFail(int code, string? msg)
    {
    }

    public void OnFetchInvitationCodeSuccess(string? invitationCode, string? invitationUrl, Dictionary<string, object?>? ext)
    {
    }

    public void OnFetchInvitationCodeFail(int code, string? msg)
    {
    }

    public void OnQueryContactStatusSuccess(int status, Dictionary<string, object?>? ext)
    {
    }

    public void OnQueryContactStatusFail(int code, string? msg)
    {
    }

    /// <summary>
    /// Values here are untyped objects, while OnFetchSubscribeMessageStatusSuccess receives
    /// strings, so handling code cannot be shared without converting one of them.
    /// </summary>
    public void OnRequestSubscribeMessageSuccess(Dictionary<string, object?>? result)
    {
    }

    public void OnRequestSubscribeMessageFail(int code, string? msg)
    {
    }

    public void OnFetchSubscribeMessageStatusFail(int code, string? msg)
    {
    }

    public void OnFetchSubscribeMessageStatusSuccess(Dictionary<string, string>? result)
    {
    }
}
