namespace ZorvSDK3;

/// <summary>The quest a questionnaire refresh is about.</summary>
public sealed class QuestInfo
{
    private string questId = "";
    private string questName = "";
    private string missionId = "";
    private string missionName = "";
    private string customParams = "";

    public string QuestId { get => questId; set => questId = value; }
    public string QuestName { get => questName; set => questName = value; }
    public string MissionId { get => missionId; set => missionId = value; }
    public string MissionName { get => missionName; set => missionName = value; }
    public string CustomParams { get => customParams; set => customParams = value; }

    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["questId"] = questId,
        ["questName"] = questName,
        ["missionId"] = missionId,
        ["missionName"] = missionName,
        ["customParams"] = customParams,
    });
}
