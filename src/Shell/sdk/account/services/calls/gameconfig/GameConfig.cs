namespace ZorvSDK3;

/// <summary>The account service's settings for this game: agreement date, name, download page, login kinds.</summary>
public class GameConfig
{
    /// <summary>The download page used when the service names none: a deployment setting.</summary>
    public static string DefaultDownloadUrl { get; set; } = "https://download.zorvsdk.invalid";

    public string? agreementUpdateTime;
    public string appName = "柘芩手游";
    public string appDownLoadUrl = DefaultDownloadUrl;
    public List<string> loginType = [LoginType.CHANNEL_LOGIN];
}
