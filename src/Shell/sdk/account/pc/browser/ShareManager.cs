using System.Net;

namespace ZorvSDK3;

/// <summary>Opens a web share page of the chosen service in the mini browser; no share result is reported.</summary>
public sealed class ShareManager : Singleton<ShareManager>
{
    /// <summary>The share services' hosts, deployment settings.</summary>
    public static Dictionary<string, string> Hosts { get; } = new(StringComparer.Ordinal)
    {
        ["twitterweb"] = "twitter.share.invalid",
        ["facebookweb"] = "facebook.share.invalid",
        ["lineweb"] = "line.share.invalid",
    };

    public void Share(ShareInfo? shareInfo)
    {
        if (PageOf(shareInfo) is { } url)
        {
            CppBrowserBridge.OpenBrowserWithoutGoBack(url, 80, 80, false);
        }

        CppBrowserBridge.SetUrlChangeCallback(UrlChangeCallbackFromCpp);
    }

    /// <summary>The share page's address; every value is escaped so it stays one query value.</summary>
    public static string? PageOf(ShareInfo? shareInfo)
    {
        string E(string? value) => WebUtility.UrlEncode(value ?? "");
        return shareInfo?.ShareChannel switch
        {
            "twitterweb" => $"https://{Hosts["twitterweb"]}/intent/tweet?text={E(shareInfo.ShareContent)}&url={E(shareInfo.ShareLinkUrl)}",
            "facebookweb" => $"https://{Hosts["facebookweb"]}/dialog/share?app_id={E(ChannelConfigManager.Instance.Get("facebookappid"))}"
                + $"&display=popup&href={E(shareInfo.ShareLinkUrl)}",
            "lineweb" => $"https://{Hosts["lineweb"]}/lineit/share?url={E(shareInfo.ShareLinkUrl)}",
            _ => null,
        };
    }

    public static void UrlChangeCallbackFromCpp(string? url) =>
        WinManager.RunOnMainThread(() => ZorvLog.Info("UrlChangeCallbackFromCpp " + url));
}
