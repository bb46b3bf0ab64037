using System.Reflection;

namespace ZorvSDK3;

/// <summary>
/// The SDK configuration: text settings by key, read by every SDK service. Until a properties file is loaded it
/// holds the built-in defaults, each field of <see cref="ZorvSDKConfig"/> under its own name.
/// </summary>
public partial class ChannelConfigManager : Singleton<ChannelConfigManager>
{
    static ChannelConfigManager()
    {
        EngineSession.JoinWithStartValues(typeof(ChannelConfigManager));
        EngineSession.Join(LaunchOverrides.Clear);
    }

    private readonly Dictionary<string, string> m_ChannelConfigDictionary = new(StringComparer.Ordinal);

    public ChannelConfigManager() => CopyDefaults();

    /// <summary>The value of a key, "" when it is missing.</summary>
    public string GetValue(string key) => m_ChannelConfigDictionary.TryGetValue(key, out string? value) ? value : "";

    public void SetValue(string key, string? value) => m_ChannelConfigDictionary[key] = value ?? "";

    public bool HasKey(string key) => m_ChannelConfigDictionary.ContainsKey(key);

    /// <summary>The login channel: "QrCodeChannelId" when it is not blank, else the configured "ZorvChannelId".</summary>
    public string GetChannelId()
    {
        string qrChannel = GetValue("QrCodeChannelId");
        return string.IsNullOrWhiteSpace(qrChannel) ? GetValue("ZorvChannelId") : qrChannel;
    }

    private void CopyDefaults()
    {
        var defaults = ZorvSDKConfig.Instance;
        foreach (var field in typeof(ZorvSDKConfig).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(string))
            {
                m_ChannelConfigDictionary[field.Name] = (string?)field.GetValue(defaults) ?? "";
            }
        }
    }
}
