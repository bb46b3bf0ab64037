namespace ZorvSDK3;

/// <summary>An invitation to the game through a store channel.</summary>
public sealed class InviteInfo
{
    private string m_appLinkUrl = "";
    private string m_channelName = "";
    private string m_previewImageUrl = "";
    private string m_extJsonParams = "";

    public string AppLinkUrl { get => m_appLinkUrl; set => m_appLinkUrl = value; }
    public string ChannelName { get => m_channelName; set => m_channelName = value; }
    public string PreviewImageUrl { get => m_previewImageUrl; set => m_previewImageUrl = value; }
    public string ExtJsonParams { get => m_extJsonParams; set => m_extJsonParams = value; }

    public string ToJson() => Json.Serialize(new Dictionary<string, object?>
    {
        ["appLinkURL"] = m_appLinkUrl,
        ["channelName"] = m_channelName,
        ["previewImageURL"] = m_previewImageUrl,
        ["extJsonParams"] = m_extJsonParams,
    });
}
