namespace Vamtquist.Engine;

/// <summary>What a <see cref="SizeFitter"/> sizes its rectangle to on one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
