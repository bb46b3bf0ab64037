/*
 * Answers typed lookups on the parsed sections, converting the stored text to numbers, booleans or
 * comma-separated lists anew at each call. The typed lookups take their text from GetString, so a
 * missing section or key acts like an empty text, which none of them accepts. The bool result
 * tells whether a value was found and converted; the overloads with a default put it in the output
 * otherwise.
 */
using System.Globalization;

namespace Vamtquist;

// Every lookup sets its output to the empty value first; numbers are read in the invariant culture.
public sealed partial class IniFile
{
    /// <summary>
    /// Section and key are compared ordinally, so their case matters.
    /// </summary>
    public bool GetString(string section, string key, out string value)
    {
        value = "";
        return m_dicFileInfo.TryGetValue(section, out KeyValueInfo? info) && info.TryGetValue(key, out value);
    }

    public string GetString(string section, string key)
    {
        GetString(section, key, out string value);
        return value;
    }

    public bool GetInteger(string section, string key, out int value)
    {
        value = 0;
        return ParseInt(GetString(section, key), out value);
    }

    public bool GetInteger(string section, string key, int nDef, out int value)
    {
        if (GetInteger(section, key, out value))
        {
            return true;
        }

        // The default also replaces text that is present but does not fit an int: "3000000000"
        // gives nDef and false.
        value = nDef;
        return false;
    }

    public bool GetFloat(string section, string key, out float value)
    {
        value = 0f;
        return ParseFloat(GetString(section, key), out value);
    }

    public bool GetFloat(string section, string key, float fDefault, out float value)
    {
        if (GetFloat(section, key, out value))
        {
            return true;
        }

        value = fDefault;
        return false;
    }

    /// <summary>
    /// Needs exactly two parts. "3, 4" gives 3 and 4, since blanks around a number are accepted;
    /// "3,x" returns false but leaves 3 in nRetInt1.
    /// </summary>
    public bool GetInteger2(string section, string key, out int nRetInt1, out int nRetInt2)
    {
        nRetInt1 = 0;
        nRetInt2 = 0;
        string[] parts = GetString(section, key).Split(',');
        return parts.Length == 2 && ParseInt(parts[0], out nRetInt1) && ParseInt(parts[1], out nRetInt2);
    }

    public bool GetFloat2(string section, string key, out float fRetFloat1, out float fRetFloat2)
    {
        fRetFloat1 = 0f;
        fRetFloat2 = 0f;
        string[] parts = GetString(section, key).Split(',');
        return parts.Length == 2 && ParseFloat(parts[0], out fRetFloat1) && ParseFloat(parts[1], out fRetFloat2);
    }

    public bool GetMultiString(string section, string key, out string[]? values)
    {
        values = null;
        // Trimming touches the ends alone: " 1,,2," becomes "1,,2" and splits into three texts,
        // the middle one empty.
        string text = GetString(section, key).Trim(' ', ',', '\t');
        if (text.Length == 0)
        {
            return false;
        }

        values = text.Split(',');
        return true;
    }

    public bool GetMultiInteger(string section, string key, out int[]? values) =>
        GetMulti(section, key, ParseInt, out values);

    public bool GetMultiFloat(string section, string key, out float[]? values) =>
        GetMulti(section, key, ParseFloat, out values);

    public bool GetBool(string section, string key, out bool value)
    {
        value = false;
        string text = GetString(section, key).ToLowerInvariant();
        // Accepts "true" and "false" in any case; "1" or "yes" returns false, with value false.
        return text.Length > 0 && bool.TryParse(text, out value);
    }

    private delegate bool Parser<T>(string text, out T value);

    private bool GetMulti<T>(string section, string key, Parser<T> parse, out T[]? values)
    {
        values = null;
        if (!GetMultiString(section, key, out string[]? parts))
        {
            return false;
        }

        values = new T[parts!.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            // A bad part ends the loop with the array already handed out: "1,x,3" read as integers
            // returns false with 1, 0, 0.
            if (!parse(parts[i], out values[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool ParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Thousands separators are skipped, so "1,234.5" reads as 1234.5; the pair and list lookups
    /// split at commas first, so no comma reaches this parser from them.
    /// </summary>
    private static bool ParseFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out value);
}
