using System.Globalization;
using System.Text;

namespace Vamtquist.AutoTest;

/// <summary>
/// The JSON writer of the automation replies: no blanks, quotes, backslashes and control characters escaped, and
/// everything outside printable ASCII as \u escapes, so a name can never break a reply.
/// </summary>
internal static class AutoJson
{
    public static void WriteString(StringBuilder into, string? text)
    {
        if (text is null)
        {
            into.Append("null");
            return;
        }

        into.Append('"');
        foreach (char c in text)
        {
            switch (c)
            {
                case '"': into.Append("\\\""); break;
                case '\\': into.Append("\\\\"); break;
                case '\b': into.Append("\\b"); break;
                case '\t': into.Append("\\t"); break;
                case '\n': into.Append("\\n"); break;
                case '\f': into.Append("\\f"); break;
                case '\r': into.Append("\\r"); break;
                default:
                    if (c < ' ' || c > '~')
                    {
                        into.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        into.Append(c);
                    }

                    break;
            }
        }

        into.Append('"');
    }

    /// <summary>A float widened to double, in general form with up to 15 digits, always with a point or exponent.</summary>
    public static void WriteNumber(StringBuilder into, double value)
    {
        string text = value.ToString("G15", CultureInfo.InvariantCulture);
        into.Append(text);
        if (!text.Contains('.') && !text.Contains('E'))
        {
            into.Append(".0");
        }
    }

    /// <summary>A map of text to text in insertion order, every value a string.</summary>
    public static string Map(List<KeyValuePair<string, string>> map)
    {
        var json = new StringBuilder("{");
        for (int i = 0; i < map.Count; i++)
        {
            if (i > 0)
            {
                json.Append(',');
            }

            WriteString(json, map[i].Key);
            json.Append(':');
            WriteString(json, map[i].Value);
        }

        return json.Append('}').ToString();
    }

    public static string StringArray(IReadOnlyList<string> items)
    {
        var json = new StringBuilder("[");
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0)
            {
                json.Append(',');
            }

            WriteString(json, items[i]);
        }

        return json.Append(']').ToString();
    }
}
