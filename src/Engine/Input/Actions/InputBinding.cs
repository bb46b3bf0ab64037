namespace Vamtquist.Engine;

/// <summary>
/// One binding of an action: a control path such as "&lt;Keyboard&gt;/w", or the head of a composite ("2DVector")
/// followed by its parts ("up", "down", "left", "right"). An override path, when set, is used in place of the path.
/// </summary>
public sealed class InputBinding
{
    /// <summary>Stable within the asset: the action's name, ":" and the binding's index in that action.</summary>
    public string Id { get; internal init; } = "";

    public string Action { get; internal init; } = "";

    public string Path { get; set; } = "";

    public string? OverridePath { get; set; }

    /// <summary>The part's name for a part of a composite; the composite's name for its head.</summary>
    public string Name { get; internal init; } = "";

    public bool IsComposite { get; internal init; }

    public bool IsPartOfComposite { get; internal init; }

    public string EffectivePath => OverridePath ?? Path;
}
