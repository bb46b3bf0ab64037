using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Vamtquist.Engine.Audio;

/// <summary>The chorus's taps: reads between samples at delays that swing from frame to frame.</summary>
internal sealed partial class DelayLine
{
    /// <summary>
    /// A chorus over both sides of an interleaved stereo block: each side's line takes its samples, then each
    /// sample becomes its dry part and three taps read between samples at their frame's delays, the right side
    /// taking the delays one place on (2, 3, 1). The two lines have the same length and place, and each holds a
    /// block beyond the longest delay, as the whole block is written before any tap is read.
    /// </summary>
    public static unsafe void Chorus(DelayLine left, DelayLine right, Span<float> block, int frames,
        ReadOnlySpan<float> delay1, ReadOnlySpan<float> delay2, ReadOnlySpan<float> delay3, float dry, float wet1,
        float wet2, float wet3)
    {
        float[] leftRing = left._ring, rightRing = right._ring;
        int start = left._next;
        left._next = right._next = Split(block, frames, leftRing, rightRing, start);
        var mix = new ChorusMix(dry, wet1, wet2, wet3);
        fixed (float* leftAt = leftRing, rightAt = rightRing, firstDelays = delay1, secondDelays = delay2,
            thirdDelays = delay3, output = block)
        {
            var rings = new ChorusRings(leftAt, rightAt, leftRing.Length);
            for (int n = 0; n < frames; n++)
            {
                int at = start + n;
                at = at >= leftRing.Length ? at - leftRing.Length : at;

                // Eight frames at once where their taps lie side by side in the ring, as they mostly do: a delay
                // changes by far less than a frame from one frame to the next.
                if (n + 8 <= frames && Avx2.IsSupported &&
                    mix.Eight(rings, at, firstDelays + n, secondDelays + n, thirdDelays + n, output + (2 * n)))
                {
                    n += 7;
                    continue;
                }

                int after = Step(leftRing, at);
                block[2 * n] = (leftRing[at] * dry) + (Between(leftRing, after, delay1[n]) * wet1) +
                    (Between(leftRing, after, delay2[n]) * wet2) + (Between(leftRing, after, delay3[n]) * wet3);
                block[(2 * n) + 1] = (rightRing[at] * dry) + (Between(rightRing, after, delay2[n]) * wet1) +
                    (Between(rightRing, after, delay3[n]) * wet2) + (Between(rightRing, after, delay1[n]) * wet3);
            }
        }
    }

    /// <summary>
    /// Writes an interleaved block's two sides into two rings of the same length from <paramref name="next"/>,
    /// eight frames at a time where they do not wrap; gives the place after them.
    /// </summary>
    private static int Split(ReadOnlySpan<float> block, int frames, float[] leftRing, float[] rightRing, int next)
    {
        int n = 0;
        while (n < frames)
        {
            if (Avx2.IsSupported && n + 8 <= frames && next + 8 <= leftRing.Length)
            {
                Vector256<float> first = Vector256.Create<float>(block[(2 * n)..]);
                Vector256<float> second = Vector256.Create<float>(block[((2 * n) + 8)..]);
                Avx2.Permute4x64(Avx.Shuffle(first, second, 0b10_00_10_00).AsDouble(), 0b11_01_10_00).AsSingle()
                    .CopyTo(leftRing.AsSpan(next));
                Avx2.Permute4x64(Avx.Shuffle(first, second, 0b11_01_11_01).AsDouble(), 0b11_01_10_00).AsSingle()
                    .CopyTo(rightRing.AsSpan(next));
                next = next + 8 == leftRing.Length ? 0 : next + 8;
                n += 8;
                continue;
            }

            leftRing[next] = block[2 * n];
            rightRing[next] = block[(2 * n) + 1];
            next = Step(leftRing, next);
            n++;
        }

        return next;
    }

    /// <summary>As <see cref="Read(float)"/>, on a ring held in a local.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Between(float[] ring, int next, float frames)
    {
        int whole = (int)frames;
        float fraction = frames - whole;
        float at = Tap(ring, next, whole);
        return at + ((Tap(ring, next, whole + 1) - at) * fraction);
    }

    /// <summary>The two sides' rings, fixed for a block, and their common length.</summary>
    private readonly unsafe struct ChorusRings(float* left, float* right, int length)
    {
        public readonly float* Left = left;
        public readonly float* Right = right;
        public readonly int Length = length;
    }

    /// <summary>The chorus's levels, and eight frames of it on both sides at once.</summary>
    private readonly unsafe struct ChorusMix(float dry, float wet1, float wet2, float wet3)
    {
        /// <summary>
        /// Eight frames from <paramref name="at"/> (the place in the rings of the first) into sixteen interleaved
        /// samples, as the frame-by-frame sums give them; false where the frames or a tap's eight reads do not
        /// lie in a row in the rings.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool Eight(ChorusRings rings, int at, float* delay1, float* delay2, float* delay3, float* output)
        {
            int length = rings.Length;
            if (at + 8 > length || !Place(length, at + 1, delay1, out int at1, out Vector256<float> part1) ||
                !Place(length, at + 1, delay2, out int at2, out Vector256<float> part2) ||
                !Place(length, at + 1, delay3, out int at3, out Vector256<float> part3))
            {
                return false;
            }

            float* leftRing = rings.Left, rightRing = rings.Right;
            Vector256<float> left = (Vector256.Load(leftRing + at) * dry) +
                (Lerp(leftRing, at1, part1) * wet1) + (Lerp(leftRing, at2, part2) * wet2) +
                (Lerp(leftRing, at3, part3) * wet3);
            Vector256<float> right = (Vector256.Load(rightRing + at) * dry) +
                (Lerp(rightRing, at2, part2) * wet1) + (Lerp(rightRing, at3, part3) * wet2) +
                (Lerp(rightRing, at1, part1) * wet3);
            Vector256<float> low = Avx.UnpackLow(left, right), high = Avx.UnpackHigh(left, right);
            Avx.Permute2x128(low, high, 0x20).Store(output);
            Avx.Permute2x128(low, high, 0x31).Store(output + 8);
            return true;
        }

        /// <summary>
        /// Where eight frames' reads at these delays start, the first just after <paramref name="after"/> was
        /// written, and their fractions; false unless all eight delays have the same whole part and the reads
        /// do not wrap.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static bool Place(int length, int after, float* delays, out int index, out Vector256<float> fraction)
        {
            Vector256<float> frames = Vector256.Load(delays);
            Vector256<int> whole = Vector256.ConvertToInt32(frames);
            int first = whole.ToScalar();
            index = after - first;
            index = index < 0 ? index + length : index;
            fraction = frames - Vector256.ConvertToSingle(whole);
            return Vector256.EqualsAll(whole, Vector256.Create(first)) && index >= 1 && index + 8 <= length;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<float> Lerp(float* ring, int index, Vector256<float> fraction)
        {
            Vector256<float> near = Vector256.Load(ring + index);
            Vector256<float> far = Vector256.Load(ring + index - 1);
            return near + ((far - near) * fraction);
        }
    }
}
