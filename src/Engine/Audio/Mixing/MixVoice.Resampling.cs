using System.Runtime.CompilerServices;

namespace Vamtquist.Engine.Audio;

/// <summary>The read loops: four-point cubic interpolation, with a fast path away from the clip's ends.</summary>
internal sealed partial class MixVoice
{
    private unsafe void MixMono(Span<float> output, int count, float gain, float gainStep)
    {
        AudioClipData data = _data!;
        int frames = data.Frames;
        double position = _position;
        double step = _step;
        fixed (float* samples = data.Samples)
        fixed (float* outputStart = output)
        {
            float* target = outputStart;
            for (int n = 0; n < count; n++)
            {
                int index = (int)position;
                float fraction = (float)(position - index);
                float value = index >= 1 && index + 2 < frames
                    ? Cubic(samples[index - 1], samples[index], samples[index + 1], samples[index + 2], fraction)
                    : Cubic(At(samples, frames, 1, 0, index - 1), At(samples, frames, 1, 0, index),
                        At(samples, frames, 1, 0, index + 1), At(samples, frames, 1, 0, index + 2), fraction);
                value *= gain;
                target[0] += value;
                target[1] += value;
                target += 2;
                gain += gainStep;
                position += step;
                if (position >= frames && Loop)
                {
                    position -= frames;
                }
            }
        }

        _position = position;
    }

    private unsafe void MixStereo(Span<float> output, int count, float gain, float gainStep)
    {
        AudioClipData data = _data!;
        int frames = data.Frames;
        double position = _position;
        double step = _step;
        fixed (float* samples = data.Samples)
        fixed (float* outputStart = output)
        {
            float* target = outputStart;
            for (int n = 0; n < count; n++)
            {
                int index = (int)position;
                float fraction = (float)(position - index);
                float left, right;
                if (index >= 1 && index + 2 < frames)
                {
                    float* s = samples + ((index - 1) * 2);
                    left = Cubic(s[0], s[2], s[4], s[6], fraction);
                    right = Cubic(s[1], s[3], s[5], s[7], fraction);
                }
                else
                {
                    left = Cubic(At(samples, frames, 2, 0, index - 1), At(samples, frames, 2, 0, index),
                        At(samples, frames, 2, 0, index + 1), At(samples, frames, 2, 0, index + 2), fraction);
                    right = Cubic(At(samples, frames, 2, 1, index - 1), At(samples, frames, 2, 1, index),
                        At(samples, frames, 2, 1, index + 1), At(samples, frames, 2, 1, index + 2), fraction);
                }

                target[0] += left * gain;
                target[1] += right * gain;
                target += 2;
                gain += gainStep;
                position += step;
                if (position >= frames && Loop)
                {
                    position -= frames;
                }
            }
        }

        _position = position;
    }

    /// <summary>A sample near the ends: wrapped round for a loop, silence outside a one-shot.</summary>
    private unsafe float At(float* samples, int frames, int channels, int channel, int index)
    {
        if ((uint)index < (uint)frames)
        {
            return samples[(index * channels) + channel];
        }

        if (!Loop)
        {
            return 0;
        }

        index %= frames;
        if (index < 0)
        {
            index += frames;
        }

        return samples[(index * channels) + channel];
    }

    /// <summary>Catmull-Rom through four neighbours, at a fraction between the middle two.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Cubic(float before, float a, float b, float after, float t)
    {
        float c1 = 0.5f * (b - before);
        float c2 = before - (2.5f * a) + (2 * b) - (0.5f * after);
        float c3 = (0.5f * (after - before)) + (1.5f * (a - b));
        return (((((c3 * t) + c2) * t) + c1) * t) + a;
    }
}
