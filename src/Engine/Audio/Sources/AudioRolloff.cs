namespace Vamtquist.Engine;

/// <summary>How a source's gain falls with its distance from the listener.</summary>
public enum AudioRolloff
{
    /// <summary>
    /// Minimum distance / distance, held at 1 inside the minimum and at its value beyond the maximum.
    /// </summary>
    Default,

    /// <summary>From 1 at the minimum distance straight down to 0 at the maximum.</summary>
    Linear,

    /// <summary>The roll-off curve, over distance / maximum distance.</summary>
    Custom,
}
