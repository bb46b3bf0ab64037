namespace Vamtquist.Engine;

/// <summary>How a draw's colour is combined with what is already in the target.</summary>
public enum BlendMode
{
    /// <summary>Straight alpha: source × alpha + destination × (1 − alpha).</summary>
    Alpha,
    Premultiplied,
    Additive,
    Multiply,
    Screen,
    Opaque,
}
