namespace Vamtquist.Engine;

/// <summary>How a <see cref="ScreenScaler"/> picks its canvas's scale.</summary>
public enum ScaleMode
{
    /// <summary>A fixed scale factor.</summary>
    ConstantPixelSize,

    /// <summary>Matches width against height between the screen and a reference resolution.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller of the two ratios: the whole reference area stays visible.</summary>
    Expand,

    /// <summary>The larger of the two ratios: the reference area fills the screen.</summary>
    Shrink,
}
