using System.Security.Cryptography;
using System.Text;

namespace ZorvSDK3;

/// <summary>
/// A signed request's flat parameter set, kept in key order; renders the query or the signed text and adds the
/// common parameters and the HMAC-SHA1 signature under the application key.
/// </summary>
public class HttpRequestParams
{
    private static readonly char[] digits = "0123456789abcdef".ToCharArray();

    public SortedDictionary<string, string> SignParams { get; }

    public HttpRequestParams() => SignParams = new SortedDictionary<string, string>(SignKeyComparer.Instance);

    /// <summary>Shares the other set's map, not a copy of it.</summary>
    public HttpRequestParams(HttpRequestParams other) => SignParams = other.SignParams;

    /// <summary>Adds or replaces an entry; a null or empty value is ignored.</summary>
    public void AddParam(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            SignParams[key] = value;
        }
    }

    /// <summary>"key=value" pairs joined by "&amp;" with the values as they are: the text that is signed.</summary>
    public string GetString() => Join(escape: false);

    /// <summary>The query form: values escaped as form data, keys as they are.</summary>
    public string GetUrlEncodeString() => Join(escape: true);

    /// <summary>Adds "zorvAppId", "channelId", "planId", the 12-hour local "ts", then "sign" over all entries.</summary>
    public void AddCommonParam()
    {
        var config = ChannelConfigManager.Instance;
        AddParam("zorvAppId", config.GetValue("ZorvAppId"));
        AddParam("channelId", config.GetChannelId());
        AddParam("planId", config.GetValue("ZorvPlanId"));
        AddParam("ts", SdkClock.LocalTwelveHourStamp());
        AddSign();
    }

    /// <summary>Signs every entry present now and adds the result as "sign".</summary>
    public void AddSign() =>
        AddParam("sign", HmacSha1Sign(GetString(), ChannelConfigManager.Instance.GetValue("ZorvAppKey")));

    public string GetRequestBody()
    {
        AddCommonParam();
        return ToJson();
    }

    /// <summary>The JSON object of the whole set, every value a string, in key order.</summary>
    public string ToJson()
    {
        var body = new Dictionary<string, object?>(SignParams.Count);
        foreach (var (key, value) in SignParams)
        {
            body[key] = value;
        }

        return Json.Serialize(body);
    }

    public static string HmacSha1Sign(string text, string key) =>
        BytesToHex(HMACSHA1.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(text)), 0, 0)!;

    public static string? BytesToHex(byte[]? bytes, int size, int offset)
    {
        if (bytes is null || bytes.Length == 0)
        {
            return null;
        }

        int count = size <= 0 || size > bytes.Length ? bytes.Length : size;
        count = Math.Min(count, bytes.Length - offset);
        var text = new StringBuilder(count * 2);
        for (int i = offset; i < offset + count; i++)
        {
            text.Append(digits[bytes[i] >> 4]).Append(digits[bytes[i] & 0xF]);
        }

        return text.ToString();
    }

    private string Join(bool escape)
    {
        var text = new StringBuilder();
        foreach (var (key, value) in SignParams)
        {
            if (text.Length > 0)
            {
                text.Append('&');
            }

            text.Append(key).Append('=').Append(escape ? FormEscape(value) : value);
        }

        return text.ToString();
    }

    /// <summary>Form escaping of UTF-8 bytes: letters, digits and "-_.*" stay, a space becomes "+".</summary>
    internal static string FormEscape(string value)
    {
        var text = new StringBuilder(value.Length);
        foreach (byte b in Encoding.UTF8.GetBytes(value))
        {
            if (b is (>= (byte)'a' and <= (byte)'z') or (>= (byte)'A' and <= (byte)'Z') or (>= (byte)'0' and <= (byte)'9')
                or (byte)'-' or (byte)'_' or (byte)'.' or (byte)'*')
            {
                text.Append((char)b);
            }
            else if (b == (byte)' ')
            {
                text.Append('+');
            }
            else
            {
                text.Append('%').Append(digits[b >> 4]).Append(digits[b & 0xF]);
            }
        }

        return text.ToString();
    }
}
