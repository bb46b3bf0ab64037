namespace ZorvSDK3;

// Start-up, login, logout, pay, exit, gift codes and binding.
public sealed partial class CallbackWrapper
{
    public void OnInitSuccess(string text)
    {
        Info("OnInitSuccess");
        Callback.OnInitSuccess();
    }

    /// <summary>A failure whose text is malformed still ends the wait for the init result, as "Other error".</summary>
    public void OnInitFail(string text)
    {
        Info("onInitFail,initResult: " + text);
        int code;
        string? msg;
        string channelCode;
        string channelMsg;
        try
        {
            var table = Object(text);
            (code, msg) = CodeMsg(table);
            channelCode = ChannelUtils.Instance.GetChannelCode(table);
            channelMsg = ChannelUtils.Instance.GetChannelMsg(table);
        }
        catch (Exception exception) when (IsMalformed(exception))
        {
            ZorvLog.Warning("onInitFail got a malformed result: " + exception.GetType().Name);
            (code, msg, channelCode, channelMsg) = (ErrorCode.OTHER_ERROR, ErrorCode.MSG_OTHER_ERROR, "", "");
        }

        Callback.OnInitFail(code, msg, channelCode, channelMsg);
    }

    /// <summary>The text is the login ticket, which is passed on and never logged.</summary>
    public void OnLoginSuccess(string text)
    {
        Info("onLoginSuccess");
        Callback.OnLoginSuccess(text);
    }

    public void OnLoginFail(string text)
    {
        Info("onLoginFail,loginResult: " + text);
        Parsed(nameof(OnLoginFail), () =>
        {
            var table = Object(text);
            var (code, msg) = CodeMsg(table);
            string channelCode = ChannelUtils.Instance.GetChannelCode(table);
            string channelMsg = ChannelUtils.Instance.GetChannelMsg(table);
            Callback.OnLoginFail(code, msg, channelCode, channelMsg, FailDetails(ChannelUtils.Instance.GetFailDetails(table)));
        });
    }

    public void OnLoginCancel()
    {
        Info("onLoginCancel");
        Callback.OnLoginCancel();
    }

    public void OnLogoutSuccess(string text)
    {
        Info("OnLogoutSuccess ");
        Callback.OnLogoutSuccess();
    }

    public void OnLogoutFail(string text)
    {
        Info("OnLogoutFail,logoutResult: " + text);
        Parsed(nameof(OnLogoutFail), () =>
        {
            var (code, msg) = CodeMsg(Object(text));
            Callback.OnLogoutFail(code, msg);
        });
    }

    public void OnPaySuccess(string text)
    {
        Info("onPaySuccess, payResult: " + text);
        Parsed(nameof(OnPaySuccess), () => Callback.OnPaySuccess(Pay(text)));
    }

    public void OnPayFail(string text)
    {
        Info("onPayFail, payResult: " + text);
        Parsed(nameof(OnPayFail), () => Callback.OnPayFail(Pay(text)));
    }

    public void OnPayCancel(string text)
    {
        Info("onPayCancel, payResult: " + text);
        Parsed(nameof(OnPayCancel), () => Callback.OnPayCancel(Pay(text)));
    }

    public void OnPayOthers(string text)
    {
        Info("onPayOthers, payResult: " + text);
        Parsed(nameof(OnPayOthers), () => Callback.OnPayOthers(Pay(text)));
    }

    public void OnPayProgress(string text)
    {
        Info("onPayProgress, payResult: " + text);
        Parsed(nameof(OnPayProgress), () => Callback.OnPayProgress(Pay(text)));
    }

    public void OnExit(string text)
    {
        Info("OnExit");
        Callback.OnExit();
    }

    public void OnNoChannelExit(string text)
    {
        Info("onNoChannelExit");
        Callback.OnNoChannelExit();
    }

    public void OnExchangeGiftCodeSuccess(string text)
    {
        Info("OnExchangeGiftCodeSuccess");
        Callback.OnExchangeGiftCodeSuccess();
    }

    public void OnExchangeGiftCodeFail(string text)
    {
        Info("OnExchangeGiftCodeFail,responseInfoStr: " + text);
        WithDefaults(nameof(OnExchangeGiftCodeFail), text, Callback.OnExchangeGiftCodeFail);
    }

    public void OnSendBindCaptchaSuccess(string text)
    {
        Info("OnSendCaptchaSuccess");
        Callback.OnSendBindCaptchaSuccess();
    }

    public void OnSendBindCaptchaFail(string text)
    {
        Info("OnSendCaptchaFail,responseInfoStr: " + text);
        WithDefaults(nameof(OnSendBindCaptchaFail), text, Callback.OnSendBindCaptchaFail);
    }

    public void OnBindMobileSuccess(string text)
    {
        Info("OnBindMobileSuccess");
        Callback.OnBindMobileSuccess();
    }

    public void OnBindMobileFail(string text)
    {
        Info("OnBindMobileFail,responseInfoStr: " + text);
        WithDefaults(nameof(OnBindMobileFail), text, Callback.OnBindMobileFail);
    }

    private static void WithDefaults(string method, string? text, Action<int, string?> call) => Parsed(method, () =>
    {
        if (CodeMsgWithDefaults(text) is var (code, msg))
        {
            call(code, msg);
        }
    });

    /// <summary>The login failure's details as an object, or null when empty or not JSON of an object.</summary>
    private static Dictionary<string, object?>? FailDetails(string text)
    {
        if (text.Length == 0)
        {
            return null;
        }

        // Json.Deserialize logs a text that does not parse; any other value than an object passes nothing.
        return Json.Deserialize(text) as Dictionary<string, object?>;
    }
}
