namespace Vamtquist.Engine.Audio;

/// <summary>
/// Decoded samples of a clip: interleaved floats in [-1, 1]. Never changed once made, so the mixer may keep
/// reading one while the main thread unloads or replaces the clip's data. For playing fast it also holds copies at
/// half and quarter rate, filtered so that reading them quickly does not fold high notes back down as noise.
/// </summary>
internal sealed class AudioClipData
{
    public const int MaxLevel = 2;

    private readonly AudioClipData?[] _levels = new AudioClipData?[MaxLevel + 1];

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
        _levels[0] = this;
    }

    public float[] Samples { get; }

    public int Channels { get; }

    /// <summary>Sample frames a second.</summary>
    public int Frequency { get; }

    public int Frames { get; }

    public double Length => (double)Frames / Frequency;

    /// <summary>The copy at 1 / 2^level of the rate, or null when it has not been made.</summary>
    public AudioClipData? Level(int level) => Volatile.Read(ref _levels[level]);

    /// <summary>Makes the slower copies that reading at this many clip frames an output frame needs.</summary>
    public void Prepare(double step)
    {
        for (int level = 1; level <= MaxLevel && step > Decimator.Threshold * (1 << (level - 1)); level++)
        {
            // Published whole: the mixer's thread may be reading the levels as they appear.
            if (_levels[level] is null)
            {
                Volatile.Write(ref _levels[level], Decimator.Halve(_levels[level - 1]!));
            }
        }
    }
}
