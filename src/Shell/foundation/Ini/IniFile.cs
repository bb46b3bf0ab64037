using System.Collections;

namespace Vamtquist;

/// <summary>Reads INI text into sections of keys with text values and answers typed lookups; writes nothing back.</summary>
public sealed partial class IniFile : IEnumerable<KeyValuePair<string, IniFile.KeyValueInfo>>
{
    // Reserved first characters of a key line: punctuation, brackets, the equals sign and some controls.
    private static readonly HashSet<char> Reserved =
    [
        '\\', '/', ':', '*', '?', '"', '<', '>', '|', '\'', '#', '~', '!', '@', '%', '^', '&', '(', ')', '+', '{',
        '}', '`', ',', '\a', '\b', '\f', '\t', '\v', '[', ']', ';', '=',
    ];

    private readonly Dictionary<string, KeyValueInfo> m_dicFileInfo = new(StringComparer.Ordinal);
    private string m_szFilePath = "";

    public bool Load(string path)
    {
        string? text = ResourceModule.LoadText(path, null);
        if (text is null)
        {
            DebugEx.LogError("load ini fail !" + path + " >>load text fail !!");
            return false;
        }

        return LoadFileFromText(path, text);
    }

    /// <summary>Parses text into the store (adding to what it holds); false at a malformed section header.</summary>
    public bool LoadFileFromText(string name, string text)
    {
        m_szFilePath = name;
        text = text.TrimEnd('\t', ' ', '\n');
        // A byte-order mark would otherwise hide the first section header.
        if (text.Length > 0 && text[0] == '\uFEFF')
        {
            text = text[1..];
        }

        KeyValueInfo? current = null;
        using var reader = new StringReader(text);
        for (string? raw = reader.ReadLine(); raw is not null; raw = reader.ReadLine())
        {
            string line = raw.TrimStart(' ', '\t');
            if (line.Length == 0)
            {
                continue;
            }

            if (line[0] == '[')
            {
                int close = line.IndexOf(']', StringComparison.Ordinal);
                if (close <= 1)
                {
                    LogError("err line:" + LogExcerpt.Of(line));
                    return false;
                }

                current = GetSection(line[1..close]);
                continue;
            }

            if (current is null || InvalidChar(line[0]))
            {
                continue;
            }

            int equals = line.IndexOf('=', StringComparison.Ordinal);
            if (equals < 0)
            {
                continue;
            }

            string key = line[..equals].Trim(' ', '\t');
            string value = line[(equals + 1)..].Trim(' ', '\t');
            if (key.Length > 0 && value.Length > 0)
            {
                current.AddValue(key, value);
            }
        }

        return true;
    }

    public void Clear() => m_dicFileInfo.Clear();

    public int GetSectionCount() => m_dicFileInfo.Count;

    public bool IsSectionExist(string section) => m_dicFileInfo.ContainsKey(section);

    public bool IsKeyExist(string section, string key) =>
        m_dicFileInfo.TryGetValue(section, out KeyValueInfo? info) && info.IsExist(key);

    /// <summary>The section, made empty when new.</summary>
    public KeyValueInfo GetSection(string section)
    {
        if (!m_dicFileInfo.TryGetValue(section, out KeyValueInfo? info))
        {
            info = new KeyValueInfo();
            m_dicFileInfo[section] = info;
        }

        return info;
    }

    /// <summary>Stores a value that is not empty, making the section when new; false without section or key.</summary>
    public bool SetItem(string? section, string? key, object? value)
    {
        if (string.IsNullOrEmpty(section) || string.IsNullOrEmpty(key))
        {
            return false;
        }

        KeyValueInfo info = GetSection(section);
        string text = Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) ?? "";
        if (text.Length > 0)
        {
            info.AddValue(key, text);
        }

        return true;
    }

    /// <summary>The store is never written back: this writes nothing.</summary>
    public bool SaveAs(string path) => true;

    public static bool InvalidChar(char c) => Reserved.Contains(c);

    public void LogError(string info) => DebugEx.LogError("Ini file err !!" + m_szFilePath + " >>" + info);

    public IEnumerator<KeyValuePair<string, KeyValueInfo>> GetEnumerator() => m_dicFileInfo.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The keys of one section with their values.</summary>
    public sealed class KeyValueInfo : IEnumerable<KeyValuePair<string, string>>
    {
        private readonly Dictionary<string, string> m_dicKeyValueInfo = new(StringComparer.Ordinal);

        public void AddValue(string key, string value) => m_dicKeyValueInfo[key] = value;

        public bool TryGetValue(string key, out string value)
        {
            if (m_dicKeyValueInfo.TryGetValue(key, out string? found))
            {
                value = found;
                return true;
            }

            value = "";
            return false;
        }

        public bool IsExist(string key) => m_dicKeyValueInfo.ContainsKey(key);

        public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => m_dicKeyValueInfo.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
