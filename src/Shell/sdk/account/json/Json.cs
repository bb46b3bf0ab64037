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
        tarselsdk.JsonTextWriter.Write(text, value, asciiOnly: false);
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
}
