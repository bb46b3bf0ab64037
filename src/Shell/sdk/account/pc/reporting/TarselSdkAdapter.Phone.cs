namespace ZorvSDK3;

public sealed partial class TarselSdkAdapter
{
    /// <summary>The facts of the phone that scanned the last QR code, until account logout.</summary>
    public IDictionary<string, object>? PhoneInfo => m_PhoneInfo;
}
