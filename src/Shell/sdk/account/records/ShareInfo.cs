namespace ZorvSDK3;

/// <summary>A share request of the first form.</summary>
public sealed class ShareInfo
{
    private string uid = "";
    private string roleId = "";
    private string shareChannel = "";
    private string shareLinkUrl = "";
    private string shareTitle = "";
    private string shareContent = "";
    private string sharePictureUrl = "";
    private string sharePicturePath = "";

    public string Uid { get => uid; set => uid = value; }
    public string RoleId { get => roleId; set => roleId = value; }
    public string ShareChannel { get => shareChannel; set => shareChannel = value; }
    public string ShareLinkUrl { get => shareLinkUrl; set => shareLinkUrl = value; }
    public string ShareTitle { get => shareTitle; set => shareTitle = value; }
    public string ShareContent { get => shareContent; set => shareContent = value; }
    public string SharePictureUrl { get => sharePictureUrl; set => sharePictureUrl = value; }
    public string SharePicturePath { get => sharePicturePath; set => sharePicturePath = value; }

    public string ToJson()
    {
        string json = Json.Serialize(new Dictionary<string, object?>
        {
            ["uid"] = uid,
            ["roleId"] = roleId,
            ["shareChannel"] = shareChannel,
            ["shareLinkUrl"] = shareLinkUrl,
            ["shareTitle"] = shareTitle,
            ["shareContent"] = shareContent,
            ["sharePictureUrl"] = sharePictureUrl,
            ["sharePicturePath"] = sharePicturePath,
        });
        ZorvLog.Info("ShareInfo to Json = " + json);
        return json;
    }
}
