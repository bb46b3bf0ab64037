using System.Collections;
using System.Globalization;
using System.Text;

namespace ZorvSDK3;

/// <summary>
/// The SDK's JSON text, the one form in which maps, lists and records cross to the platform SDK: compact, members
/// in the order written, and only the seven short escapes, so non-ASCII and other control characters go raw.
/// </summary>
public static partial class Json
{
    public static string Serialize(object? value)
    {
        var text = new StringBuilder();
        Write(text, value);
        return text.ToString();
    }

    /// <summary>
    /// An object as an ordered text-keyed map, an array as a list, numbers with a point as doubles and others as
    /// 64-bit integers; null for no text and for text that is not well-formed JSON.
    /// </summary>
    public static object? Deserialize(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            return new JsonReader(json).ReadDocument();
        }
        catch (FormatException exception)
        {
            ZorvLog.Info("Json Deserialize fail " + exception.Message);
            return null;
        }
    }

    /// <summary>The text form of a parsed value: texts as they are, numbers in decimal, "True" and "False".</summary>
    public static string TextOf(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "True" : "False",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        IDictionary or IList => Serialize(value),
        _ => value.ToString() ?? "",
    };

    private static void Write(StringBuilder text, object? value)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string or char:
                WriteString(text, value.ToString()!);
                break;
            case bool flag:
                text.Append(flag ? "true" : "false");
                break;
            case float or double or decimal:
                text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case sbyte or byte or short or ushort or int or uint or long or ulong:
                text.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture));
                break;
            case IDictionary map:
                WriteObject(text, map);
                break;
            case IEnumerable items:
                WriteArray(text, items);
                break;
            default:
                WriteString(text, value.ToString() ?? "");
                break;
        }
    }

    private static void WriteObject(StringBuilder text, IDictionary map)
    {
        text.Append('{');
        bool first = true;
        var members = map.GetEnumerator();
        while (members.MoveNext())
        {
            if (!first)
            {
                text.Append(',');
            }

            first = false;
            WriteString(text, members.Key.ToString() ?? "");
            text.Append(':');
            Write(text, members.Value);
        }

        text.Append('}');
    }

    private static void WriteArray(StringBuilder text, IEnumerable items)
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
            Write(text, item);
        }

        text.Append(']');
    }

    private static void WriteString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            text.Append(c switch
            {
                '"' => "\\\"",
                '\\' => "\\\\",
                '\b' => "\\b",
                '\t' => "\\t",
                '\n' => "\\n",
                '\f' => "\\f",
                '\r' => "\\r",
                _ => null,
            });
            if (c is not ('"' or '\\' or '\b' or '\t' or '\n' or '\f' or '\r'))
            {
                text.Append(c);
            }
        }

        text.Append('"');
    }
}
