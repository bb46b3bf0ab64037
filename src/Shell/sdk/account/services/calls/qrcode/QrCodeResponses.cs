namespace ZorvSDK3;

/// <summary>A QR code the service handed out.</summary>
public class GetQrCodeResponse : BaseResponse
{
    public GetQrCodeResponseData? data;
}

/// <summary>The code's id and kind.</summary>
public class GetQrCodeResponseData
{
    public string? qrcode;
    public string? type;
}

/// <summary>A code's state as the pay-status poll reads it.</summary>
public class QrCodeStatusResponse : BaseResponse
{
    public QrCodeStatusResponseData? data;
}

public class QrCodeStatusResponseData
{
    public int status;
    public string? statusMsg;
}

/// <summary>The reply to a login by a stored QR token.</summary>
public class QrCodeLoginResponse
{
    public string? msg;
    public int code;
    public QrCodeLoginResponseData? data;
}

public class QrCodeLoginResponseData
{
    public string? channelId;
    public string? uid;
    public string? passportId;
    public string? bindPhone;
    public string? certification;
    public string? idNumber;
    public string? leftSeconds;
}
