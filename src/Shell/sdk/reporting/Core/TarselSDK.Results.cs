/*
 * Turns payment, init and login outcomes into reporting events. Each callback gets an event from
 * NewEvent, fills in its body or attributes and hands it to OnEvent. Outcomes that carry a
 * duration first end the init, login or pay stopwatch through EndTimer and send the result as
 * "eventVal"; the btPay callbacks and btGameZorvPay leave the stopwatches alone. The zorv "fail"
 * and "others" ids are extended by buildEventId with the result code, while the "success" and
 * "cancel" ids are fixed.
 */
using System.Globalization;

namespace tarselsdk;

public sealed partial class TarselSDK
{
    public void OnBtPayOrderCancel(PayInfo? payInfo) => SendPayRecord(payInfo, "btPayOrderCancel", "支付订单取消");

    public void OnBtPayFail(PayInfo? payInfo) => SendPayRecord(payInfo, "btPayFail", "支付订单失败");

    public void OnBtPayOther(PayInfo? payInfo) => SendPayRecord(payInfo, "btPayOther", "支付订单其他");

    public void OnBtPayProgress(PayInfo? payInfo) => SendPayRecord(payInfo, "btPayProgress", "支付订单过程消息");

    /// <summary>
    /// Neither argument is read, so a null record or result still ends the stopwatch and sends the
    /// event.
    /// </summary>
    public void OnPaySuccess(PayInfo? payInfo, PayResult? payResult) => SendTimed("zorv_pay/success", "支付/成功", payTimmer);

    public void OnPayFail(PayInfo? payInfo, PayResult? payResult) =>
        SendPayResult(payResult, "zorv_pay/fail", "支付/失败");

    public void OnPayCancel(PayInfo? payInfo, PayResult? payResult) => SendTimed("zorv_pay/cancel", "支付/取消", payTimmer);

    public void onPayOthers(PayInfo? payInfo, PayResult? payResult) =>
        SendPayResult(payResult, "zorv_pay/others", "支付/其他问题");

    public void onBtGameZorvPay(string? gameTradeNo)
    {
        var pay = NewEvent("btGameZorvPay", "游戏调用柘芩充值接口");
        // A null trade number is sent as empty text, so the key is present in the event either
        // way.
        pay.EventBody["gameTradeNo"] = gameTradeNo ?? "";
        OnEvent(pay);
    }

    /// <summary>
    /// The code and channel code travel twice: inside the event id and as separate body fields.
    /// </summary>
    public void onInitFail(int code, string? msg, string? channelCode) =>
        SendInitResult(buildEventId(code, channelCode, "zorv_init/fail"), "初始化/失败", code, msg, channelCode);

    public void onInitSuccess(int code, string? msg, string? channelCode) =>
        SendInitResult("zorv_init/success", "初始化/成功", code, msg, channelCode);

    public void onLoginSuccess(int code, string? authInfo)
    {
        // The stopwatch ends before the event is built, so that building and sending are not
        // counted in the duration.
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
        // Code 5 with channel "abc" on "zorv_init/fail" gives "zorv_init/fail/5/abc"; with a null
        // or empty channel it gives "zorv_init/fail/5". The invariant culture keeps a negative
        // code's sign the same on every machine.
        string id = baseId + "/" + code.ToString(CultureInfo.InvariantCulture);
        return string.IsNullOrEmpty(channelCode) ? id : id + "/" + channelCode;
    }

    private long EndTimer(TarselSDKTimmer stopwatch)
    {
        // The stopwatches are shared session state, so they are ended under the session lock; it
        // is released before the event is built.
        lock (_state)
        {
            return stopwatch.end();
        }
    }

    /// <summary>
    /// Copies the payment's own attributes into the event. A null payment sends nothing, and no
    /// duration is added.
    /// </summary>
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
        // A "channelCode" that is missing or not text becomes null through the cast, and the id
        // then ends with the code.
        var pay = NewEvent(buildEventId(payResult.Code, payResult.GetAttribute("channelCode") as string, baseId), eventDesc);
        pay.EventBody["eventVal"] = elapsed;
        OnEvent(pay);
    }

    /// <summary>
    /// Success and failure both come through here, so either one ends the init stopwatch; the
    /// caller has already settled the id.
    /// </summary>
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
