using System.Text;

namespace ZorvSDK3;

/// <summary>Escapes every byte of a text, letters and digits too, for the form-encoded report POST.</summary>
public static class UrlEncodeUtils
{
    public static string UrlEncode(string text)
    {
        var escaped = new StringBuilder(text.Length * 3);
        foreach (byte b in Encoding.UTF8.GetBytes(text))
        {
            escaped.Append('%').Append(b.ToString("x2", System.Globalization.CultureInfo.InvariantCulture));
        }

        return escaped.ToString();
    }
}
