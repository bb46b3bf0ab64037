using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Vamtquist.Engine.Audio;

/// <summary>
/// The read loops: four-point cubic interpolation on a 32.32 fixed-point position. Runs away from the clip's ends
/// need no bounds or wrap tests, so those are split off and read one sample at a time.
/// </summary>
internal sealed partial class MixVoice
{
    private const double FixedOne = 4294967296.0;
    private const float FractionScale = 1f / 4294967296f;

    private unsafe void MixMono(
        AudioClipData data, Span<float> output, int count, float gain, float gainStep, double rate)
    {
        int frames = data.Frames;
        long position = (long)(_position * FixedOne);
        long step = (long)(rate * FixedOne);
        long safeEnd = ((long)(frames - 2) << 32) - 1;
        fixed (float* samples = data.Samples)
        fixed (float* outputStart = output)
        {
            float* target = outputStart;
            int n = 0;
            while (n < count)
            {
                int index = (int)(position >> 32);
                if (index >= 1 && position <= safeEnd)
                {
                    int run = (int)Math.Min(count - n, ((safeEnd - position) / step) + 1);
                    int r = MonoFour(samples, ref target, ref position, step, ref gain, gainStep, run);
                    for (; r < run; r++)
                    {
                        int i = (int)(position >> 32);
                        float* s = samples + i - 1;
                        float value = Cubic(s[0], s[1], s[2], s[3], (uint)position * FractionScale) * gain;
                        target[0] += value;
                        target[1] += value;
                        target += 2;
                        gain += gainStep;
                        position += step;
                    }

                    n += run;
                }
                else
                {
                    float fraction = (uint)position * FractionScale;
                    float value = Cubic(At(samples, frames, 1, 0, index - 1), At(samples, frames, 1, 0, index),
                        At(samples, frames, 1, 0, index + 1), At(samples, frames, 1, 0, index + 2), fraction);
                    target[0] += value * gain;
                    target[1] += value * gain;
                    target += 2;
                    gain += gainStep;
                    position += step;
                    n++;
                }

                position = Wrap(position, frames);
            }
        }

        _position = position / FixedOne;
    }

    private unsafe void MixStereo(
        AudioClipData data, Span<float> output, int count, float gain, float gainStep, double rate)
    {
        int frames = data.Frames;
        long position = (long)(_position * FixedOne);
        long step = (long)(rate * FixedOne);
        long safeEnd = ((long)(frames - 2) << 32) - 1;
        fixed (float* samples = data.Samples)
        fixed (float* outputStart = output)
        {
            float* target = outputStart;
            int n = 0;
            while (n < count)
            {
                int index = (int)(position >> 32);
                if (index >= 1 && position <= safeEnd)
                {
                    int run = (int)Math.Min(count - n, ((safeEnd - position) / step) + 1);
                    int r = StereoFour(samples, ref target, ref position, step, ref gain, gainStep, run);
                    for (; r < run; r++)
                    {
                        float* s = samples + (((int)(position >> 32) - 1) * 2);
                        float fraction = (uint)position * FractionScale;
                        target[0] += Cubic(s[0], s[2], s[4], s[6], fraction) * gain;
                        target[1] += Cubic(s[1], s[3], s[5], s[7], fraction) * gain;
                        target += 2;
                        gain += gainStep;
                        position += step;
                    }

                    n += run;
                }
                else
                {
                    float fraction = (uint)position * FractionScale;
                    target[0] += gain * Cubic(At(samples, frames, 2, 0, index - 1), At(samples, frames, 2, 0, index),
                        At(samples, frames, 2, 0, index + 1), At(samples, frames, 2, 0, index + 2), fraction);
                    target[1] += gain * Cubic(At(samples, frames, 2, 1, index - 1), At(samples, frames, 2, 1, index),
                        At(samples, frames, 2, 1, index + 1), At(samples, frames, 2, 1, index + 2), fraction);
                    target += 2;
                    gain += gainStep;
                    position += step;
                    n++;
                }

                position = Wrap(position, frames);
            }
        }

        _position = position / FixedOne;
    }

    /// <summary>
    /// Four output frames at a time of a mono run that needs no bounds tests; returns the frames done.
    /// </summary>
    private static unsafe int MonoFour(
        float* samples, ref float* target, ref long position, long step, ref float gain, float gainStep, int run)
    {
        Vector128<float> gains = Vector128.Create(gain, gain + gainStep, gain + (2 * gainStep), gain + (3 * gainStep));
        Vector128<float> gainAdvance = Vector128.Create(4 * gainStep);
        long p = position;
        float* output = target;
        int r = 0;
        for (; r + 4 <= run; r += 4)
        {
            long p1 = p + step, p2 = p1 + step, p3 = p2 + step;
            float* a = samples + (int)(p >> 32) - 1;
            float* b = samples + (int)(p1 >> 32) - 1;
            float* c = samples + (int)(p2 >> 32) - 1;
            float* d = samples + (int)(p3 >> 32) - 1;
            Vector128<float> y = Cubic(
                Vector128.Create(a[0], b[0], c[0], d[0]),
                Vector128.Create(a[1], b[1], c[1], d[1]),
                Vector128.Create(a[2], b[2], c[2], d[2]),
                Vector128.Create(a[3], b[3], c[3], d[3]),
                Fractions(p, p1, p2, p3)) * gains;
            (Vector128<float> low, Vector128<float> high) = Interleave(y, y);
            Vector128.Store(Vector128.Load(output) + low, output);
            Vector128.Store(Vector128.Load(output + 4) + high, output + 4);
            output += 8;
            gains += gainAdvance;
            p = p3 + step;
        }

        position = p;
        target = output;
        gain = gains.GetElement(0);
        return r;
    }

    /// <summary>
    /// Four output frames at a time of a stereo run that needs no bounds tests; returns the frames done.
    /// </summary>
    private static unsafe int StereoFour(
        float* samples, ref float* target, ref long position, long step, ref float gain, float gainStep, int run)
    {
        Vector128<float> gains = Vector128.Create(gain, gain + gainStep, gain + (2 * gainStep), gain + (3 * gainStep));
        Vector128<float> gainAdvance = Vector128.Create(4 * gainStep);
        long p = position;
        float* output = target;
        int r = 0;
        for (; r + 4 <= run; r += 4)
        {
            long p1 = p + step, p2 = p1 + step, p3 = p2 + step;
            float* a = samples + (((int)(p >> 32) - 1) * 2);
            float* b = samples + (((int)(p1 >> 32) - 1) * 2);
            float* c = samples + (((int)(p2 >> 32) - 1) * 2);
            float* d = samples + (((int)(p3 >> 32) - 1) * 2);
            Vector128<float> t = Fractions(p, p1, p2, p3);
            Vector128<float> left = Cubic(
                Vector128.Create(a[0], b[0], c[0], d[0]),
                Vector128.Create(a[2], b[2], c[2], d[2]),
                Vector128.Create(a[4], b[4], c[4], d[4]),
                Vector128.Create(a[6], b[6], c[6], d[6]),
                t) * gains;
            Vector128<float> right = Cubic(
                Vector128.Create(a[1], b[1], c[1], d[1]),
                Vector128.Create(a[3], b[3], c[3], d[3]),
                Vector128.Create(a[5], b[5], c[5], d[5]),
                Vector128.Create(a[7], b[7], c[7], d[7]),
                t) * gains;
            (Vector128<float> low, Vector128<float> high) = Interleave(left, right);
            Vector128.Store(Vector128.Load(output) + low, output);
            Vector128.Store(Vector128.Load(output + 4) + high, output + 4);
            output += 8;
            gains += gainAdvance;
            p = p3 + step;
        }

        position = p;
        target = output;
        gain = gains.GetElement(0);
        return r;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Fractions(long p0, long p1, long p2, long p3) =>
        Vector128.ConvertToSingle(Vector128.Create(
            (int)((uint)p0 >> 1), (int)((uint)p1 >> 1), (int)((uint)p2 >> 1), (int)((uint)p3 >> 1))) *
        Vector128.Create(2 * FractionScale);

    /// <summary>Pairs of left and right lanes in output order: (l0 r0 l1 r1), (l2 r2 l3 r3).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (Vector128<float> Low, Vector128<float> High) Interleave(
        Vector128<float> left, Vector128<float> right)
    {
        if (Sse.IsSupported)
        {
            return (Sse.UnpackLow(left, right), Sse.UnpackHigh(left, right));
        }

        return (Vector128.Create(left[0], right[0], left[1], right[1]),
            Vector128.Create(left[2], right[2], left[3], right[3]));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<float> Cubic(
        Vector128<float> before, Vector128<float> a, Vector128<float> b, Vector128<float> after, Vector128<float> t)
    {
        Vector128<float> half = Vector128.Create(0.5f);
        Vector128<float> c1 = half * (b - before);
        Vector128<float> c2 = before - (Vector128.Create(2.5f) * a) + (b + b) - (half * after);
        Vector128<float> c3 = (half * (after - before)) + (Vector128.Create(1.5f) * (a - b));
        return (((((c3 * t) + c2) * t) + c1) * t) + a;
    }

    private long Wrap(long position, int frames)
    {
        long length = (long)frames << 32;
        return Loop && position >= length ? position % length : position;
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
