using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>The SDK's own texts by key, in the SDK text language; a missing key gives the caller's default.</summary>
public partial class LanguageManager : Singleton<LanguageManager>
{
    public const string PrefsKey = "zorvsdkLanguage";

    private readonly Dictionary<string, string> dict = new(StringComparer.Ordinal);

    /// <summary>Text resources by name, null when missing.</summary>
    public static Func<string, string?> LoadResource { get; set; } = name => BuiltinResources.Load<TextAsset>(name)?.Text;

    public string Language { get; private set; } = "";

    /// <summary>The stored choice, else the language the back end reports for the system.</summary>
    public string GetLanguage()
    {
        string stored = ZorvPrefsUtils.GetString(PrefsKey);
        return stored.Length > 0 ? stored : WindowsApi.Instance.GetSystemLanguage() ?? "en";
    }

    public string? GetValue(string key, string? defaultValue = null) =>
        dict.TryGetValue(key, out string? text) ? text : defaultValue;

    public void Init() => SetLanguage(ZorvPrefsUtils.HasKey(PrefsKey) ? ZorvPrefsUtils.GetString(PrefsKey) : null);

    /// <summary>
    /// Loads the table of a language when it ships (and remembers the choice), else that of the system's
    /// language, else English, without changing the stored choice.
    /// </summary>
    public void SetLanguage(string? language)
    {
        dict.Clear();
        ZorvLog.Info("SetLanguage = " + language);
        string? text = null;
        if (!string.IsNullOrEmpty(language) && LoadResource("Language/zorvsdk-" + language) is { } chosen)
        {
            ZorvPrefsUtils.SetString(PrefsKey, language);
            Language = language;
            text = chosen;
        }

        if (text is null)
        {
            string system = LanguageUtils.GetSystemLanguage();
            text = LoadResource("Language/zorvsdk-" + system);
            Language = text is null ? "en" : system;
            text ??= LoadResource("Language/zorvsdk-en");
        }

        Load(text ?? "");
    }

    /// <summary>"key=value" lines; a value ends at a second "=", and the first entry of a key wins.</summary>
    public void Load(string fileText)
    {
        foreach (string line in fileText.Trim().Split('\n'))
        {
            string[] parts = line.Split('=');
            if (parts.Length >= 2)
            {
                dict.TryAdd(parts[0], parts[1]);
            }
        }
    }
}
