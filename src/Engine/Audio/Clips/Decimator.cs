namespace Vamtquist.Engine.Audio;

/// <summary>Halves a clip's rate behind a low-pass, so the half-rate copy holds nothing it cannot represent.</summary>
internal static class Decimator
{
    /// <summary>Above this many source frames an output frame, a voice reads the next slower copy.</summary>
    public const double Threshold = 1.4;

    private const int Half = 15;
    private static readonly float[] Taps = MakeTaps();

    public static AudioClipData Halve(AudioClipData source)
    {
        int channels = source.Channels;
        int frames = (source.Frames + 1) / 2;
        float[] input = source.Samples;
        var output = new float[frames * channels];
        for (int frame = 0; frame < frames; frame++)
        {
            int centre = frame * 2;
            for (int channel = 0; channel < channels; channel++)
            {
                float sum = 0;
                for (int k = -Half; k <= Half; k++)
                {
                    int index = centre + k;
                    if ((uint)index < (uint)source.Frames)
                    {
                        sum += Taps[k + Half] * input[(index * channels) + channel];
                    }
                }

                output[(frame * channels) + channel] = sum;
            }
        }

        return new AudioClipData(output, channels, Math.Max(1, source.Frequency / 2));
    }

    /// <summary>A Blackman-windowed sinc cutting at 0.22 of the source rate, just under the new Nyquist.</summary>
    private static float[] MakeTaps()
    {
        const double cutoff = 0.22;
        var taps = new float[(2 * Half) + 1];
        double sum = 0;
        for (int n = -Half; n <= Half; n++)
        {
            double x = 2 * Math.PI * cutoff * n;
            double sinc = n == 0 ? 1 : Math.Sin(x) / x;
            double phase = Math.PI * (n + Half) / Half;
            double window = 0.42 - (0.5 * Math.Cos(phase)) + (0.08 * Math.Cos(2 * phase));
            taps[n + Half] = (float)(sinc * window);
            sum += taps[n + Half];
        }

        for (int i = 0; i < taps.Length; i++)
        {
            taps[i] = (float)(taps[i] / sum);
        }

        return taps;
    }
}
