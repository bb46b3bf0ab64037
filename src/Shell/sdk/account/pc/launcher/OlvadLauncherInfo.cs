namespace ZorvSDK3;

/// <summary>
/// The login context that the maker's launcher passes on the command line ("--launcher-NAME=VALUE"); one per
/// process, replaced by every successful read of the command line.
/// </summary>
public sealed class OlvadLauncherInfo : Singleton<OlvadLauncherInfo>
{
    public string? channel;
    public string? olvad;
    public string? token;
    public string? path;
    public string? type;
    public string? uuid;
    public string? gamecode;
    public string? symbol;
    public string? deviceId;
    public string? gameTokenType;
    public string zoneId = "";
    public string zoneName = "";
    public string serverId = "";
    public string serverName = "";
    public string loginFirstPriorityType = "";
    public string adstype = "";
    public bool islauncherByOlvad;
    public bool forceOlvadLogin;

    public bool IsGetTokenFromSdk() =>
        !string.IsNullOrEmpty(olvad) && !string.IsNullOrEmpty(gamecode) && !string.IsNullOrEmpty(symbol);
}
