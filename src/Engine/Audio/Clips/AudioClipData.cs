namespace Vamtquist.Engine.Audio;

/// <summary>
/// Decoded samples of a clip: interleaved floats in [-1, 1]. Never changed once made, so the mixer may keep
/// reading one while the main thread unloads or replaces the clip's data.
/// </summary>
internal sealed class AudioClipData
{
    public AudioClipData(float[] samples, int channels, int frequency)
    {
        if (channels is < 1 or > 2)
        {
            throw new InvalidDataException($"{channels} channels; only mono and stereo are played");
        }

        if (frequency <= 0)
        {
            throw new InvalidDataException($"a sample rate of {frequency}");
        }

        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        Frames = samples.Length / channels;
    }

    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>Sample frames a second.</summary>
    public int Frequency { get; }

    public int Frames { get; }

    public double Length => (double)Frames / Frequency;
}
