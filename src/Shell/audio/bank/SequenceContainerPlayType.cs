namespace Vamtquist.AudioEngine;

/// <summary>How a sequence container walks its children.</summary>
internal enum SequenceContainerPlayType
{
    /// <summary>Forwards, wrapping from the last child to the first.</summary>
    Restart = 0,

    /// <summary>Forwards to the last child, then backwards to the first, and so on.</summary>
    ReverseOrder = 1,
}
