using System.Globalization;

namespace Vamtquist;

/// <summary>Parses a cell's text for the readers that hold cells as strings; culture-independent throughout.</summary>
internal static class CellTextParser
{
    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out value);

    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    public static bool ParseBool(string text, bool def)
    {
        if (text.Length == 0)
        {
            return def;
        }

        if (bool.TryParse(text, out bool value))
        {
            return value;
        }

        return TryFloat(text, out float number) ? number != 0f : def;
    }

    public static T EnumOf<T>(int number)
        where T : struct, Enum => (T)Enum.ToObject(typeof(T), number);

    /// <summary>A member name, case ignored (comma-separated names combine), or a number.</summary>
    public static T ParseEnumName<T>(string text, T def, bool logFailure)
        where T : struct, Enum
    {
        if (text.Length == 0)
        {
            return def;
        }

        try
        {
            return Enum.Parse<T>(text, ignoreCase: true);
        }
        catch (ArgumentException e)
        {
            if (logFailure)
            {
                LogHelper.ERROR("TabLoader", "GetEnum_Error! CellValue:{0} Enum:{1} \nException:{2}", text, typeof(T).Name, e);
            }

            return def;
        }
    }

    /// <summary>Parts between commas as x, y, z; a part that is not a number raises the parse's format error.</summary>
    public static Vector3 ParseVec3(string text, Vector3 def)
    {
        if (text.Length == 0)
        {
            return def;
        }

        string[] parts = text.Split(',');
        return new Vector3(
            ParsePart(parts[0]),
            parts.Length > 1 ? ParsePart(parts[1]) : 0f,
            parts.Length > 2 ? ParsePart(parts[2]) : 0f);
    }

    public static Vector2 ParseVec2(string text, Vector2 def)
    {
        if (text.Length == 0)
        {
            return def;
        }

        string[] parts = text.Split(',');
        return new Vector2(ParsePart(parts[0]), parts.Length > 1 ? ParsePart(parts[1]) : 0f);
    }

    private static float ParsePart(string part) => float.Parse(part, NumberStyles.Any, CultureInfo.InvariantCulture);
}
