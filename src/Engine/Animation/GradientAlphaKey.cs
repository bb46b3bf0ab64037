namespace Vamtquist.Engine;

/// <summary>One opacity of a <see cref="Gradient"/> at a time from 0 to 1.</summary>
public readonly record struct GradientAlphaKey(float Alpha, float Time);
