/*
 * Carries the head fields that the structured report copies inherit, with fixed defaults for those
 * that do not depend on the run. FillHead takes the rest from the monitor, its settings and the
 * device. It leaves eventId and the derived classes' own fields alone, so these have to be set
 * separately.
 */
namespace Vamtquist;

/// <summary>The head of a structured report copy, as the game may read it instead of the report text.</summary>
public class IBInfo
{
    public string msgType { get; set; } = "custom.event";

    public string datasource { get; set; } = "client";

    public string appId { get; set; } = "";

    public string appKey { get; set; } = "";

    public string msgVersion { get; set; } = "2.0";

    public string channel { get; set; } = "test";

    public string deviceId { get; set; } = "";

    public string deviceMode { get; set; } = "";

    public string osVersion { get; set; } = "";

    public string appVersion { get; set; } = "";

    public string msgId { get; set; } = "";

    public string os { get; set; } = "";

    public string sessionId { get; set; } = "";

    public string eventDesc { get; set; } = "collect";

    public long timestamp { get; set; }

    public int isNote { get; set; }

    public string eventId { get; set; } = "";

    /// <summary>
    /// Without settings appId and appKey become empty instead of failing; the monitor itself must
    /// not be null.
    /// </summary>
    internal void FillHead(HyrnFPSMeasureTimer monitor)
    {
        var config = monitor.hyrnconfig;
        appId = config?.AppID ?? "";
        appKey = config?.GetAppkey() ?? "";
        deviceId = monitor.GetDeviceId();
        deviceMode = Device.Model;
        osVersion = Device.OperatingSystem;
        appVersion = Application.Version;
        // Hashes "milliseconds_deviceId" into 30 hexadecimal digits, so the id depends on the
        // moment of the call. MD5Compute shares one builder, which keeps this method on the main
        // thread.
        msgId = DisposalDataHelper.MD5Compute(string.Format(
            System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", DisposalDataHelper.GetTimeStamp(), deviceId));
        os = Application.Platform.ToString();
        sessionId = monitor.m_SessionId;
        // The clock is read again here, so this can be slightly later than the time hashed into
        // msgId.
        timestamp = DisposalDataHelper.GetTimeStamp();
    }
}
