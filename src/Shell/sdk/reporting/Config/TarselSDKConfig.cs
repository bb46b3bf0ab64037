using System.Globalization;
using Vamtquist.Engine;

namespace tarselsdk;

/// <summary>
/// What the SDK is started with: the application, the service's address and the key salt, the pipeline's limits
/// and intervals (seconds), and the device facts of the batch head, read once here.
/// </summary>
public sealed class TarselSDKConfig
{
    /// <summary>The reporting service's base address when the caller sets none: a build setting.</summary>
    public const string DefaultDataUrl = "https://bi.vamtquist.invalid";

    public TarselSDKConfig(TarselSDKEnvironment env)
    {
        Env = env;
        DeviceType = "Handheld";
        DeviceScreen = Screen.Width > 0 && Screen.Height > 0
            ? Screen.Width.ToString(CultureInfo.InvariantCulture) + "x" + Screen.Height.ToString(CultureInfo.InvariantCulture)
            : "unkown";
        DeviceModel = Device.Model;
        NetWork = Device.Reachability switch
        {
            NetworkKind.MobileData => "4G",
            NetworkKind.WifiOrCable => "wifi",
            NetworkKind.None => "disconnect",
            _ => "unkown",
        };
        CPU = string.Format(CultureInfo.InvariantCulture, "{0}({1}核)", Device.CpuName, Device.CpuCores);
        Memory = string.Format(CultureInfo.InvariantCulture, "{0}M", Device.MemoryMB);
        OsVersion = Device.OperatingSystem;
    }

    public TarselSDKEnvironment Env { get; }

    public string? AppId { get; set; }

    public string? btAppId { get; set; }

    public string? AppVersion { get; set; }

    /// <summary>Scheme and host of the reporting service, with no path and no trailing slash.</summary>
    public string DataUrl { get; set; } = DefaultDataUrl;

    public string? Channel { get; set; }

    public string? ZorvAdChannelId { get; set; }

    /// <summary>
    /// Appended to the application id before hashing it into the message key: 32 lowercase hexadecimal
    /// characters, the same for every application. A setting of the deployment, never logged.
    /// </summary>
    public string KeySalt { get; set; } = "";

    public int BatchSize { get; set; } = 50;

    public int SendIntervalSeconds { get; set; } = 10;

    /// <summary>Kept by the resend stage without any effect.</summary>
    public int CheckIsQuietIntervalSeconds { get; set; } = 1;

    public int CheckSendIntervalSeconds { get; set; } = 1;

    public int MaxMsgCountInBuffer { get; set; } = 10000;

    public int MaxMsgCountInFile { get; set; } = 10000;

    public int HttpTimeoutSeconds { get; set; } = 3;

    public bool isBtDnWxMiniGame { get; set; }

    public bool isBtWxCloudMiniGame { get; set; }

    public bool isDyWxMiniGame { get; set; }

    public string DeviceType { get; set; }

    public string DeviceScreen { get; set; }

    public string DeviceModel { get; set; }

    public string NetWork { get; set; }

    public string CPU { get; set; }

    public string Memory { get; set; }

    public string OsVersion { get; set; }

    /// <summary>The folder of the stored batches: the work folder, "tarselsdk-cs", then the application id.</summary>
    public string MessageStoreDir => Path.Combine(Env.WorkDir, TarselSDKEnvironment.sdkDirName, AppId ?? "");
}
