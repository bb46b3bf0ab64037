namespace Vamtquist;

/// <summary>How a chat title prefix is drawn: gradient colours, outline colour and sprite.</summary>
public sealed class ChatTitlePrefixSetting
{
    public int nTemplateId;
    public string szName = "";
    public int nGradientColorId1;
    public int nGradientColorId2;
    public int nFontOutlineColorId;
    public string szSpritePath = "";
}
