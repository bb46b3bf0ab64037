using tarselsdk;

namespace ZorvSDK3;

/// <summary>Values every service request reads at the time of the call.</summary>
internal static class ServiceValues
{
    public static ChannelConfigManager Config => ChannelConfigManager.Instance;

    /// <summary>The data-reporting SDK's persistent device id.</summary>
    public static string DeviceId => QSDK.GetQDeviceId() ?? "";

    /// <summary>The facade's device id, as the order and ticket calls send it.</summary>
    public static string FacadeDeviceId => ZorvSDK.Instance.GetDeviceId() ?? "";

    /// <summary>The role the game reported last; null before any.</summary>
    public static RoleInfo? CurrentRole { get; set; }

    public static string Language => LanguageManager.Instance.GetLanguage();

    /// <summary>Starts a request routine on the hub.</summary>
    public static void Start(System.Collections.IEnumerator routine) => Lopper.Instance?.StartRoutine(routine);

    /// <summary>A signed GET query appended to a service URL.</summary>
    public static string Query(string url, HttpRequestParams parameters) =>
        HttpUtils.GetUrlString(url, parameters.GetUrlEncodeString());
}
