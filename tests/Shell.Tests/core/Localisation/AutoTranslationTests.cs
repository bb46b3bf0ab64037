/*
 * Drives an AutoTranslation widget on a label through its states None, Translating and Done, and
 * checks the text shown after each switch. HeldTranslator takes the place of the real translator:
 * it keeps the callback of a request until the test calls Answer, so a test decides when a
 * translation arrives and can look at the widget while it waits. The constructor turns translation
 * on, installs that translator and builds the widget over the text "Bonjour", which the tests
 * treat as the original.
 */
namespace Vamtquist.Tests.Core.Localisation;

public sealed class AutoTranslationTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LogCapture _log = new();
    private readonly HeldTranslator _translator = new();
    private readonly AutoTranslation _widget;

    public AutoTranslationTests()
    {
        GameEnv.bEnableTextTranslation = true;
        Vamtquist.Engine.Localisation.Translator = _translator;
        var label = new SceneObject("Text").AddComponent<Label>();
        label.Value = "Bonjour";
        _widget = label.SceneObject.AddComponent<AutoTranslation>();
    }

    public void Dispose()
    {
        _log.Dispose();
        _world.Dispose();
    }

    private string Shown => _widget.Text!.Value;

    [Fact]
    public void Switch_arrival_switch_switch_shows_translation_original_translation()
    {
        _widget.SwitchTranslation();
        Assert.Equal(TranslateState.Translating, _widget.state);
        // A switch made while the first request is still open is ignored: the count below stays at
        // one.
        _widget.SwitchTranslation();
        Assert.Equal("Bonjour", _translator.Asked);
        Assert.Equal(1, _translator.Requests);

        _translator.Answer("Hello", null);
        Assert.Equal("Hello", Shown);
        // From here on the widget holds both texts, so switching swaps them and sends no further
        // request.
        _widget.SwitchTranslation();
        Assert.Equal("Bonjour", Shown);
        _widget.SwitchTranslation();
        Assert.Equal("Hello", Shown);
        Assert.Equal(1, _translator.Requests);
    }

    [Fact]
    public void With_translation_off_a_switch_changes_nothing()
    {
        GameEnv.bEnableTextTranslation = false;
        _widget.SwitchTranslation();
        Assert.Equal(TranslateState.None, _widget.state);
        Assert.Equal(0, _translator.Requests);
    }

    [Fact]
    public void A_failed_translation_logs_its_error_and_keeps_the_text()
    {
        _widget.SwitchTranslation();
        _translator.Answer(null, "offline");
        Assert.Contains("GoogleTranslation fail offline", _log.OfKind(LogKind.Error));
        Assert.Equal(TranslateState.Done, _widget.state);
        // With no translation to swap in, a later switch goes on showing the original.
        _widget.SwitchTranslation();
        Assert.Equal("Bonjour", Shown);
    }

    [Fact]
    public void An_empty_text_fails_at_once_without_asking()
    {
        _widget.Text!.Value = "";
        _widget.SwitchTranslation();
        // The error part of the message is empty, as no translator was asked and none gave a
        // reason.
        Assert.Contains("GoogleTranslation fail ", _log.OfKind(LogKind.Error));
        Assert.Equal(TranslateState.Done, _widget.state);
        Assert.Equal(0, _translator.Requests);
    }

    [Fact]
    public void A_request_the_translator_drops_leaves_the_widget_free_to_ask_again()
    {
        var other = new SceneObject("Other").AddComponent<Label>().SceneObject.AddComponent<AutoTranslation>();
        other.Text!.Value = "Danke";
        // Takes the one open request. HeldTranslator itself refuses nothing, so the next request
        // must be dropped before it gets there.
        other.SwitchTranslation();

        // The translator is busy with the other widget, so this request is dropped.
        _widget.SwitchTranslation();
        // Staying in None is what matters: a widget left in Translating would ignore later
        // switches.
        Assert.Equal(TranslateState.None, _widget.state);

        // Ends the other widget's request, after which the same switch on this widget goes
        // through.
        _translator.Answer("Thanks", null);
        _widget.SwitchTranslation();
        Assert.Equal(TranslateState.Translating, _widget.state);
        Assert.Equal("Bonjour", _translator.Asked);
    }

    [Fact]
    public void The_term_table_translator_answers_on_a_later_frame_from_another_language_of_the_same_term()
    {
        Vamtquist.Engine.Localisation.Translator = new TermTableTranslator();
        // "Bonjour" is the fr text of GREETING, so the answer for the current language en is that
        // row's "Hello".
        Vamtquist.Engine.Localisation.AddSource("UI", "Key,en,fr\nGREETING,Hello,Bonjour\n");
        Vamtquist.Engine.Localisation.CurrentLanguage = "en";

        _widget.SwitchTranslation();
        // The answer is not given inside the call; it arrives with the next step of the world.
        Assert.Equal("Bonjour", Shown);
        _world.Step();
        Assert.Equal("Hello", Shown);
    }

    private sealed class HeldTranslator : IMachineTranslator
    {
        private Action<string?, string?>? _pending;

        public string? Asked { get; private set; }

        public int Requests { get; private set; }

        public void Translate(string text, string targetLanguage, Action<string?, string?> done)
        {
            Asked = text;
            Requests++;
            _pending = done;
        }

        /// <summary>
        /// Needs an earlier Translate, as _pending is null until then. The callback is kept
        /// afterwards, so a second Answer would call it again.
        /// </summary>
        public void Answer(string? translation, string? error) => _pending!(translation, error);
    }
}
