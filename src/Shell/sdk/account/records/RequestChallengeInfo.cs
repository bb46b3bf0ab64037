namespace ZorvSDK3;

/// <summary>A challenge request through a store channel.</summary>
public sealed class RequestChallengeInfo
{
    private string m_message = "";
    private string m_channelName = "";
    private string m_extJsonParams = "";

    public string Message { get => m_message; set => m_message = value; }
    public string ChannelName { get => m_channelName; set => m_channelName = value; }
    public string ExtJsonParams { get => m_extJsonParams; set => m_extJsonParams = value; }

    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["message"] = m_message,
        ["channelName"] = m_channelName,
        ["extJsonParams"] = m_extJsonParams,
    });
}
