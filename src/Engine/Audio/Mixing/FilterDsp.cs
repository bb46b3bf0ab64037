namespace Vamtquist.Engine.Audio;

/// <summary>
/// The signal processing of one filter on a channel. The main thread hands it new settings through
/// <see cref="Apply"/> under the mixer's lock; the mixer runs <see cref="Process"/>.
/// </summary>
internal abstract class FilterDsp
{
    /// <summary>Filters a stereo block (interleaved) in place.</summary>
    public abstract void Process(Span<float> block, int frames);

    /// <summary>Forgets the signal's past: delay lines and filter states go to zero.</summary>
    public abstract void Reset();
}
