/*
 * Exercises the term table, the current language, reloading, font lookup and machine translation
 * of Engine.Localisation. That state is reached statically and outlives a test, so handlers added
 * to its event are taken off again. xUnit builds a new instance of the class for each case, so the
 * constructor adds the Terms source before every one. Assertions made before a language is set
 * count on "en" being current.
 */
namespace Vamtquist.Engine.Tests.Localisation;

public sealed class LocalisationTests
{
    /// <summary>
    /// Ok has both languages, Cancel has an empty zh-Hans cell, and Greeting needs quoted cells for
    /// its comma, doubled quotes and line break.
    /// </summary>
    private const string Csv = "Key,en,zh-Hans\nOk,OK,确定\nCancel,Cancel,\n\"Greeting\",\"Hello, \"\"friend\"\"\",\"你好，\n朋友\"\n";

    public LocalisationTests() => Engine.Localisation.AddSource("Terms", Csv);

    [Fact]
    public void Terms_translate_into_the_current_language()
    {
        Assert.Equal("OK", Engine.Localisation.GetTranslation("Ok"));
        Assert.Equal("Hello, \"friend\"", Engine.Localisation.GetTranslation("Greeting"));
        Engine.Localisation.CurrentLanguage = "zh-Hans";
        Assert.Equal("确定", Engine.Localisation.GetTranslation("Ok"));
        Assert.Equal("你好，\n朋友", Engine.Localisation.GetTranslation("Greeting"));
        // The languages are the header cells after Key, in column order.
        Assert.Equal(["en", "zh-Hans"], Engine.Localisation.GetLanguages());
    }

    [Theory]
    [InlineData("NoSuchTerm", "en")]
    [InlineData("Cancel", "zh-Hans")] // an empty cell is no translation
    [InlineData("Ok", "fr")]
    public void A_missing_translation_is_null(string term, string language)
    {
        // The three cases miss for different reasons: no such key, a key whose cell is empty, and
        // a language with no column.
        Assert.Null(Engine.Localisation.GetTranslation(term, language));
        Assert.False(Engine.Localisation.TryGetTranslation(term, language, out _));
    }

    [Fact]
    public void Changing_the_language_notifies_once_and_setting_the_same_one_not_at_all()
    {
        int notices = 0;
        Engine.Localisation.LanguageChanged += Count;
        try
        {
            // "en" is already current, so this raises nothing and the next line accounts for the
            // single notice.
            Engine.Localisation.CurrentLanguage = "en";
            Engine.Localisation.CurrentLanguage = "zh-Hans";
            Assert.Equal(1, notices);
        }
        finally
        {
            // Without this the handler would stay on the event after the test, even when an
            // assertion fails.
            Engine.Localisation.LanguageChanged -= Count;
        }

        void Count() => notices++;
    }

    [Fact]
    public void Reload_reads_each_source_again_by_name_and_notifies()
    {
        Engine.Localisation.AddSource("Other", "Key,en\nQuit,Quit\n");
        int notices = 0;
        Engine.Localisation.LanguageChanged += Count;
        try
        {
            // The function gets each source's name. Terms is replaced as a whole, so Greeting is
            // gone afterwards, while null for Other leaves its old text in place and Quit still
            // translates. Two sources are visited, yet one notice is raised.
            Engine.Localisation.Reload(name => name == "Terms" ? "Key,en\nOk,Fine\n" : null);
        }
        finally
        {
            Engine.Localisation.LanguageChanged -= Count;
        }

        Assert.Equal(1, notices);
        Assert.Equal("Fine", Engine.Localisation.GetTranslation("Ok"));
        Assert.Null(Engine.Localisation.GetTranslation("Greeting"));
        Assert.Equal("Quit", Engine.Localisation.GetTranslation("Quit"));

        void Count() => notices++;
    }

    [Fact]
    public void A_font_term_names_a_font_and_an_unknown_term_is_a_font_name()
    {
        Engine.Localisation.AddSource("Fonts", "Key,en,zh-Hans\nmain_font,DejaVu Sans,WenQuanYi Micro Hei\n");
        Assert.Equal("DejaVu Sans", Engine.Localisation.GetFont("main_font").FamilyName);
        // Asking twice must give the same font object, not an equal one built anew.
        Assert.Same(Engine.Localisation.GetFont("main_font"), Engine.Localisation.GetFont("main_font"));
        Engine.Localisation.CurrentLanguage = "zh-Hans";
        Assert.Equal("WenQuanYi Micro Hei", Engine.Localisation.GetFont("main_font").FamilyName);
        // No source has the key common_zh, so it is taken as a font name, which here resolves to
        // this family.
        Assert.Equal("WenQuanYi Micro Hei", Engine.Localisation.GetFont("common_zh").FamilyName);
    }

    [Fact]
    public void Machine_translation_takes_one_request_at_a_time()
    {
        var translator = new HeldTranslator();
        // With no translator set the request is refused at once.
        Assert.False(Engine.Localisation.Translate("x", (_, _) => { }));
        Engine.Localisation.Translator = translator;
        string? got = null;
        Assert.True(Engine.Localisation.Translate("hola", (t, _) => got = t));
        Assert.True(Engine.Localisation.IsTranslating);
        // The first request is still unanswered, so this one is turned away and its callback must
        // never run.
        Assert.False(Engine.Localisation.Translate("again", (_, _) => Assert.Fail("a dropped request calls back")));

        translator.Answer("hello", null);
        // The request ended with the first answer, so a second call of the same callback must
        // change nothing: got stays "hello".
        translator.Answer("twice", null);
        Assert.Equal("hello", got);
        Assert.False(Engine.Localisation.IsTranslating);
        Assert.Equal(("hola", "en"), (translator.Text, translator.Language));
    }

    /// <summary>
    /// Keeps the callback instead of answering, so the test can look at the state while a request
    /// is pending.
    /// </summary>
    private sealed class HeldTranslator : IMachineTranslator
    {
        /// <summary>
        /// Answer does not clear this, which is what lets the test send a second answer to one
        /// request.
        /// </summary>
        private Action<string?, string?>? _done;

        public string? Text { get; private set; }
        public string? Language { get; private set; }

        public void Translate(string text, string targetLanguage, Action<string?, string?> done)
        {
            (Text, Language, _done) = (text, targetLanguage, done);
        }

        public void Answer(string? translation, string? error) => _done?.Invoke(translation, error);
    }
}
