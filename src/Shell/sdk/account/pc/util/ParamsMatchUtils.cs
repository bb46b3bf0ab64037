namespace ZorvSDK3;

/// <summary>Reads "NAME=VALUE" command-line arguments.</summary>
public static class ParamsMatchUtils
{
    /// <summary>The text after the first "=" of an argument that contains match, without double quotes.</summary>
    public static bool StringParamMatching(string input, string match, ref string? result, string? error = null)
    {
        if (!input.Contains(match, StringComparison.Ordinal))
        {
            return false;
        }

        int equals = input.IndexOf('=', StringComparison.Ordinal);
        if (equals >= 0)
        {
            result = input[(equals + 1)..].Replace("\"", "", StringComparison.Ordinal);
            return true;
        }

        ZorvLog.Info("[publish] Publish fail.StringParamMatching match NullOrWhiteSpace \"" + input + "\", Error Info:" + (error ?? ""));
        return false;
    }
}
