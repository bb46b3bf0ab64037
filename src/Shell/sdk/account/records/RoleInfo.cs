namespace ZorvSDK3;

/// <summary>The player's role as the SDK's role and tracking reports carry it.</summary>
public sealed class RoleInfo
{
    private string uid = "";
    private string roleId = "";
    private string roleType = "";
    private int roleLevel;
    private int roleVipLevel;
    private string serverId = "";
    private string zoneId = "";
    private string roleName = "";
    private string serverName = "";
    private string zoneName = "";
    private string partyName = "";
    private string gender = "";
    private string balance = "";
    private string roleCreateTime = "";
    private int ageInGame;
    private int accountAgeInGame;
    private string roleFigure = "";
    private string ext = "";

    public string Uid { get => uid; set => uid = value; }
    public string RoleId { get => roleId; set => roleId = value; }
    public string RoleType { get => roleType; set => roleType = value; }
    public int RoleLevel { get => roleLevel; set => roleLevel = value; }
    public int RoleVipLevel { get => roleVipLevel; set => roleVipLevel = value; }
    public string ServerId { get => serverId; set => serverId = value; }
    public string ZoneId { get => zoneId; set => zoneId = value; }
    public string RoleName { get => roleName; set => roleName = value; }
    public string ServerName { get => serverName; set => serverName = value; }
    public string ZoneName { get => zoneName; set => zoneName = value; }
    public string PartyName { get => partyName; set => partyName = value; }
    public string Gender { get => gender; set => gender = value; }
    public string Balance { get => balance; set => balance = value; }
    public string RoleCreateTime { get => roleCreateTime; set => roleCreateTime = value; }
    public int AgeInGame { get => ageInGame; set => ageInGame = value; }
    public int AccountAgeInGame { get => accountAgeInGame; set => accountAgeInGame = value; }
    public string RoleFigure { get => roleFigure; set => roleFigure = value; }
    public string Ext { get => ext; set => ext = value; }

    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["uid"] = uid,
        ["roleId"] = roleId,
        ["roleType"] = roleType,
        ["roleLevel"] = roleLevel,
        ["roleVipLevel"] = roleVipLevel,
        ["serverId"] = serverId,
        ["zoneId"] = zoneId,
        ["roleName"] = roleName,
        ["serverName"] = serverName,
        ["zoneName"] = zoneName,
        ["partyName"] = partyName,
        ["gender"] = gender,
        ["balance"] = balance,
        ["roleCreateTime"] = roleCreateTime,
        ["ageInGame"] = ageInGame,
        ["accountAgeInGame"] = accountAgeInGame,
        ["roleFigure"] = roleFigure,
        ["ext"] = ext,
    });
}
