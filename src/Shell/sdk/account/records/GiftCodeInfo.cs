namespace ZorvSDK3;

/// <summary>A gift-code exchange request.</summary>
public sealed class GiftCodeInfo
{
    private string uid = "";
    private string roleId = "";
    private string zoneId = "";
    private string serverId = "";
    private string cdkey = "";
    private string customInfo = "";
    private string dispatchUrl = "";
    private string userInfoUrl = "";

    public string Uid { get => uid; set => uid = value; }
    public string RoleId { get => roleId; set => roleId = value; }
    public string ZoneId { get => zoneId; set => zoneId = value; }
    public string ServerId { get => serverId; set => serverId = value; }
    public string Cdkey { get => cdkey; set => cdkey = value; }
    public string CustomInfo { get => customInfo; set => customInfo = value; }
    public string DispatchUrl { get => dispatchUrl; set => dispatchUrl = value; }
    public string UserInfoUrl { get => userInfoUrl; set => userInfoUrl = value; }

    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["uid"] = uid,
        ["roleId"] = roleId,
        ["zoneId"] = zoneId,
        ["serverId"] = serverId,
        ["cdkey"] = cdkey,
        ["customInfo"] = customInfo,
        ["dispatchUrl"] = dispatchUrl,
        ["userInfoUrl"] = userInfoUrl,
    });
}
