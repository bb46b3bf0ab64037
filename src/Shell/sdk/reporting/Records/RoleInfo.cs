/*
 * Collects a role's identity, levels, server, zone and personal details in the inherited
 * dictionary, from which they can be copied onto other records with AddAttributes. Copying follows
 * the order in which the fields were first set, and fields never set are absent, not null.
 */
namespace tarselsdk;

/// <summary>The logged-in role, whose attributes ride on the messages sent while it is in.</summary>
public sealed class RoleInfo : BaseInfo
{
    public string? accountId
    {
        get => GetText("accountId");
        set => attributes["accountId"] = value;
    }

    public string? RoleId
    {
        get => GetText("roleId");
        set => attributes["roleId"] = value;
    }

    public string? RoleType
    {
        get => GetText("roleType");
        set => attributes["roleType"] = value;
    }

    /// <summary>
    /// Unboxed as exactly int, so it must be set before it is read; there is no default level of 0.
    /// </summary>
    public int RoleLevel
    {
        get => GetInt("roleLevel");
        set => attributes["roleLevel"] = value;
    }

    public int RoleVipLevel
    {
        get => GetInt("roleVipLevel");
        set => attributes["roleVipLevel"] = value;
    }

    /// <summary>
    /// ServerId, Server and ServerName are three independent keys; setting one leaves the other two
    /// as they were.
    /// </summary>
    public string? ServerId
    {
        get => GetText("serverId");
        set => attributes["serverId"] = value;
    }

    public string? Server
    {
        get => GetText("server");
        set => attributes["server"] = value;
    }

    public string? ZoneId
    {
        get => GetText("zoneId");
        set => attributes["zoneId"] = value;
    }

    public string? RoleName
    {
        get => GetText("roleName");
        set => attributes["roleName"] = value;
    }

    public string? ServerName
    {
        get => GetText("serverName");
        set => attributes["serverName"] = value;
    }

    public string? ZoneName
    {
        get => GetText("zoneName");
        set => attributes["zoneName"] = value;
    }

    public string? PartyName
    {
        get => GetText("partyName");
        set => attributes["partyName"] = value;
    }

    public string? Gender
    {
        get => GetText("gender");
        set => attributes["gender"] = value;
    }
}
