namespace ZorvSDK3;

/// <summary>A request to bind a mobile number to the account.</summary>
public sealed class BindMobileInfo
{
    private string mobile = "";
    private string uid = "";
    private string serverId = "";
    private string zoneId = "";
    private string roleId = "";
    private string roleName = "";
    private string captcha = "";

    public string Mobile { get => mobile; set => mobile = value; }
    public string Uid { get => uid; set => uid = value; }
    public string ServerId { get => serverId; set => serverId = value; }
    public string ZoneId { get => zoneId; set => zoneId = value; }
    public string RoleId { get => roleId; set => roleId = value; }
    public string RoleName { get => roleName; set => roleName = value; }
    public string Captcha { get => captcha; set => captcha = value; }

    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["mobile"] = mobile,
        ["uid"] = uid,
        ["serverId"] = serverId,
        ["zoneId"] = zoneId,
        ["roleId"] = roleId,
        ["roleName"] = roleName,
        ["captcha"] = captcha,
    });
}
