namespace tarselsdk;

/// <summary>Appends query parameters as the reporting service expects them: unescaped.</summary>
internal static class UrlUtil
{
    /// <summary>
    /// The address with "key=value" added; unchanged when any part is empty. An address without "/" is taken as
    /// already escaped and gets "%3F", "%26" and "%3D" in place of "?", "&amp;" and "=".
    /// </summary>
    public static string AddUrlParam(string? url, string? key, string? value)
    {
        if (string.IsNullOrEmpty(url) || string.IsNullOrEmpty(key) || string.IsNullOrEmpty(value))
        {
            return url ?? "";
        }

        string separator;
        string joiner;
        if (url.Contains('/', StringComparison.Ordinal))
        {
            separator = Separator(url.Contains('?', StringComparison.Ordinal), url.Contains('=', StringComparison.Ordinal), "?", "&");
            joiner = "=";
        }
        else
        {
            separator = Separator(url.Contains("%3F", StringComparison.Ordinal), url.Contains("%3D", StringComparison.Ordinal), "%3F", "%26");
            joiner = "%3D";
        }

        return url + separator + key + joiner + value;
    }

    private static string Separator(bool hasQuery, bool hasPair, string query, string and) =>
        hasQuery ? hasPair ? and : "" : query;
}
