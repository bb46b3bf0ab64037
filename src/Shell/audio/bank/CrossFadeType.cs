namespace Vamtquist.AudioEngine;

/// <summary>How a container joins one child to the next.</summary>
internal enum CrossFadeType
{
    /// <summary>An overlapping linear fade.</summary>
    Linear = 0,

    /// <summary>A silent gap of the cross-fade time.</summary>
    Delay = 1,
}
