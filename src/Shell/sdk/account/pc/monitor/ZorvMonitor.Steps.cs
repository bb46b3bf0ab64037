namespace ZorvSDK3;

/// <summary>The named traces of the SDK's service steps, timed by the monitor.</summary>
public static class ZorvMonitorSteps
{
    public static void ZorvGetGameConfigBegin() => ZorvMonitor.ZorvGetGameConfigBegin();

    public static void ZorvGetGameConfigSuccess() => ZorvMonitor.ZorvGetGameConfigSuccess();

    public static void ZorvGetGameConfigFail(int code, string? msg) => ZorvMonitor.ZorvGetGameConfigFail(code, msg);

    public static void ZorvCreateOrderBegin(PayInfo? payInfo) => ZorvMonitor.ZorvCreateOrderBegin(payInfo);

    public static void ZorvCreateOrderSuccess(PayInfo? payInfo, string? tradeNo) =>
        ZorvMonitor.ZorvCreateOrderSuccess(payInfo, tradeNo);

    public static void ZorvCreateOrderFailed(PayInfo? payInfo, string code, string? msg) =>
        ZorvMonitor.ZorvCreateOrderFailed(payInfo, code, msg);

    public static void ChannelPayBegin(PayInfo? payInfo, string? tradeNo) => ZorvMonitor.ChannelPayBegin(payInfo, tradeNo);
}
