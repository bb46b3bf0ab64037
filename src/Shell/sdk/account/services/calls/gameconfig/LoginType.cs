namespace ZorvSDK3;

/// <summary>The login kinds a game configuration can allow.</summary>
public static class LoginType
{
    public const string QRCODE_LOGIN = "qrCode";
    public const string CHANNEL_LOGIN = "channel";
}
