using System.Globalization;

namespace tarselsdk;

public sealed partial class TarselSDK
{
    public void OnEvent(string? eventId, string? eventDesc)
    {
        if (!string.IsNullOrEmpty(eventId))
        {
            OnEvent(NewEvent(eventId, eventDesc));
        }
    }

    public void OnEventSync(string? eventId, string? eventDesc)
    {
        if (!string.IsNullOrEmpty(eventId))
        {
            OnEventSync(NewEvent(eventId, eventDesc));
        }
    }

    public void OnEvent(CustomEvent? customEvent)
    {
        if (customEvent is null)
        {
            return;
        }

        lock (_state)
        {
            AddRole(customEvent);
            Send(customEvent);
        }
    }

    public void OnEventSync(CustomEvent? customEvent)
    {
        if (customEvent is null)
        {
            return;
        }

        lock (_state)
        {
            AddRole(customEvent);
            SendSync(customEvent);
        }
    }

    public void OnGameLoadResource() => OnEvent("tarselsdk.gameresource.load", "游戏加载资源");

    public void OnGameLoadConfig() => OnEvent("tarselsdk.gameconfig.load", "游戏加载配置");

    public void OnOpenAnnouncement() => OnEvent("tarselsdk.announcement.open", "游戏打开公告");

    public void OnCloseAnnouncement() => OnEvent("tarselsdk.announcement.close", "游戏关闭公告");

    public void OnNewUserMission() => OnEvent("tarselsdk.newusermission.finish", "新手任务结束");

    public void onScanStart() => OnEvent("btScanStart", "选择扫一扫");

    /// <summary>The phone's facts, when given, ride on this and every later message until account logout.</summary>
    public void onScanResultSuccess(string? accountId, IDictionary<string, object>? phoneInfo)
    {
        lock (_state)
        {
            var scan = NewEvent("btScanResultSuccess", "扫码授权成功");
            scan.EventBody["accountId"] = accountId ?? "";
            if (phoneInfo is not null)
            {
                this.phoneInfo = phoneInfo;
            }

            OnEvent(scan);
        }
    }

    public void onScanResultFail(string? msgCode, string? msg, IDictionary<string, object>? phoneInfo)
    {
        var scan = NewEvent("btScanResultFail", "扫码授权失败");
        scan.EventBody["msgCode"] = msgCode ?? "";
        scan.EventBody["msg"] = msg ?? "";
        scan.AddAttributes(phoneInfo);
        OnEvent(scan);
    }

    public void onClickDownloadLink(IDictionary<string, object>? phoneInfo)
    {
        var click = NewEvent("btClickDownloadLink", "点击下载手机版链接");
        click.AddAttributes(phoneInfo);
        OnEvent(click);
    }

    public void onRegister(RoleInfo? role)
    {
        ArgumentNullException.ThrowIfNull(role);
        lock (_state)
        {
            var register = NewEvent("btRegister", "创建角色(买量注册)");
            register.AddAttributes(role.Attributes);
            if (role.GetAttribute("accountId") is string { Length: > 0 } roleAccount)
            {
                accountId = roleAccount;
            }

            OnEvent(register);
        }
    }

    public void onBtSelectProduct(string? productId)
    {
        var select = NewEvent("btSelectProduct", "选择商品");
        select.EventBody["productId"] = productId ?? "";
        OnEvent(select);
    }

    public void onBtGameCreateOrderResult(
        string? productId, string? state, string? gameTradeNo, string? nOrderCreateCode, string? szOrderCreateMsg)
    {
        var order = NewEvent("btGameCreateOrderResult", "选择商品后，游戏创建订单时上报");
        order.EventBody["productId"] = productId ?? "";
        order.EventBody["gameTradeNo"] = gameTradeNo ?? "";
        order.EventBody["nOrderCreateCode"] = nOrderCreateCode ?? "";
        order.EventBody["szOrderCreateMsg"] = szOrderCreateMsg ?? "";
        order.EventBody["state"] = state ?? "";
        OnEvent(order);
    }

    public void OnBtPayOrderCancel(PayInfo? payInfo) => SendPayRecord(payInfo, "btPayOrderCancel", "支付订单取消");

    public void OnBtPayFail(PayInfo? payInfo) => SendPayRecord(payInfo, "btPayFail", "支付订单失败");

    public void OnBtPayOther(PayInfo? payInfo) => SendPayRecord(payInfo, "btPayOther", "支付订单其他");

    public void OnBtPayProgress(PayInfo? payInfo) => SendPayRecord(payInfo, "btPayProgress", "支付订单过程消息");

    public void OnPaySuccess(PayInfo? payInfo, PayResult? payResult) => SendTimed("zorv_pay/success", "支付/成功", payTimmer);

    public void OnPayFail(PayInfo? payInfo, PayResult? payResult) =>
        SendPayResult(payResult, "zorv_pay/fail", "支付/失败");

    public void OnPayCancel(PayInfo? payInfo, PayResult? payResult) => SendTimed("zorv_pay/cancel", "支付/取消", payTimmer);

    public void onPayOthers(PayInfo? payInfo, PayResult? payResult) =>
        SendPayResult(payResult, "zorv_pay/others", "支付/其他问题");

    public void onBtGameZorvPay(string? gameTradeNo)
    {
        var pay = NewEvent("btGameZorvPay", "游戏调用柘芩充值接口");
        pay.EventBody["gameTradeNo"] = gameTradeNo ?? "";
        OnEvent(pay);
    }

    public void onInitFail(int code, string? msg, string? channelCode) =>
        SendInitResult(buildEventId(code, channelCode, "zorv_init/fail"), "初始化/失败", code, msg, channelCode);

    public void onInitSuccess(int code, string? msg, string? channelCode) =>
        SendInitResult("zorv_init/success", "初始化/成功", code, msg, channelCode);

    public void onLoginSuccess(int code, string? authInfo)
    {
        long elapsed = EndTimer(loginTimmer);
        var login = NewEvent("zorv_login/success", "登录/成功");
        login.EventBody["eventVal"] = elapsed;
        login.EventBody["code"] = code;
        login.EventBody["authInfo"] = authInfo;
        OnEvent(login);
    }

    public void onLoginFail(int code, string? msg, string? channelCode)
    {
        long elapsed = EndTimer(loginTimmer);
        var login = NewEvent(buildEventId(code, channelCode, "zorv_login/fail"), "登录/失败");
        login.EventBody["eventVal"] = elapsed;
        login.EventBody["code"] = code;
        login.EventBody["msg"] = msg;
        login.EventBody["channelCode"] = channelCode;
        OnEvent(login);
    }

    public void onLoginCancel(int code, string? msg)
    {
        long elapsed = EndTimer(loginTimmer);
        var login = NewEvent("zorv_login/cancel", "登录/取消");
        login.EventBody["code"] = code;
        login.EventBody["msg"] = msg;
        login.EventBody["eventVal"] = elapsed;
        OnEvent(login);
    }

    /// <summary>The base id, "/" and the code, then "/" and the channel code when there is one.</summary>
    internal static string buildEventId(int code, string? channelCode, string baseId)
    {
        string id = baseId + "/" + code.ToString(CultureInfo.InvariantCulture);
        return string.IsNullOrEmpty(channelCode) ? id : id + "/" + channelCode;
    }

    private long EndTimer(TarselSDKTimmer stopwatch)
    {
        lock (_state)
        {
            return stopwatch.end();
        }
    }

    private static CustomEvent NewEvent(string eventId, string? eventDesc) => new() { EventId = eventId, EventDesc = eventDesc };

    private void SendPayRecord(PayInfo? payInfo, string eventId, string eventDesc)
    {
        if (payInfo is null)
        {
            return;
        }

        var pay = NewEvent(eventId, eventDesc);
        pay.AddAttributes(payInfo.Attributes);
        OnEvent(pay);
    }

    private void SendTimed(string eventId, string eventDesc, TarselSDKTimmer stopwatch)
    {
        int elapsed = (int)EndTimer(stopwatch);
        var timed = NewEvent(eventId, eventDesc);
        timed.EventBody["eventVal"] = elapsed;
        OnEvent(timed);
    }

    /// <summary>The stopwatch ends first, so it is reset even when the result cannot be read.</summary>
    private void SendPayResult(PayResult? payResult, string baseId, string eventDesc)
    {
        int elapsed = (int)EndTimer(payTimmer);
        ArgumentNullException.ThrowIfNull(payResult);
        var pay = NewEvent(buildEventId(payResult.Code, payResult.GetAttribute("channelCode") as string, baseId), eventDesc);
        pay.EventBody["eventVal"] = elapsed;
        OnEvent(pay);
    }

    private void SendInitResult(string eventId, string eventDesc, int code, string? msg, string? channelCode)
    {
        long elapsed = EndTimer(initTimmer);
        var init = NewEvent(eventId, eventDesc);
        init.EventBody["code"] = code;
        init.EventBody["msg"] = msg;
        init.EventBody["channelCode"] = channelCode;
        init.EventBody["eventVal"] = elapsed;
        OnEvent(init);
    }
}
