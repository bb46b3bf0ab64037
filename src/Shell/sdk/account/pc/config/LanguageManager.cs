namespace ZorvSDK3;

/// <summary>The SDK's own texts by key, in the SDK text language; a missing key gives the caller's default.</summary>
public class LanguageManager : Singleton<LanguageManager>
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);

    public string Language { get; private set; } = "en";

    public string GetLanguage() => Language;

    public string? GetValue(string key, string? defaultValue = null) =>
        _texts.TryGetValue(key, out string? text) ? text : defaultValue;

    /// <summary>Replaces the table by the "key=value" lines of a language file.</summary>
    public void Load(string language, string fileText)
    {
        Language = language;
        _texts.Clear();
        foreach (string line in fileText.Split('\n'))
        {
            int equals = line.IndexOf('=');
            if (equals > 0)
            {
                _texts[line[..equals].Trim()] = line[(equals + 1)..].TrimEnd('\r');
            }
        }
    }
}
