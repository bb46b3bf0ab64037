namespace Vamtquist.Engine;

/// <summary>What a clip does when its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>The clip's own mode; on a clip, the same as <see cref="Once"/>.</summary>
    Default,

    /// <summary>Plays to the end, leaves the last values and stops.</summary>
    Once,

    /// <summary>Starts over from the beginning.</summary>
    Loop,

    /// <summary>Plays forth and back again and again.</summary>
    PingPong,

    /// <summary>Holds the last values and goes on playing.</summary>
    ClampForever,
}
