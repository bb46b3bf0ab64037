namespace Vamtquist.Engine;

/// <summary>
/// Gives the label on its object the translation of <see cref="Term"/> when enabled and when the term changes.
/// Code that writes the label itself sets the term to <see cref="ScriptTerm"/>, which leaves the text alone.
/// </summary>
public sealed class LocalisedTerm : Component
{
    public const string ScriptTerm = "dynamic_change_from_script";

    private string _term = "";

    public string Term
    {
        get => _term;
        set
        {
            _term = value ?? "";
            Apply();
        }
    }

    protected internal override void OnEnabled() => Apply();

    private void Apply()
    {
        if (_term.Length == 0 || _term == ScriptTerm || SceneObject.GetComponent<Label>() is not { } label)
        {
            return;
        }

        label.Value = Localisation.GetTranslation(_term) ?? _term;
    }
}
