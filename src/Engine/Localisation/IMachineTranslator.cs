namespace Vamtquist.Engine;

/// <summary>
/// The platform's machine translation: translates a text of any language into the language given and calls
/// <c>done</c> once, on the main thread, with the translation or an error text.
/// </summary>
public interface IMachineTranslator
{
    void Translate(string text, string targetLanguage, Action<string?, string?> done);
}
