namespace ZorvSDK3;

/// <summary>The launcher's login ticket, read from its JSON text by field name.</summary>
public struct AuthTicketServerMsg
{
    public string token;
    public string gameTokenType;
    public OlvadResultCode resultCode;
    public int gameMsgID;
    public string msgID;
    public long launcher_time;
    public string serverSDKVersion;
    public string openId;
}
