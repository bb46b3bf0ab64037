namespace ZorvSDK3;

/// <summary>The named traces of the SDK's service steps.</summary>
public static class ZorvMonitorSteps
{
    public static void ZorvGetGameConfigBegin() => ZorvMonitor.ZorvTrace("zorvGetGameConfigBegin", null, null, null);

    public static void ZorvGetGameConfigSuccess() => ZorvMonitor.ZorvTrace("zorvGetGameConfigResult", "0", null, null);

    public static void ZorvGetGameConfigFail(int code, string? msg) =>
        ZorvMonitor.ZorvTrace("zorvGetGameConfigResult", "1", msg, Code(code));

    public static void ZorvCreateOrderBegin(PayInfo? payInfo) =>
        ZorvMonitor.ZorvTrace("zorvCreateOrderBegin", null, null, Trade(payInfo, null));

    public static void ZorvCreateOrderSuccess(PayInfo? payInfo, string? tradeNo) =>
        ZorvMonitor.ZorvTrace("zorvCreateOrderResult", "0", null, Trade(payInfo, tradeNo));

    public static void ZorvCreateOrderFailed(PayInfo? payInfo, string code, string? msg)
    {
        var data = Trade(payInfo, null);
        data["code"] = code;
        ZorvMonitor.ZorvTrace("zorvCreateOrderResult", "1", msg, data);
    }

    public static void ChannelPayBegin(PayInfo? payInfo, string? tradeNo) =>
        ZorvMonitor.ZorvTrace("zorvChannelPayBegin", null, null, Trade(payInfo, tradeNo));

    private static Dictionary<string, object?> Code(int code) => new() { ["code"] = code };

    private static Dictionary<string, object?> Trade(PayInfo? payInfo, string? tradeNo)
    {
        var data = new Dictionary<string, object?> { ["gameTradeNo"] = payInfo?.GameTradeNo ?? "" };
        if (tradeNo is not null)
        {
            data["zorvTradeNo"] = tradeNo;
        }

        return data;
    }
}
