using Vamtquist;

namespace ZorvSDK3;

/// <summary>
/// The game's handling of SDK results: init, login, logout, pay, gift codes, sharing, generic results, the
/// account's behaviour and information and unbinding go to <see cref="ChannelModule"/>, which tells Lua; the
/// exit result quits, and the no-channel exit asks the player. Every other result is dropped.
/// </summary>
public sealed partial class ZorvSDKCallbackImpl : ICallback
{
    private static readonly Action ConfirmQuit = OnQuitConfirmed;
    private static readonly Action CancelQuit = OnQuitCancelled;

    public void OnInitSuccess() => ChannelModule.OnChannelInitResult(true);

    public void OnInitFail(int code, string? msg, string? channelCode, string? channelMsg) => ChannelModule.OnChannelInitResult(false);

    /// <summary>The channel id is read again, Lua is told, and only then is the account information asked for.</summary>
    public void OnLoginSuccess(string? authInfo)
    {
        ChannelModule.ResetChannelId();
        ChannelModule.OnLoginSuccess(1, authInfo);
        ZorvSDK.Instance.GetAccountInfo();
    }

    public void OnLoginFail(int code, string? msg, string? channelCode, string? channelMsg, Dictionary<string, object?>? failDetails) =>
        ChannelModule.OnLoginFail(code, msg, channelCode);

    public void OnLoginCancel() => ChannelModule.OnLoginCancel(1, "");

    public void OnLogoutSuccess() => ChannelModule.OnLogoutFinish(1, "");

    public void OnLogoutFail(int code, string? msg)
    {
    }

    public void OnPaySuccess(PayResult payResult) => ChannelModule.OnPaySuccess(1, payResult.ToJson());

    public void OnPayFail(PayResult payResult) => ChannelModule.OnPayFail(1, payResult.ToJson());

    public void OnPayCancel(PayResult payResult) => ChannelModule.OnPayCancel(1, payResult.ToJson());

    public void OnPayOthers(PayResult payResult) => ChannelModule.OnPayOthers(1, payResult.ToJson());

    public void OnPayProgress(PayResult payResult) => ChannelModule.OnPayProgress(1, payResult.ToJson());

    public void OnExit() => SdkGameHooks.Quit();

    /// <summary>The back key that the channel leaves to the game: at most one a frame, once start-up is done.</summary>
    public void OnNoChannelExit()
    {
        if (!GameEnv.CanRespondBackCmd)
        {
            return;
        }

        GameEnv.CanRespondBackCmd = false;
        if (!SdkGameHooks.IsStartupComplete() || SdkGameHooks.IsLoadingScene())
        {
            return;
        }

        object?[]? handled = SdkGameHooks.CallLua("Ui:OnSystemBackCall", []);
        if (handled is not { Length: > 0 } || handled[0] is not false)
        {
            return;
        }

        if (SdkGameHooks.IsMsgBoxShow())
        {
            SdkGameHooks.CloseMsgBox();
            return;
        }

        SdkGameHooks.ShowMsgBox2(Term("AskQuitGame"), Term("Ok"), Term("Cancel"), ConfirmQuit, CancelQuit);
    }

    public void OnExchangeGiftCodeSuccess() => ChannelModule.onExchangeGiftCodeFinish(0, "");

    public void OnExchangeGiftCodeFail(int code, string? msg) => ChannelModule.onExchangeGiftCodeFinish(code, msg);

    public void OnShareSuccess() => ChannelModule.OnShareCallback(true, "");

    public void OnShareFail(string? errorInfoStr) => ChannelModule.OnShareCallback(false, errorInfoStr);

    public void OnZorvGenericCallBack(int code, string? methodName, string? result) =>
        ChannelModule.onZorvGenericCallBack(code, methodName, result);

    public void OnGetAccountBehaviorSuccess(string? jsonData) => ChannelModule.OnGetAccountBehavior(jsonData);

    /// <summary>Lua hears of the login type only from a "code" 0 answer whose "data" names it.</summary>
    public void OnGetAccountInfoSuccess(string? jsonStr)
    {
        if (Json.Deserialize(jsonStr) is not Dictionary<string, object?> table || !table.TryGetValue("code", out object? code))
        {
            return;
        }

        if (Json.TextOf(code) == "0" && table.TryGetValue("data", out object? data)
            && data is Dictionary<string, object?> fields && fields.TryGetValue("channelLoginType", out object? loginType))
        {
            DebugEx.Log("OnGetAccountInfoSuccess, channelLoginType:" + Json.TextOf(loginType));
            ChannelModule.OnGetAccountInfoSuccess(Json.TextOf(loginType), jsonStr);
        }

        DebugEx.Log("OnGetAccountInfoSuccess, jsonStr:" + jsonStr);
    }

    public void OnGetAccountInfoFail(int code, string? msg) =>
        LogHelper.ERROR("Global", "OnGetAccountInfoFail, code:{0}, msg:{1}", code, msg);

    public void OnUnbindAccountSuccess() => ChannelModule.OnUnbindAccountSuccess();

    public void OnUnbindAccountFail(int code, string? msg) => ChannelModule.OnUnbindAccountFail(code, msg);

    private static string Term(string term) => Localisation.GetTranslation(term) ?? term;

    private static void OnQuitConfirmed()
    {
        SdkGameHooks.CallLua("Ui:LogoutGame", []);
        SdkGameHooks.CloseMsgBox();
        SdkGameHooks.Quit();
    }

    private static void OnQuitCancelled() => SdkGameHooks.CloseMsgBox();
}
