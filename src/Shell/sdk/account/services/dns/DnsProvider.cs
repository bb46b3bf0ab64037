namespace ZorvSDK3;

/// <summary>The HTTP-DNS services the SDK can ask, by their configuration value.</summary>
public static class DnsProvider
{
    public const string GOOGLE = "google";
    public const string TENCENT = "tencent";
}
