using System.Text;
using Vamtquist;

namespace ZorvSDK3;

/// <summary>Readers of the channel's fields in result maps and of the login ticket.</summary>
public sealed class ChannelUtils
{
    public static ChannelUtils Instance => Singleton<ChannelUtils>.Instance;

    /// <summary>The "uid" of a login ticket (Base64 of UTF-8 JSON), or "" when it has none.</summary>
    public string GetUidByAuthInfo(string authInfo)
    {
        string json = Encoding.UTF8.GetString(Convert.FromBase64String(authInfo));
        var table = Json.Deserialize(json) as Dictionary<string, object?>
            ?? throw new FormatException("the login ticket is not a JSON object");
        if (!table.TryGetValue("uid", out object? uid))
        {
            DebugEx.Log("authInfo do not have uid");
            return "";
        }

        return Json.TextOf(uid);
    }

    public string GetChannelCode(Dictionary<string, object?> retTable) => Field(retTable, "channelCode");

    public string GetChannelMsg(Dictionary<string, object?> retTable) => Field(retTable, "channelMsg");

    public string GetFailDetails(Dictionary<string, object?> retTable) => Field(retTable, "failDetails");

    private static string Field(Dictionary<string, object?> table, string key) =>
        table.TryGetValue(key, out object? value) ? Json.TextOf(value) : "";
}
