namespace ZorvSDK3;

/// <summary>A share request of the second form: one local file or one online address, by mode and content.</summary>
public sealed class ShareInfoV2
{
    public string? Uid;
    public string? RoleId;
    public string? Channel;
    public ShareMode Mode = ShareMode.ELocal;
    public string? Title;
    public string? Desc = "";
    public ShareContentType ContentType = ShareContentType.EImage;
    public string? CoverPath;
    public List<string>? ImageUrlList;
    public string? VideoUrl;
    public List<string>? ImagePathList;
    public string? VideoPath;
    public string? LinkUrl;
    public List<string>? Tags;
    public string? AdditParams;

    /// <summary>Only the first entry of each list is sent.</summary>
    public string ToJson()
    {
        string json = Json.Serialize(new Dictionary<string, object?>
        {
            ["Uid"] = Uid,
            ["RoleId"] = RoleId,
            ["Channel"] = Channel,
            ["Mode"] = (int)Mode,
            ["Title"] = Title,
            ["Desc"] = Desc,
            ["ContentType"] = (int)ContentType,
            ["CoverPath"] = CoverPath,
            ["ImageUrl"] = First(ImageUrlList),
            ["VideoUrl"] = VideoUrl,
            ["ImagePath"] = First(ImagePathList),
            ["VideoPath"] = VideoPath,
            ["LinkUrl"] = LinkUrl,
            ["Tag"] = First(Tags),
            ["AdditParams"] = AdditParams,
        });
        ZorvLog.Info("ShareInfoV2 to Json = " + json);
        return json;
    }

    /// <summary>The local file to share; "" unless the mode is local.</summary>
    public string? GetSharePath() => Mode != ShareMode.ELocal ? "" : ContentType switch
    {
        ShareContentType.EImage => First(ImagePathList),
        ShareContentType.EVideo => VideoPath,
        _ => "",
    };

    /// <summary>The online address to share; "" unless the mode is online.</summary>
    public string? GetShareUrl() => Mode != ShareMode.EOnline ? "" : ContentType switch
    {
        ShareContentType.ELink => LinkUrl,
        ShareContentType.EVideo => VideoUrl,
        ShareContentType.EImage => First(ImageUrlList),
        _ => "",
    };

    public override string ToString() => ObjectJson.Write(this);

    private static string First(List<string>? list) => list is { Count: > 0 } ? list[0] : "";
}
