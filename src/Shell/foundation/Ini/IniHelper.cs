/*
 * Keeps INI data as maps of text that callers can query, change and save. The read and append
 * methods collect lines in _lines and then run Parse, which rebuilds _sections and _blocks from
 * all of them. Getters and setters work on those maps and leave _lines alone, so a change made by
 * a setter lasts until the next read or append. Typed getters convert the stored text through
 * IniUtils, and variables are replaced at lookup, not while parsing.
 */
using System.Globalization;
using System.Text;

namespace Vamtquist;

/// <summary>
/// The fuller INI reader and writer: quoted values, comments after values, data blocks, variables and numbered
/// sections and keys.
/// </summary>
public sealed partial class IniHelper
{
    /// <summary>
    /// All lines read since the last clear; Parse starts from the first of them each time, so a
    /// section, quote or block left open continues into appended lines.
    /// </summary>
    private readonly List<string> _lines = [];
    private readonly Dictionary<string, Dictionary<string, string>> _sections = [];
    private readonly Dictionary<string, List<string>> _blocks = [];
    private readonly Dictionary<string, string> _variables = [];

    public IniHelper()
    {
    }

    /// <summary>
    /// The result of ReadFile is not passed on: after a failed read the object exists but is empty
    /// and Path is null.
    /// </summary>
    public IniHelper(string fileName)
    {
        ReadFile(fileName);
    }

    public string? Path { get; set; }

    /// <summary>Whether "$name" values are replaced from the section ".vars".</summary>
    public bool PostProcess { get; set; }

    public bool ReadFile(string path)
    {
        try
        {
            string[] lines = File.ReadAllLines(path, Encoding.UTF8);
            // Set after the file could be read but before it is parsed, so a malformed file still
            // sets Path, while an unreadable one leaves Path and the stored data unchanged.
            Path = path;
            return ReadLines(lines);
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Leaves Path alone, so Save still writes to the path set before.
    /// </summary>
    public bool AppendFile(string path)
    {
        try
        {
            return AppendLines(File.ReadAllLines(path, Encoding.UTF8));
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Adds to the stored lines, despite its name, and disposes the caller's reader on success and
    /// failure alike.
    /// </summary>
    public bool ReadStream(TextReader reader)
    {
        try
        {
            var lines = new List<string>();
            for (string? line = reader.ReadLine(); line is not null; line = reader.ReadLine())
            {
                lines.Add(line);
            }

            // Lines are gathered first, so a reader that fails halfway adds nothing to the store.
            return AppendLines(lines);
        }
        catch (Exception)
        {
            return false;
        }
        finally
        {
            reader.Dispose();
        }
    }

    public bool ReadLines(IEnumerable<string> lines)
    {
        _lines.Clear();
        return AppendLines(lines);
    }

    public bool AppendLines(IEnumerable<string> lines)
    {
        _lines.AddRange(lines);
        return Parse();
    }

    /// <summary>
    /// Path and PostProcess keep their values.
    /// </summary>
    public void Clear(bool clearVariables = false)
    {
        _lines.Clear();
        _sections.Clear();
        _blocks.Clear();
        if (clearVariables)
        {
            _variables.Clear();
        }
    }

    /// <summary>
    /// The default is returned as it stands; "$name" is replaced in stored values alone.
    /// </summary>
    public string GetString(string section, string property, string defval)
    {
        if (!_sections.TryGetValue(section, out var keys) || !keys.TryGetValue(property, out string? value))
        {
            return defval;
        }

        return PostProcess ? Substitute(value) : value;
    }

    /// <summary>
    /// The default covers a missing property, not one whose text is no number; that text goes to
    /// IniUtils.ToInt.
    /// </summary>
    public int GetInteger(string section, string property, int defval) =>
        HasProperty(section, property) ? IniUtils.ToInt(GetString(section, property, "")) : defval;

    public float GetFloat(string section, string property, float defval) =>
        HasProperty(section, property) ? IniUtils.ToFloat2(GetString(section, property, "")) : defval;

    /// <summary>
    /// The default takes the same way as a stored value: it is turned into text and converted back
    /// by IniUtils.ToBool.
    /// </summary>
    public bool GetBool(string section, string property, bool defval) =>
        IniUtils.ToBool(GetString(section, property, defval ? "True" : "False"));

    public void SetString(string section, string property, string value) => SectionOf(section)[property] = value;

    public void SetInteger(string section, string property, int value) =>
        SetString(section, property, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The invariant culture keeps the decimal point a point on every machine: 1.5 is stored as
    /// "1.5", never "1,5".
    /// </summary>
    public void SetFloat(string section, string property, float value) =>
        SetString(section, property, value.ToString(CultureInfo.InvariantCulture));

    public void SetBool(string section, string property, bool value) => SetString(section, property, value ? "True" : "False");

    public bool HasSection(string section) => _sections.ContainsKey(section);

    public bool HasProperty(string section, string property) =>
        _sections.TryGetValue(section, out var keys) && keys.ContainsKey(property);

    public void DeleteSection(string section) => _sections.Remove(section);

    public void DeleteProperty(string section, string property)
    {
        if (_sections.TryGetValue(section, out var keys))
        {
            keys.Remove(property);
        }
    }

    /// <summary>
    /// For a known section this is the live map, so edits reach the store; for a missing one it is
    /// a new map that is not attached. GetDataBlock treats its lists the same way.
    /// </summary>
    public Dictionary<string, string> GetSection(string section) => _sections.TryGetValue(section, out var keys) ? keys : [];

    public List<string> GetDataBlock(string name) => _blocks.TryGetValue(name, out var lines) ? lines : [];

    /// <summary>
    /// Keeps the caller's list itself, so later changes to that list show up in the store and in
    /// reports.
    /// </summary>
    public void SetDataBlock(string name, List<string> lines) => _blocks[name] = lines;

    /// <summary>The key maps of numbered sections: names with "#" that start with section and are longer.</summary>
    public List<Dictionary<string, string>> GetIterativeSections(string section)
    {
        var found = new List<Dictionary<string, string>>();
        foreach (var (name, keys) in _sections)
        {
            // For "Item" this takes "Item#1" and also "Items#2", since the "#" may stand anywhere
            // in the name.
            if (name.Contains('#', StringComparison.Ordinal) && name.StartsWith(section, StringComparison.Ordinal) && name.Length > section.Length)
            {
                found.Add(keys);
            }
        }

        return found;
    }

    /// <summary>
    /// Makes the section when it is new, so setting a value or parsing a header is enough to create
    /// one.
    /// </summary>
    private Dictionary<string, string> SectionOf(string section)
    {
        if (!_sections.TryGetValue(section, out var keys))
        {
            keys = [];
            _sections[section] = keys;
        }

        return keys;
    }

    // A variable met a second time counts as missing, so a cycle ends.
    private string Substitute(string value)
    {
        HashSet<string>? seen = null;
        // The whole rest of the value is the name; a "$" further inside is plain text, and a lone
        // "$" is returned unchanged. With a=$b and b=5 in ".vars", "$a" becomes "$b" and then "5".
        while (value.Length >= 2 && value[0] == '$')
        {
            string name = value[1..];
            seen ??= [];
            if (!seen.Add(name) || !_sections.TryGetValue(".vars", out var vars) || !vars.TryGetValue(name, out string? next))
            {
                // A missing variable yields its name without the "$": "$x" gives "x". With a=$b
                // and b=$a, "$a" comes back to a and gives "a".
                return name;
            }

            value = next;
        }

        return value;
    }
}
