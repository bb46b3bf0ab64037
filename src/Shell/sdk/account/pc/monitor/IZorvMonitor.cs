/*
 * Sets the contract for reporting SDK progress: single events, begin and result pairs, and the
 * general ZorvTrace that takes any action. Login and pay exist at two levels, Zorv and Channel,
 * each with its own clock, so a channel step can run inside the wider step without disturbing its
 * cost. Call a begin before its result, and one result per attempt.
 */
namespace ZorvSDK3;

/// <summary>The trace steps of the SDK's work; each begin starts a clock that its result reports as "cost".</summary>
public interface IZorvMonitor
{
    void ZorvTrace(string action, string? result, string? remark, Dictionary<string, object?>? data);

    /// <summary>
    /// The role given here is held for later traces; null drops the held one.
    /// </summary>
    void OnEnterGame(RoleInfo? roleInfo);

    void ZorvLaunch();

    void ZorvInitBegin();

    void ZorvGetGameConfigBegin();

    void ZorvGetGameConfigSuccess();

    void ZorvGetGameConfigFail(int code, string? msg);

    void ZorvUserPrivacyBegin();

    void ZorvUserPrivacySuccess();

    void ZorvUserPrivacyFail(string? msg);

    void ChannelInitBegin();

    void ChannelInitSuccess();

    void ChannelInitFail(int code, string? msg);

    void ZorvInitSuccess();

    void ZorvInitFail(int code, string? msg);

    void ZorvLoginBegin();

    void ZorvLoginSuccess(string? authInfo);

    void ZorvLoginFailed(int code, string? msg);

    void ZorvLoginCanceled(string? msg);

    void ChannelLoginBegin();

    void ChannelLoginSuccess(string? authInfo);

    void ChannelLoginFailed(int code, string? msg);

    void ChannelLoginCanceled(string? msg);

    /// <summary>
    /// Ends the login's hold on uid and role; it has no begin and reports no cost.
    /// </summary>
    void ZorvLogoutFinish();

    void ZorvPayBegin(PayInfo? payInfo);

    void ZorvPaySuccess(PayInfo? payInfo, PayResult payResult);

    void ZorvPayFailed(PayInfo? payInfo, PayResult payResult);

    void ZorvPayCancelled(PayInfo? payInfo, PayResult payResult);

    void ZorvPayUnKnow(PayInfo? payInfo, PayResult payResult);

    void ChannelPayBegin(PayInfo? payInfo, string? zorvTradeNo);

    void ChannelPaySuccess(PayInfo? payInfo, PayResult payResult);

    void ChannelPayFailed(PayInfo? payInfo, PayResult payResult);

    void ChannelPayCancelled(PayInfo? payInfo, PayResult payResult);

    void ChannelPayUnKnow(PayInfo? payInfo, PayResult payResult);

    /// <summary>
    /// An interim report between begin and final result; the clock runs on.
    /// </summary>
    void ChannelPayProgress(PayInfo? payInfo, PayResult payResult);

    void ZorvCreateOrderBegin(PayInfo? payInfo);

    void ZorvCreateOrderSuccess(PayInfo? payInfo, string? zorvTradeNo);

    /// <summary>
    /// The code is text here, unlike the numeric codes of the other failures.
    /// </summary>
    void ZorvCreateOrderFailed(PayInfo? payInfo, string? code, string? msg);

    void ZorvRefreshQuestionnaireBegin();

    void ZorvRefreshQuestionnaireSuccess();

    void ZorvRefreshQuestionnaireFailed();

    void ZorvQuestionnaireBegin();

    void ZorvQuestionnaireSuccess();
}
