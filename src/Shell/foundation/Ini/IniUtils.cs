/*
 * Lookups and lenient conversions over string maps and values: text that does not parse yields a
 * fallback instead of an exception. Matching of words ignores case, and numbers are read with the
 * invariant culture.
 */
using System.Globalization;

namespace Vamtquist;

/// <summary>Value helpers of the fuller INI reader.</summary>
public static class IniUtils
{
    public static Dictionary<string, string> GetIterativeProperties(Dictionary<string, string> map, string property)
    {
        var result = new Dictionary<string, string>();
        foreach (var (key, value) in map)
        {
            // The hyphen may stand anywhere in the key, even inside the prefix: for "item", both
            // "item-1" and "item1-x" pass, while "item" and "item1" do not.
            if (key.Contains('-', StringComparison.Ordinal) && key.StartsWith(property, StringComparison.Ordinal) && key.Length > property.Length)
            {
                result[key] = value;
            }
        }

        return result;
    }

    public static string Get(Dictionary<string, string> map, string key, string defaultValue) =>
        map.TryGetValue(key, out string? value) ? value : defaultValue;

    public static bool IsBool(string text) => text.ToLowerInvariant() is "true" or "false" or "on" or "off" or "yes" or "no";

    /// <summary>
    /// Unrecognised text such as "1" or " yes" counts as false; only IsBool tells it from a real
    /// "no".
    /// </summary>
    public static bool ToBool(string text) => text.ToLowerInvariant() is "true" or "yes" or "on";

    public static string ToBoolString(string text, BooleanStyle style)
    {
        bool value = ToBool(text);
        return style switch
        {
            BooleanStyle.OnOff => value ? "on" : "off",
            BooleanStyle.YesNo => value ? "yes" : "no",
            _ => value ? "true" : "false",
        };
    }

    /// <summary>
    /// Surrounding spaces and a sign are accepted; "1.5" or a number beyond int gives 0.
    /// </summary>
    public static int ToInt(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : 0;

    /// <summary>
    /// The comma is a thousands separator here, so "1,5" reads as 15.
    /// </summary>
    public static float ToFloat2(string text) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out float v) ? v : 0f;

    public static string PathFromUrl(string url) => "";
}
