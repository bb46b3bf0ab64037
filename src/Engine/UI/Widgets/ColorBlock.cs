namespace Vamtquist.Engine;

/// <summary>The tints of a colour-tint transition, one a state, and how fast it fades between them.</summary>
public record struct ColorBlock
{
    public ColorBlock()
    {
    }

    public Color Normal { get; set; } = Color.White;
    public Color Highlighted { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color Pressed { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color Selected { get; set; } = new(0.96f, 0.96f, 0.96f);
    public Color Disabled { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Multiplies every tint; 1 leaves them as they are.</summary>
    public float Multiplier { get; set; } = 1;

    /// <summary>Seconds of the fade from one tint to the next.</summary>
    public float FadeDuration { get; set; } = 0.1f;

    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
