namespace ZorvSDK3;

// Init, login, logout and pay results, with the data events and traces that go with them.
public sealed partial class WindowsCallbackWrapper
{
    public void OnInitSuccess()
    {
        TarselSdkAdapter.Instance.OnEventSync("zorv.channel.init.end", "渠道初始化结束", null);
        TarselSdkAdapter.Instance.OnEventSync("zorv.init.success", "柘芩初始化成功", null);
        ZorvMonitor.Instance.ChannelInitSuccess();
        ZorvMonitor.Instance.ZorvInitSuccess();
        Receiver?.OnInitSuccess("");
    }

    public void OnInitFail(int errorCode, string? errorMsg)
    {
        ZorvMonitor.Instance.ChannelInitFail(errorCode, errorMsg);
        ZorvMonitor.Instance.ZorvInitFail(errorCode, errorMsg);
        TarselSdkAdapter.Instance.OnEventSync("zorv.init.fail", "柘芩初始化失败", null);
        Receiver?.OnInitFail(Json.Serialize(new Dictionary<string, object?>
        {
            ["code"] = ErrorCode.INIT_FAILED,
            ["msg"] = ErrorCode.MSG_INIT_FAILED,
            ["channelCode"] = errorCode,
            ["channelMsg"] = errorMsg,
        }));
    }

    public void OnLoginSuccess(string authInfo)
    {
        ZorvMonitor.Instance.ChannelLoginSuccess(authInfo);
        CompleteLogin(authInfo);
    }

    /// <summary>Hands the login ticket to the game after the login's data events and traces.</summary>
    public static void CompleteLogin(string authInfo)
    {
        TarselSdkAdapter.Instance.OnEventSync("zorv.login.success", "柘芩登录成功", null);
        TarselSdkAdapter.Instance.OnAccountLogin(authInfo, null);
        ZorvMonitor.Instance.ReportNemtLoginEventByTarselSdk(7, 1, -1, null);
        QuestionnaireManager.Instance.OnLoginSuccess();
        ZorvMonitor.Instance.ZorvLoginSuccess(authInfo);
        Receiver?.OnLoginSuccess(authInfo);
    }

    public void OnLoginFail(int errorCode, string? errorMsg, string? failDetails)
    {
        Receiver?.OnLoginFail(Json.Serialize(new Dictionary<string, object?>
        {
            ["code"] = ErrorCode.LOGIN_FAILED,
            ["msg"] = ErrorCode.MSG_LOGIN_FAILED,
            ["channelCode"] = errorCode,
            ["channelMsg"] = errorMsg,
            ["failDetails"] = failDetails,
        }));
        ZorvMonitor.Instance.ReportNemtLoginEventByTarselSdk(7, 2, -1, errorMsg);
        ZorvMonitor.Instance.ChannelLoginFailed(errorCode, errorMsg);
        ZorvMonitor.Instance.ZorvLoginFailed(errorCode, errorMsg);
    }

    public void OnLoginCancel(int errorCode, string? errorMsg)
    {
        Receiver?.OnLoginCancel();
        TarselSdkAdapter.Instance.OnLoginCancel(errorCode, errorMsg);
        ZorvMonitor.Instance.ReportNemtLoginEventByTarselSdk(7, 2, -1, errorMsg);
        ZorvMonitor.Instance.ReportNemtLoginEventByTarselSdk(8, 2, -1, errorMsg);
        ZorvMonitor.Instance.ChannelLoginCanceled(errorMsg);
        ZorvMonitor.Instance.ZorvLoginCanceled(errorMsg);
    }

    public void OnLogoutSuccess()
    {
        Receiver?.OnLogoutSuccess("");
        ZorvMonitor.Instance.ReportNemtLoginEventByTarselSdk(7, 2, -1, "OnLogoutFinish");
        ZorvMonitor.Instance.ReportNemtLoginEventByTarselSdk(8, 2, -1, "OnLogoutFinish");
        ZorvMonitor.Instance.ZorvLogoutFinish();
    }

    public void OnPaySuccess(PayInfo? payInfo, PayResult payResult)
    {
        OrderService.IsPaying = false;
        Receiver?.OnPaySuccess(payResult.ToJson());
        TarselSdkAdapter.Instance.OnPaySuccess(payInfo, payResult);
        ZorvMonitor.Instance.ChannelPaySuccess(payInfo, payResult);
        ZorvMonitor.Instance.ZorvPaySuccess(payInfo, payResult);
    }

    public void OnPayCancel(PayInfo? payInfo, PayResult payResult)
    {
        OrderService.IsPaying = false;
        Receiver?.OnPayCancel(payResult.ToJson());
        TarselSdkAdapter.Instance.OnBtPayOrderCancel(payInfo);
        TarselSdkAdapter.Instance.OnPayCancel(payInfo, payResult);
        ZorvMonitor.Instance.ChannelPayCancelled(payInfo, payResult);
        ZorvMonitor.Instance.ZorvPayCancelled(payInfo, payResult);
    }

    public void OnPayOthers(PayInfo? payInfo, PayResult payResult)
    {
        OrderService.IsPaying = false;
        Receiver?.OnPayOthers(payResult.ToJson());
        TarselSdkAdapter.Instance.OnBtPayOther(payInfo);
        ZorvMonitor.Instance.ChannelPayUnKnow(payInfo, payResult);
        ZorvMonitor.Instance.ZorvPayUnKnow(payInfo, payResult);
    }

    public void OnPayProgress(PayInfo? payInfo, PayResult payResult)
    {
        OrderService.IsPaying = false;
        Receiver?.OnPayProgress(payResult.ToJson());
        TarselSdkAdapter.Instance.OnBtPayProgress(payInfo);
        ZorvMonitor.Instance.ChannelPayProgress(payInfo, payResult);
    }

    public void OnGenericCallBack(int code, string? methodName, string? result) =>
        Receiver?.OnZorvGenericCallBack(Json.Serialize(new Dictionary<string, object?>
        {
            ["code"] = code,
            ["methodName"] = methodName,
            ["result"] = result,
        }));

    public void OnExit() => Receiver?.OnExit("");

    public void OnNoChannelExit() => Receiver?.OnNoChannelExit("");

    public void OnBindMobileSuccess() => Receiver?.OnBindMobileSuccess("");

    public void OnEnterGameStoreSuccess(string age) => Receiver?.OnEnterGameStoreSuccess(age);

    public void OnCreateRoleNameSuccess()
    {
        ZorvLog.Info("OnCreateRoleNameSuccess");
        Receiver?.OnCreateRoleNameSuccess();
    }

    public void OnDoCloseWebView() => Receiver?.OnDoCloseWebView();

    public void OnProductsInfo(ProductInfosData data) => Receiver?.OnProductsInfo(ObjectJson.Write(data));

    public void OnCheckPurchaseAuthSuccess(Dictionary<string, object?>? resultDict)
    {
        ZorvMonitor.Instance.ZorvTrace("zorvCheckPurchaseAuthResult", "0", "Success", new Dictionary<string, object?>
        {
            ["cost"] = PcTime.UnixMilliseconds() - ZorvMonitor.Instance.CheckAuthPurchaseBeginTime,
        });
        Receiver?.OnCheckPurchaseAuthSuccess(resultDict is null ? "" : Json.Serialize(resultDict));
    }

    public void OnUnlockAchievementSuccess(string achievementID) => Receiver?.OnUnlockAchievementSuccess(achievementID);

    public void OnUnlockAchievementFail(string achievementID) => Receiver?.OnUnlockAchievementFail(achievementID);

    public void OnGetAccountInfoSuccess(string result) => Receiver?.OnGetAccountInfoSuccess(result);
}
