namespace ZorvSDK3;

/// <summary>The server and login a launcher message points the game at.</summary>
public sealed class OlvadReceiveInfoData
{
    public string address = "";
    public string gameToken = "";
    public string gatewayName = "";
    public string olvad = "";
    public string port = "";
    public string serverId = "";
    public string serverName = "";
    public string zoneId = "";
    public string zoneName = "";
    public string region = "";
}
