using System.Globalization;
using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>
/// Switches a text widget between its own text and a machine translation of it, on a click, in development
/// builds whose debug settings turn text translation on.
/// </summary>
[LuaExport]
[RequiresComponent(typeof(Label))]
public sealed class AutoTranslation : Component, IPointerClickReceiver
{
    public Label? Text { get; private set; }

    public string Original { get; private set; } = "";

    public string Translation { get; private set; } = "";

    public TranslateState state { get; private set; } = TranslateState.None;

    public bool useTranslation { get; private set; }

    protected override void OnCreated() => Text = SceneObject.GetComponent<Label>();

    public void OnPointerClick(PointerData data) => SwitchTranslation();

    public void SwitchTranslation()
    {
        if (!GameEnv.bEnableTextTranslation || Text is null)
        {
            return;
        }

        if (useTranslation)
        {
            Text.Value = Original;
            useTranslation = false;
        }
        else if (state == TranslateState.Done)
        {
            Text.Value = Translation;
            useTranslation = true;
        }
        else if (state == TranslateState.None)
        {
            Request();
        }
    }

    private void Request()
    {
        Original = Text!.Value;
        if (Original.Length == 0)
        {
            OnArrival(null, "");
            return;
        }

        state = TranslateState.Translating;

        // A request the translator drops never calls back; the widget goes back to None so that a later click
        // can ask again instead of waiting for ever.
        if (!LanguageModule.GoogleTranslation(Original, OnArrival))
        {
            state = TranslateState.None;
        }
    }

    private void OnArrival(string? translation, string? error)
    {
        state = TranslateState.Done;
        if (string.IsNullOrEmpty(translation))
        {
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "GoogleTranslation fail {0}", error));
            Translation = Original;
            return;
        }

        Translation = translation;
        if (!IsDestroyed && Text is not null)
        {
            Text.Value = translation;
            useTranslation = true;
        }
    }
}
