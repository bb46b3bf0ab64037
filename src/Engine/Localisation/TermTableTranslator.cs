namespace Vamtquist.Engine;

/// <summary>
/// The desktop's machine translator: it knows only the loaded term tables, so it translates a text that is some
/// term's translation in any language into that term's translation in the target language. The answer arrives
/// on a later frame, as a remote service's would.
/// </summary>
public sealed class TermTableTranslator : IMachineTranslator
{
    public void Translate(string text, string targetLanguage, Action<string?, string?> done)
    {
        string? translation = Find(text, targetLanguage);
        string? error = translation is null ? "no translation of \"" + text + "\" into " + targetLanguage : null;
        MainThread.Post(() => done(translation, error));
    }

    private static string? Find(string text, string targetLanguage)
    {
        var terms = new List<string>();
        foreach (LocalisationSource source in Localisation.LoadedSources)
        {
            terms.Clear();
            source.GetTerms(terms);
            foreach (string term in terms)
            {
                if (IsTranslationOf(source, term, text) && source.TryGet(term, targetLanguage, out string found))
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static bool IsTranslationOf(LocalisationSource source, string term, string text)
    {
        foreach (string language in source.Languages)
        {
            if (source.TryGet(term, language, out string translation) && translation == text)
            {
                return true;
            }
        }

        return false;
    }
}
