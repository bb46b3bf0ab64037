namespace Vamtquist.Engine;

/// <summary>What a node of an audio graph does with its inputs.</summary>
public enum AudioNodeKind
{
    /// <summary>Sums its inputs, each at its weight.</summary>
    Mixer,

    /// <summary>Plays a clip; it has no inputs.</summary>
    Clip,

    /// <summary>Sums its inputs like a mixer and runs an <see cref="AudioBehaviour"/> once a frame.</summary>
    Script,
}
