using tarselsdk;

namespace ZorvSDK3;

/// <summary>
/// What the QR windows tell the data-reporting SDK about a scan: a confirmed scan, a failed one and a click on the
/// phone app's download link, each with the phone facts the reporting adapter keeps.
/// </summary>
public static class ScanReports
{
    static ScanReports() => EngineSession.Join(Reset);

    public static Action Success { get; set; } = DefaultSuccess;

    /// <summary>A failed scan: (status or code, message).</summary>
    public static Action<string, string> Fail { get; set; } = DefaultFail;

    public static Action DownloadClicked { get; set; } = DefaultDownloadClicked;

    /// <summary>Keeps the facts a scanned code carries, or forgets them when null.</summary>
    public static Action<Dictionary<string, object?>?> KeepPhoneInfo { get; set; } = DefaultKeepPhoneInfo;

    /// <summary>Sends the reports to the data-reporting SDK again.</summary>
    public static void Reset()
    {
        Success = DefaultSuccess;
        Fail = DefaultFail;
        DownloadClicked = DefaultDownloadClicked;
        KeepPhoneInfo = DefaultKeepPhoneInfo;
    }

    private static void DefaultSuccess() => TarselSdkAdapter.Instance.OnScanResultSuccess(null);

    private static void DefaultFail(string status, string message) =>
        TarselSdkAdapter.Instance.OnScanResultFail(status, message, null);

    private static void DefaultDownloadClicked() => TarselSdkAdapter.Instance.OnClickDownloadLink(null);

    // The facts travel as parsed; a JSON null stays a null value.
    private static void DefaultKeepPhoneInfo(Dictionary<string, object?>? info) =>
        TarselSdkAdapter.Instance.SetPhoneInfo((IDictionary<string, object>?)(object?)info);
}
