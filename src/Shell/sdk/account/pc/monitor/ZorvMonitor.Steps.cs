/*
 * Forwards game-config, order and channel-pay steps to the one ZorvMonitor instance, which holds
 * the clocks. Nothing is kept here, so these calls and direct calls on the monitor can be mixed
 * freely within a step.
 */
namespace ZorvSDK3;

/// <summary>The named traces of the SDK's service steps, timed by the monitor.</summary>
public static class ZorvMonitorSteps
{
    public static void ZorvGetGameConfigBegin() => ZorvMonitor.Instance.ZorvGetGameConfigBegin();

    public static void ZorvGetGameConfigSuccess() => ZorvMonitor.Instance.ZorvGetGameConfigSuccess();

    public static void ZorvGetGameConfigFail(int code, string? msg) => ZorvMonitor.Instance.ZorvGetGameConfigFail(code, msg);

    public static void ZorvCreateOrderBegin(PayInfo? payInfo) => ZorvMonitor.Instance.ZorvCreateOrderBegin(payInfo);

    public static void ZorvCreateOrderSuccess(PayInfo? payInfo, string? tradeNo) =>
        ZorvMonitor.Instance.ZorvCreateOrderSuccess(payInfo, tradeNo);

    public static void ZorvCreateOrderFailed(PayInfo? payInfo, string code, string? msg) =>
        ZorvMonitor.Instance.ZorvCreateOrderFailed(payInfo, code, msg);

    /// <summary>
    /// Starts the clock only; the channel pay results are reported on the monitor itself.
    /// </summary>
    public static void ChannelPayBegin(PayInfo? payInfo, string? tradeNo) => ZorvMonitor.Instance.ChannelPayBegin(payInfo, tradeNo);
}
