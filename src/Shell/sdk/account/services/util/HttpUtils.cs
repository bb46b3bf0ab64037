namespace ZorvSDK3;

/// <summary>Joins a GET query to a URL.</summary>
public class HttpUtils : Singleton<HttpUtils>
{
    /// <summary>The base unchanged for "" or "?"; else joined with "&amp;" when it already has a query, "?" otherwise.</summary>
    public static string GetUrlString(string baseUrl, string allParams)
    {
        if (allParams is "" or "?")
        {
            return baseUrl;
        }

        return baseUrl + (baseUrl.Contains('?', StringComparison.Ordinal) ? "&" : "?") + allParams;
    }
}
