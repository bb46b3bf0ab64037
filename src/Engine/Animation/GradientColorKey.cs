namespace Vamtquist.Engine;

/// <summary>One colour of a <see cref="Gradient"/> at a time from 0 to 1; its alpha is ignored.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
