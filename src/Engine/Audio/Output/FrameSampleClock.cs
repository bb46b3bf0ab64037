namespace Vamtquist.Engine.Audio;

/// <summary>
/// Turns frame times into whole numbers of output frames, carrying the fractions, so that over any run the
/// samples rendered match the time that passed exactly.
/// </summary>
internal sealed class FrameSampleClock
{
    private double _owed;

    public int FramesFor(double seconds)
    {
        _owed += Math.Max(0, seconds) * Mixer.SampleRate;
        int frames = (int)Math.Floor(_owed);
        _owed -= frames;
        return frames;
    }
}
