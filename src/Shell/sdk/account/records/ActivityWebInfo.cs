namespace ZorvSDK3;

/// <summary>A request for an activity web page; it has no JSON form.</summary>
public sealed class ActivityWebInfo
{
    private string uid = "";
    private string activityType = "";
    private string roleId = "";
    private string zoneId = "";
    private string serverId = "";

    public string Uid { get => uid; set => uid = value; }
    public string ActivityType { get => activityType; set => activityType = value; }
    public string RoleId { get => roleId; set => roleId = value; }
    public string ZoneId { get => zoneId; set => zoneId = value; }
    public string ServerId { get => serverId; set => serverId = value; }
}
