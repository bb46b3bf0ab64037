namespace Vamtquist.Engine;

/// <summary>
/// Puts the translation of a term into the label on its object, and again whenever the language changes; a term
/// without a translation shows the term itself.
/// </summary>
[RequiresComponent(typeof(Label))]
public sealed class LocalisedLabel : Component
{
    private string _term = "";

    [Serialized]
    public string Term
    {
        get => _term;
        set
        {
            _term = value ?? "";
            Apply();
        }
    }

    /// <summary>Sets the label from the term now.</summary>
    public void Apply()
    {
        if (SceneObject.GetComponent<Label>() is { } label && _term.Length > 0)
        {
            label.Value = Localisation.GetTranslation(_term) ?? _term;
        }
    }

    protected internal override void OnEnabled()
    {
        Localisation.LanguageChanged += Apply;
        Apply();
    }

    protected internal override void OnDisabled() => Localisation.LanguageChanged -= Apply;
}
