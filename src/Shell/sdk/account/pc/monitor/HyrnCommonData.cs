/*
 * Gathers the app, device and version facts that performance-log entries and batches carry along.
 * The field initialisers read them once from the configuration, the monitor and the device, so
 * later changes there do not show here.
 */
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>The facts shared by every performance-log entry of a run, read when the record is made.</summary>
public sealed class HyrnCommonData : Singleton<HyrnCommonData>
{
    public string? zorv_appid = ChannelConfigManager.Instance.Get("ZorvAppId");
    public string? zorv_channelid = ChannelConfigManager.Instance.GetChannelId();
    /// <summary>
    /// Gid and sid come from the monitor, so performance-log lines and traces of one run carry the
    /// same ids.
    /// </summary>
    public string? zorv_gid = ZorvMonitor.Instance.GetGid();
    public string? zorv_sid = ZorvMonitor.Instance.GetSid();
    public string? zorv_deviceid = WindowsApi.Instance.GetDeviceId();
    public string? zorv_devicebrand = Device.Model;
    public string? zorv_deviceos;
    public string? zorv_deviceosversion = Device.OperatingSystem;
    public string? zorv_oslanguage = LanguageUtils.GetSystemLanguage();
    public string? zorv_apiversion = ZorvMonitor.ApiVersion;
    public string? zorv_packid = ChannelConfigManager.Instance.Get("ZorvPlanId");
    public string? zorv_gameversion = Application.Version;
    public string? zorv_zorvbuildnumber;
    public string? zorv_channelsdkversion = WindowsApi.Instance.GetSdkVersion();
    public string? zorv_netenv;
}
