namespace Vamtquist.Engine;

// Machine translation: one request at a time.
public static partial class Localisation
{
    private static IMachineTranslator? _translator;

    /// <summary>The platform's translator; none by default.</summary>
    public static IMachineTranslator? Translator
    {
        get => _translator;
        set
        {
            _translator = value;
            IsTranslating = false;
        }
    }

    public static bool CanTranslate => _translator is not null;

    private static void ResetTranslation() => Translator = null;

    /// <summary>True from an accepted request until its answer.</summary>
    public static bool IsTranslating { get; private set; }

    /// <summary>
    /// Asks for a translation into the current language. Returns false, and never calls back, when there is no
    /// translator or a request is under way; otherwise <paramref name="done"/> gets (translation, error) once.
    /// </summary>
    public static bool Translate(string text, Action<string?, string?> done)
    {
        var translator = _translator;
        if (translator is null || IsTranslating)
        {
            return false;
        }

        IsTranslating = true;
        bool answered = false;
        try
        {
            translator.Translate(text, _language, (translation, error) =>
            {
                if (answered)
                {
                    return;
                }

                answered = true;
                if (ReferenceEquals(translator, _translator))
                {
                    IsTranslating = false;
                }

                done(translation, error);
            });
        }
        catch
        {
            IsTranslating = false;
            throw;
        }

        return true;
    }
}
