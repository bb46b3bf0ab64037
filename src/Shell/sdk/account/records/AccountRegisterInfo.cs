/*
 * Holds six text values of an account registration and writes them as one JSON object.
 */
namespace ZorvSDK3;

/// <summary>An account registration record.</summary>
public sealed class AccountRegisterInfo
{
    /// <summary>
    /// Each value starts as empty text, so one that was not set is still written under its key.
    /// </summary>
    private string accountId = "";
    private string serverId = "";
    private string serverName = "";
    private string serverVersion = "";
    private string zoneId = "";
    private string zoneName = "";

    public string AccountId { get => accountId; set => accountId = value; }
    public string ServerId { get => serverId; set => serverId = value; }
    public string ServerName { get => serverName; set => serverName = value; }
    public string ServerVersion { get => serverVersion; set => serverVersion = value; }
    public string ZoneId { get => zoneId; set => zoneId = value; }
    public string ZoneName { get => zoneName; set => zoneName = value; }

    /// <summary>
    /// The keys are literals, so renaming a property leaves the JSON unchanged, and a new property
    /// appears only after it is added to this table.
    /// </summary>
    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["accountId"] = accountId,
        ["serverId"] = serverId,
        ["serverName"] = serverName,
        ["serverVersion"] = serverVersion,
        ["zoneId"] = zoneId,
        ["zoneName"] = zoneName,
    });
}
