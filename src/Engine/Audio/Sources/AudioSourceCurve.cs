namespace Vamtquist.Engine;

/// <summary>The distance curves of an audio source; each runs over distance / maximum distance.</summary>
public enum AudioSourceCurve
{
    /// <summary>Gain; used when the roll-off is <see cref="AudioRolloff.Custom"/>.</summary>
    CustomRolloff,

    /// <summary>Spatial blend, 0 (2D) to 1 (3D), in place of the fixed value.</summary>
    SpatialBlend,

    /// <summary>Reverb-zone mix, 0 to 1.1, in place of the fixed value.</summary>
    ReverbZoneMix,

    /// <summary>Spread as a fraction of 360 degrees, in place of the fixed value.</summary>
    Spread,
}
