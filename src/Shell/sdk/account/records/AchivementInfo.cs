/*
 * Holds an achievement's id, channel name and extra parameters, and writes them as a JSON object.
 */
namespace ZorvSDK3;

/// <summary>An achievement to report to a store channel.</summary>
public sealed class AchivementInfo
{
    private string m_achievementId = "";
    private string m_channelName = "";
    private string m_extJsonParams = "";

    public string AchievementId { get => m_achievementId; set => m_achievementId = value; }
    public string ChannelName { get => m_channelName; set => m_channelName = value; }
    public string ExtJsonParams { get => m_extJsonParams; set => m_extJsonParams = value; }

    /// <summary>
    /// extJsonParams is added as a string, so JSON text in it is written as a quoted, escaped
    /// value, not as a nested object.
    /// </summary>
    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["achievementId"] = m_achievementId,
        ["channelName"] = m_channelName,
        ["extJsonParams"] = m_extJsonParams,
    });
}
