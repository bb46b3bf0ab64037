namespace ZorvSDK3;

/// <summary>The account service's answer to a QR auto login.</summary>
public sealed class QrCodeLoginResponseData
{
    public string? channelId;
    public string? uid;
    public string? passportId;
    public string? bindPhone;
    public string? certification;
    public string? idNumber;
    public string? leftSeconds;
}
