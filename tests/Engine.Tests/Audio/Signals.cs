using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests.Audio;

/// <summary>Tones to play and measures of what came out.</summary>
internal static class Signals
{
    public static float[] Sine(double hertz, double seconds, int rate = 48_000, float amplitude = 0.5f)
    {
        var samples = new float[(int)(seconds * rate)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = amplitude * (float)Math.Sin(2 * Math.PI * hertz * i / rate);
        }

        return samples;
    }

    public static AudioClip SineClip(double hertz, double seconds, int rate = 48_000, float amplitude = 0.5f) =>
        AudioClip.Create($"sine {hertz}", Sine(hertz, seconds, rate, amplitude), 1, rate);

    /// <summary>One channel (0 left, 1 right) of interleaved stereo, from a time to a time in seconds.</summary>
    public static float[] Channel(float[] stereo, int channel, double from = 0, double to = double.MaxValue)
    {
        int first = (int)(from * 48_000);
        int last = (int)Math.Min(stereo.Length / 2, to * 48_000);
        var samples = new float[Math.Max(0, last - first)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = stereo[((first + i) * 2) + channel];
        }

        return samples;
    }

    /// <summary>The frequency of a steady tone, from the count of upward zero crossings.</summary>
    public static double Pitch(float[] samples, int rate = 48_000)
    {
        int first = -1, last = -1, crossings = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            if (samples[i - 1] < 0 && samples[i] >= 0)
            {
                if (first < 0)
                {
                    first = i;
                }
                else
                {
                    crossings++;
                }

                last = i;
            }
        }

        return crossings == 0 ? 0 : crossings * (double)rate / (last - first);
    }

    public static double Rms(float[] samples)
    {
        double sum = 0;
        foreach (float s in samples)
        {
            sum += s * s;
        }

        return samples.Length == 0 ? 0 : Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(float[] samples)
    {
        float peak = 0;
        foreach (float s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>
    /// The amplitude of one frequency in a signal (Goertzel), normalised so a sine of amplitude a gives a.
    /// </summary>
    public static double Magnitude(float[] samples, double hertz, int rate = 48_000)
    {
        double w = 2 * Math.PI * hertz / rate;
        double coefficient = 2 * Math.Cos(w);
        double s1 = 0, s2 = 0;
        foreach (float x in samples)
        {
            double s0 = x + (coefficient * s1) - s2;
            s2 = s1;
            s1 = s0;
        }

        double power = (s1 * s1) + (s2 * s2) - (coefficient * s1 * s2);
        return 2 * Math.Sqrt(Math.Max(0, power)) / samples.Length;
    }

    /// <summary>The largest change between neighbouring samples.</summary>
    public static float LargestStep(float[] samples)
    {
        float largest = 0;
        for (int i = 1; i < samples.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        }

        return largest;
    }
}
