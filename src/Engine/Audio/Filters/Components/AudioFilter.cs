using Vamtquist.Engine.Audio;

namespace Vamtquist.Engine;

/// <summary>
/// A filter on the sound of the audio source on the same object. Filters run in the order of their components,
/// after the source's voices are summed and before its pan and distance gains.
/// </summary>
public abstract class AudioFilter : Component
{
    /// <summary>Copies the settings into the signal processing; called under the mixer's lock.</summary>
    internal abstract FilterDsp Sync(float normalisedDistance);
}
