namespace Vamtquist.Engine;

/// <summary>
/// Player-facing texts by term in the current language, from named CSV sources, with a notice whenever the texts
/// that terms give may have changed (a new language or reloaded sources). Works before any module has started.
/// Main thread only.
/// </summary>
public static partial class Localisation
{
    private static readonly List<LocalisationSource> Sources = [];
    private static string _language = "en";

    /// <summary>Raised after the language changed or the sources were reloaded.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The code of the language texts are given in ("en", "zh-Hans"...); setting another raises the notice.</summary>
    public static string CurrentLanguage
    {
        get => _language;
        set
        {
            value ??= "";
            if (value == _language)
            {
                return;
            }

            _language = value;
            LanguageChanged?.Invoke();
        }
    }

    /// <summary>The sources in the order they are searched.</summary>
    public static IReadOnlyList<LocalisationSource> LoadedSources => Sources;

    /// <summary>Every language code of every source, each once, in order of first appearance.</summary>
    public static List<string> GetLanguages()
    {
        var languages = new List<string>();
        foreach (var source in Sources)
        {
            foreach (string language in source.Languages)
            {
                if (language.Length > 0 && !languages.Contains(language))
                {
                    languages.Add(language);
                }
            }
        }

        return languages;
    }

    /// <summary>Adds a source, or replaces the one of the same name where it stands.</summary>
    public static void AddSource(LocalisationSource source)
    {
        int index = Sources.FindIndex(s => s.Name == source.Name);
        if (index >= 0)
        {
            Sources[index] = source;
        }
        else
        {
            Sources.Add(source);
        }
    }

    public static void AddSource(string name, string csv) => AddSource(LocalisationSource.Parse(name, csv));

    public static bool RemoveSource(string name) => Sources.RemoveAll(s => s.Name == name) > 0;

    public static void ClearSources() => Sources.Clear();

    internal static void Reset()
    {
        Sources.Clear();
        _language = "en";
        ResetTranslation();
    }

    /// <summary>
    /// Reads every source again through <paramref name="readSource"/>, which gives a source's CSV text by its name,
    /// or null to keep the source as it is; then raises the notice.
    /// </summary>
    public static void Reload(Func<string, string?> readSource)
    {
        for (int i = 0; i < Sources.Count; i++)
        {
            string? csv = readSource(Sources[i].Name);
            if (csv is not null)
            {
                Sources[i] = LocalisationSource.Parse(Sources[i].Name, csv);
            }
        }

        LanguageChanged?.Invoke();
    }

    /// <summary>The term's text in the current language from the first source that has one, or null.</summary>
    public static string? GetTranslation(string term) => GetTranslation(term, _language);

    public static string? GetTranslation(string term, string language) =>
        TryGetTranslation(term, language, out string text) ? text : null;

    public static bool TryGetTranslation(string term, out string translation) =>
        TryGetTranslation(term, _language, out translation);

    public static bool TryGetTranslation(string term, string language, out string translation)
    {
        foreach (var source in Sources)
        {
            if (source.TryGet(term, language, out translation))
            {
                return true;
            }
        }

        translation = "";
        return false;
    }

    /// <summary>
    /// The shared font that a font term names in the current language; a term with no translation is taken as a
    /// font name itself.
    /// </summary>
    public static Font GetFont(string fontTerm) => Font.FromName(GetTranslation(fontTerm) ?? fontTerm);
}
