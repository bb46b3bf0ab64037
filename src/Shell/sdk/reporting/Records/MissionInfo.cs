/*
 * Holds a mission's texts and whole numbers in the inherited dictionary, with no defaults: an int
 * property that was never set throws KeyNotFoundException when read instead of giving 0, so fill
 * the record before reading it.
 */
namespace tarselsdk;

/// <summary>A mission that began or ended.</summary>
public sealed class MissionInfo : BaseInfo
{
    public string? MissionId
    {
        get => GetText("missionId");
        set => attributes["missionId"] = value;
    }

    public string? MissionName
    {
        get => GetText("missionName");
        set => attributes["missionName"] = value;
    }

    public int DoMissionTimes
    {
        get => GetInt("doMissionTimes");
        set => attributes["doMissionTimes"] = value;
    }

    public int RoleCurrentPower
    {
        get => GetInt("roleCurrentPower");
        set => attributes["roleCurrentPower"] = value;
    }
}
