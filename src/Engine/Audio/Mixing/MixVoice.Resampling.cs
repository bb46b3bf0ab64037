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
            Prefetch(samples, data.Samples.Length, position, step, count, 1);
            float* target = outputStart;
            int n = 0;
            while (n < count)
            {
                int index = (int)(position >> 32);
                if (index >= 1 && position <= safeEnd)
                {
                    int run = (int)Math.Min(count - n, ((safeEnd - position) / step) + 1);
                    int r = Avx2.IsSupported
                        ? MonoEight(samples, frames, ref target, ref position, step, ref gain, gainStep, run) : 0;
                    r += MonoFour(samples, ref target, ref position, step, ref gain, gainStep, run - r);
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
            Prefetch(samples, data.Samples.Length, position, step, count, 2);
            float* target = outputStart;
            int n = 0;
            while (n < count)
            {
                int index = (int)(position >> 32);
                if (index >= 1 && position <= safeEnd)
                {
                    int run = (int)Math.Min(count - n, ((safeEnd - position) / step) + 1);
                    int r = Avx2.IsSupported
                        ? StereoEight(samples, frames, ref target, ref position, step, ref gain, gainStep, run) : 0;
                    r += StereoFour(samples, ref target, ref position, step, ref gain, gainStep, run - r);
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
    /// Asks at once for every cache line of the clip that this block will read: with many voices, each a stream
    /// of its own, waiting for one line after another is most of what the reads cost.
    /// </summary>
    private static unsafe void Prefetch(float* samples, int length, long position, long step, int count, int channels)
    {
        if (!Sse.IsSupported)
        {
            return;
        }

        long first = Math.Max(0, ((position >> 32) - 1) * channels);
        long last = Math.Min(length, (((position + (step * count)) >> 32) + 3) * channels);
        for (long at = first; at < last; at += 16)
        {
            Sse.Prefetch0(samples + at);
        }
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

    /// <summary>
    /// Eight output frames at a time of a mono run that needs no bounds tests; returns the frames done. At up to
    /// 11/7 clip frames an output frame, the eight frames' neighbours lie within sixteen samples from the first's:
    /// two loads, and each neighbour vector picked out of them by lane. Faster, each frame's four neighbours are
    /// one load, and four such rows turn into the four neighbour vectors.
    /// </summary>
    private static unsafe int MonoEight(float* samples, int frames, ref float* target, ref long position, long step,
        ref float gain, float gainStep, int run)
    {
        Vector256<float> gains = Ramp(gain, gainStep);
        Vector256<float> gainAdvance = Vector256.Create(8 * gainStep);
        Vector256<uint> fractionSteps = Vector256.Create(0u, 1, 2, 3, 4, 5, 6, 7) * (uint)step;
        Vector256<int> wholeSteps = WholeSteps(step);

        // The last first frame whose sixteen samples from the one before it lie within the clip.
        int lastPicked = step * 7 < 11L << 32 ? frames - 15 : -1;
        long p = position;
        float* output = target;
        int r = 0;
        for (; r + 8 <= run; r += 8)
        {
            int first = (int)(p >> 32);
            Vector256<uint> low = Vector256.Create((uint)p) + fractionSteps;
            Vector256<float> before, a, b, after;
            if (first <= lastPicked)
            {
                Vector256<int> offsets = Offsets(low, (uint)p, wholeSteps);
                Vector256<float> head = Vector256.Load(samples + first - 1);
                Vector256<float> tail = Vector256.Load(samples + first + 7);
                before = Pick(head, tail, offsets);
                a = Pick(head, tail, offsets + Vector256.Create(1));
                b = Pick(head, tail, offsets + Vector256.Create(2));
                after = Pick(head, tail, offsets + Vector256.Create(3));
            }
            else
            {
                Vector128<float> w0 = Vector128.Load(samples + first - 1);
                Vector128<float> w1 = Vector128.Load(samples + (int)((p + step) >> 32) - 1);
                Vector128<float> w2 = Vector128.Load(samples + (int)((p + (2 * step)) >> 32) - 1);
                Vector128<float> w3 = Vector128.Load(samples + (int)((p + (3 * step)) >> 32) - 1);
                Vector128<float> w4 = Vector128.Load(samples + (int)((p + (4 * step)) >> 32) - 1);
                Vector128<float> w5 = Vector128.Load(samples + (int)((p + (5 * step)) >> 32) - 1);
                Vector128<float> w6 = Vector128.Load(samples + (int)((p + (6 * step)) >> 32) - 1);
                Vector128<float> w7 = Vector128.Load(samples + (int)((p + (7 * step)) >> 32) - 1);
                (before, a, b, after) = Lanes.Transpose(
                    Vector256.Create(w0, w4), Vector256.Create(w1, w5), Vector256.Create(w2, w6),
                    Vector256.Create(w3, w7));
            }

            Vector256<float> y = Cubic(before, a, b, after, Fractions(low)) * gains;
            Vector256<float> lows = Avx.UnpackLow(y, y), highs = Avx.UnpackHigh(y, y);
            Vector256.Store(Vector256.Load(output) + Avx.Permute2x128(lows, highs, 0x20), output);
            Vector256.Store(Vector256.Load(output + 8) + Avx.Permute2x128(lows, highs, 0x31), output + 8);
            output += 16;
            gains += gainAdvance;
            p += 8 * step;
        }

        position = p;
        target = output;
        gain = gains.GetElement(0);
        return r;
    }

    /// <summary>
    /// Eight output frames at a time of a stereo run that needs no bounds tests; returns the frames done. At up to
    /// 4/7 clip frames an output frame, the eight frames' neighbours lie within eight frames from the first's: two
    /// loads, split into sides, and each neighbour vector picked out of a side by lane. Faster, each frame's four
    /// neighbour pairs are one load; the eight rows turn into the eight neighbour vectors.
    /// </summary>
    private static unsafe int StereoEight(float* samples, int frames, ref float* target, ref long position,
        long step, ref float gain, float gainStep, int run)
    {
        Vector256<float> gains = Ramp(gain, gainStep);
        Vector256<float> gainAdvance = Vector256.Create(8 * gainStep);
        Vector256<uint> fractionSteps = Vector256.Create(0u, 1, 2, 3, 4, 5, 6, 7) * (uint)step;
        Vector256<int> wholeSteps = WholeSteps(step);

        // The last first frame whose eight frames from the one before it lie within the clip.
        int lastPicked = step * 7 <= 4L << 32 ? frames - 7 : -1;
        long p = position;
        float* output = target;
        int r = 0;
        for (; r + 8 <= run; r += 8)
        {
            int first = (int)(p >> 32);
            Vector256<uint> low = Vector256.Create((uint)p) + fractionSteps;
            Vector256<float> left, right;
            if (first <= lastPicked)
            {
                (left, right) = PickedStereo(samples + ((first - 1) * 2), Offsets(low, (uint)p, wholeSteps),
                    Fractions(low));
            }
            else
            {
                (left, right) = GatheredStereo(samples, p, step, Fractions(low));
            }

            left *= gains;
            right *= gains;
            Vector256<float> lows = Avx.UnpackLow(left, right), highs = Avx.UnpackHigh(left, right);
            Vector256.Store(Vector256.Load(output) + Avx.Permute2x128(lows, highs, 0x20), output);
            Vector256.Store(Vector256.Load(output + 8) + Avx.Permute2x128(lows, highs, 0x31), output + 8);
            output += 16;
            gains += gainAdvance;
            p += 8 * step;
        }

        position = p;
        target = output;
        gain = gains.GetElement(0);
        return r;
    }

    /// <summary>Both sides of eight frames whose neighbours lie in the eight frames from <paramref name="row"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe (Vector256<float> Left, Vector256<float> Right) PickedStereo(
        float* row, Vector256<int> offsets, Vector256<float> t)
    {
        Vector256<float> head = Vector256.Load(row);
        Vector256<float> tail = Vector256.Load(row + 8);

        // Each half takes two frames of the head, then two of the tail; the pairs go back into frame order.
        Vector256<float> lefts = Avx2.Permute4x64(Avx.Shuffle(head, tail, 0b10_00_10_00).AsDouble(), 0b11_01_10_00)
            .AsSingle();
        Vector256<float> rights = Avx2.Permute4x64(Avx.Shuffle(head, tail, 0b11_01_11_01).AsDouble(), 0b11_01_10_00)
            .AsSingle();
        Vector256<int> one = Vector256.Create(1), two = Vector256.Create(2), three = Vector256.Create(3);
        Vector256<float> left = Cubic(Avx2.PermuteVar8x32(lefts, offsets), Avx2.PermuteVar8x32(lefts, offsets + one),
            Avx2.PermuteVar8x32(lefts, offsets + two), Avx2.PermuteVar8x32(lefts, offsets + three), t);
        Vector256<float> right = Cubic(Avx2.PermuteVar8x32(rights, offsets),
            Avx2.PermuteVar8x32(rights, offsets + one), Avx2.PermuteVar8x32(rights, offsets + two),
            Avx2.PermuteVar8x32(rights, offsets + three), t);
        return (left, right);
    }

    /// <summary>Both sides of eight frames a step apart, each frame's neighbour pairs one load.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static unsafe (Vector256<float> Left, Vector256<float> Right) GatheredStereo(
        float* samples, long p, long step, Vector256<float> t)
    {
        Vector256<float> v0 = Vector256.Load(samples + (((int)(p >> 32) - 1) * 2));
        Vector256<float> v1 = Vector256.Load(samples + (((int)((p + step) >> 32) - 1) * 2));
        Vector256<float> v2 = Vector256.Load(samples + (((int)((p + (2 * step)) >> 32) - 1) * 2));
        Vector256<float> v3 = Vector256.Load(samples + (((int)((p + (3 * step)) >> 32) - 1) * 2));
        Vector256<float> v4 = Vector256.Load(samples + (((int)((p + (4 * step)) >> 32) - 1) * 2));
        Vector256<float> v5 = Vector256.Load(samples + (((int)((p + (5 * step)) >> 32) - 1) * 2));
        Vector256<float> v6 = Vector256.Load(samples + (((int)((p + (6 * step)) >> 32) - 1) * 2));
        Vector256<float> v7 = Vector256.Load(samples + (((int)((p + (7 * step)) >> 32) - 1) * 2));

        // Rows are frames (left and right of four neighbours, in turn); the halves of each pair of rows
        // meet so that the columns come out in frame order.
        (Vector256<float> l0, Vector256<float> r0, Vector256<float> l1, Vector256<float> r1) =
            Lanes.Transpose(v0, v1, v2, v3);
        (Vector256<float> l4, Vector256<float> r4, Vector256<float> l5, Vector256<float> r5) =
            Lanes.Transpose(v4, v5, v6, v7);
        Vector256<float> left = Cubic(Avx.Permute2x128(l0, l4, 0x20), Avx.Permute2x128(l1, l5, 0x20),
            Avx.Permute2x128(l0, l4, 0x31), Avx.Permute2x128(l1, l5, 0x31), t);
        Vector256<float> right = Cubic(Avx.Permute2x128(r0, r4, 0x20), Avx.Permute2x128(r1, r5, 0x20),
            Avx.Permute2x128(r0, r4, 0x31), Avx.Permute2x128(r1, r5, 0x31), t);
        return (left, right);
    }

    /// <summary>The whole clip frames in 0 to 7 steps, to which the carries out of the fractions add.</summary>
    private static Vector256<int> WholeSteps(long step) => Vector256.Create(
        0, (int)(step >> 32), (int)((2 * step) >> 32), (int)((3 * step) >> 32), (int)((4 * step) >> 32),
        (int)((5 * step) >> 32), (int)((6 * step) >> 32), (int)((7 * step) >> 32));

    /// <summary>
    /// How many clip frames past the first each of eight frames reads from: the whole steps, and one more where
    /// the first's fraction plus a step's carried over (its low word came out below the first's).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<int> Offsets(Vector256<uint> low, uint first, Vector256<int> wholeSteps) =>
        wholeSteps - Vector256.LessThan(low, Vector256.Create(first)).AsInt32();

    /// <summary>Lane i of the sixteen samples <paramref name="head"/> then <paramref name="tail"/> at offset i.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Pick(Vector256<float> head, Vector256<float> tail, Vector256<int> offsets) =>
        Avx.BlendVariable(Avx2.PermuteVar8x32(head, offsets), Avx2.PermuteVar8x32(tail, offsets),
            Vector256.ShiftLeft(offsets, 28).AsSingle());

    private static Vector256<float> Ramp(float gain, float gainStep) => Vector256.Create(
        gain, gain + gainStep, gain + (2 * gainStep), gain + (3 * gainStep), gain + (4 * gainStep),
        gain + (5 * gainStep), gain + (6 * gainStep), gain + (7 * gainStep));

    /// <summary>
    /// The fractions of eight positions a step apart, from their low words (the first's plus the steps' own,
    /// wrapping): each is exact, as the scalar path takes it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Fractions(Vector256<uint> low) =>
        Vector256.ConvertToSingle(Vector256.ShiftRightLogical(low, 1).AsInt32()) * Vector256.Create(2 * FractionScale);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Cubic(
        Vector256<float> before, Vector256<float> a, Vector256<float> b, Vector256<float> after, Vector256<float> t)
    {
        if (Fma.IsSupported)
        {
            // The same curve with the halves taken out of the coefficients: eleven steps, eight of them fused.
            Vector256<float> cubed = Fma.MultiplyAdd(Vector256.Create(3f), a - b, after - before);
            Vector256<float> squared = Fma.MultiplyAddNegated(Vector256.Create(5f), a, Fma.MultiplyAdd(
                Vector256.Create(2f), before, Fma.MultiplySubtract(Vector256.Create(4f), b, after)));
            Vector256<float> sum = Fma.MultiplyAdd(Fma.MultiplyAdd(cubed, t, squared), t, b - before);
            return Fma.MultiplyAdd(sum, t * Vector256.Create(0.5f), a);
        }

        Vector256<float> half = Vector256.Create(0.5f);
        Vector256<float> c1 = half * (b - before);
        Vector256<float> c2 = before - (Vector256.Create(2.5f) * a) + (b + b) - (half * after);
        Vector256<float> c3 = (half * (after - before)) + (Vector256.Create(1.5f) * (a - b));
        return (((((c3 * t) + c2) * t) + c1) * t) + a;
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
        if (Fma.IsSupported)
        {
            Vector128<float> cubed = Fma.MultiplyAdd(Vector128.Create(3f), a - b, after - before);
            Vector128<float> squared = Fma.MultiplyAddNegated(Vector128.Create(5f), a, Fma.MultiplyAdd(
                Vector128.Create(2f), before, Fma.MultiplySubtract(Vector128.Create(4f), b, after)));
            Vector128<float> sum = Fma.MultiplyAdd(Fma.MultiplyAdd(cubed, t, squared), t, b - before);
            return Fma.MultiplyAdd(sum, t * Vector128.Create(0.5f), a);
        }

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
        if (Fma.IsSupported)
        {
            float cubed = MathF.FusedMultiplyAdd(3, a - b, after - before);
            float squared = MathF.FusedMultiplyAdd(
                -5, a, MathF.FusedMultiplyAdd(2, before, MathF.FusedMultiplyAdd(4, b, -after)));
            float sum = MathF.FusedMultiplyAdd(MathF.FusedMultiplyAdd(cubed, t, squared), t, b - before);
            return MathF.FusedMultiplyAdd(sum, t * 0.5f, a);
        }

        float c1 = 0.5f * (b - before);
        float c2 = before - (2.5f * a) + (2 * b) - (0.5f * after);
        float c3 = (0.5f * (after - before)) + (1.5f * (a - b));
        return (((((c3 * t) + c2) * t) + c1) * t) + a;
    }
}
