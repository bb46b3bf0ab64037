using System.Collections;
using System.Globalization;
using System.Text;

namespace tarselsdk;

/// <summary>
/// Compact JSON text of maps, lists, texts, numbers, bools and null, members in the map's order. Both SDKs write
/// through it; they differ only in whether characters outside printable ASCII are escaped.
/// </summary>
internal static class JsonTextWriter
{
    /// <summary>Appends the value; with <paramref name="asciiOnly"/> every character outside 32 to 126 that has
    /// no short escape is written as a lowercase "\u" escape, otherwise as it is.</summary>
    public static void Write(StringBuilder text, object? value, bool asciiOnly)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string or char:
                WriteString(text, value.ToString()!, asciiOnly);
                break;
            case bool flag:
                text.Append(flag ? "true" : "false");
                break;
            case float or double or decimal:
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                // Floating-point values come out in their shortest round-trip form.
                text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                WriteObject(text, map, asciiOnly);
                break;
            case IEnumerable items:
                WriteArray(text, items, asciiOnly);
                break;
            default:
                WriteString(text, value.ToString() ?? "", asciiOnly);
                break;
        }
    }

    private static void WriteObject(StringBuilder text, IDictionary map, bool asciiOnly)
    {
        text.Append('{');
        bool first = true;
        foreach (DictionaryEntry entry in map)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            WriteString(text, entry.Key.ToString() ?? "", asciiOnly);
            text.Append(':');
            Write(text, entry.Value, asciiOnly);
        }

        text.Append('}');
    }

    private static void WriteArray(StringBuilder text, IEnumerable items, bool asciiOnly)
    {
        text.Append('[');
        bool first = true;
        foreach (object? item in items)
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            Write(text, item, asciiOnly);
        }

        text.Append(']');
    }

    private static void WriteString(StringBuilder text, string value, bool asciiOnly)
    {
        text.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                default:
                    if (asciiOnly && (c < 32 || c > 126))
                    {
                        text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        text.Append(c);
                    }

                    break;
            }
        }

        text.Append('"');
    }
}
