using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Vamtquist.Engine.Audio;

/// <summary>The reverb's damped feedback combs.</summary>
internal sealed partial class DelayLine
{
    /// <summary>Combs a side: the reverb's two sides run together, four combs each.</summary>
    public const int CombsASide = 4;

    /// <summary>
    /// The eight damped feedback combs of both sides over a block of their common input: writes a quarter of what
    /// comes out of each side's four combs to <paramref name="left"/> and <paramref name="right"/>, and carries each
    /// damping filter's state in <paramref name="damped"/> into the next block. Lines 0 to 3 are the left side's,
    /// 4 to 7 the right's. The eight damping filters depend on nothing of each other, so one pass runs them
    /// together, their states in the eight lanes of one vector, where one comb after another would wait on each
    /// filter's last sample.
    /// </summary>
    public static void CombEight(DelayLine[] lines, ReadOnlySpan<float> input, Span<float> left, Span<float> right,
        int[] delays, float damping, float[] feedback, float[] damped)
    {
        var combs = new Combs(lines, delays);
        left = left[..input.Length];
        right = right[..input.Length];
        float keep = 1 - damping;
        int n = 0;
        while (n < input.Length)
        {
            if (Avx.IsSupported && Fma.IsSupported && n + 4 <= input.Length && combs.FoursInRow() > 0)
            {
                n = CombFours(ref combs, input, left, right, n, keep, damping, feedback, damped);
                continue;
            }

            float x = input[n];
            float leftSum = 0, rightSum = 0;
            for (int k = 0; k < CombsASide; k++)
            {
                leftSum += combs.Through(k, x, keep, damping, feedback[k], ref damped[k]);
            }

            for (int k = CombsASide; k < 2 * CombsASide; k++)
            {
                rightSum += combs.Through(k, x, keep, damping, feedback[k], ref damped[k]);
            }

            left[n] = leftSum * 0.25f;
            right[n] = rightSum * 0.25f;
            n++;
        }

        combs.Save(lines);
    }

    /// <summary>
    /// Four frames at a time from <paramref name="n"/> while no comb's reads or writes wrap round its ring: a read
    /// lies a whole delay back, so none of the four reads what another of them writes. Returns the next frame.
    /// </summary>
    private static int CombFours(ref Combs combs, ReadOnlySpan<float> input, Span<float> left, Span<float> right,
        int n, float keep, float damping, float[] feedback, float[] damped)
    {
        Vector256<float> keeps = Vector256.Create(keep), dampings = Vector256.Create(damping);
        Vector256<float> feedbacks = Vector256.Create<float>(feedback);
        Vector256<float> state = Vector256.Create<float>(damped);
        Vector256<float> quarter = Vector256.Create(0.25f);
        int steps = Math.Min(combs.FoursInRow(), (input.Length - n) / 4);

        // The places move on together, so the loop carries one offset from where they stood and moves them once.
        for (nuint at = 0; at < (nuint)(4 * steps); at += 4)
        {
            // Rows hold four frames of a left comb and of its right partner; turned, frame j of all eight.
            Vector256<float> c0 = combs.Read(0, at), c1 = combs.Read(1, at);
            Vector256<float> c2 = combs.Read(2, at), c3 = combs.Read(3, at);
            (Vector256<float> f0, Vector256<float> f1, Vector256<float> f2, Vector256<float> f3) =
                Lanes.Transpose(c0, c1, c2, c3);
            Vector128<float> x = Vector128.Create<float>(input[n..]);
            f0 = Fed(ref state, f0, x.GetElement(0), keeps, dampings, feedbacks);
            f1 = Fed(ref state, f1, x.GetElement(1), keeps, dampings, feedbacks);
            f2 = Fed(ref state, f2, x.GetElement(2), keeps, dampings, feedbacks);
            f3 = Fed(ref state, f3, x.GetElement(3), keeps, dampings, feedbacks);
            (Vector256<float> w0, Vector256<float> w1, Vector256<float> w2, Vector256<float> w3) =
                Lanes.Transpose(f0, f1, f2, f3);
            combs.Write(0, at, w0);
            combs.Write(1, at, w1);
            combs.Write(2, at, w2);
            combs.Write(3, at, w3);
            Vector256<float> sum = (((c0 + c1) + c2) + c3) * quarter;
            sum.GetLower().CopyTo(left[n..]);
            sum.GetUpper().CopyTo(right[n..]);
            n += 4;
        }

        combs.Advance(4 * steps);
        combs.Wrap();
        state.CopyTo(damped);
        return n;
    }

    /// <summary>One frame of the eight damping filters; gives what each comb writes back.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<float> Fed(ref Vector256<float> state, Vector256<float> delayed, float input,
        Vector256<float> keep, Vector256<float> damping, Vector256<float> feedback)
    {
        state = Fma.MultiplyAdd(state, damping, delayed * keep);
        return Fma.MultiplyAdd(state, feedback, Vector256.Create(input));
    }

    /// <summary>The eight combs' rings, write places and read places, held in locals for a block.</summary>
    private struct Combs
    {
        private Rings _rings;
        private Places _next;
        private Places _read;

        public Combs(DelayLine[] lines, int[] delays)
        {
            for (int k = 0; k < 2 * CombsASide; k++)
            {
                _rings[k] = lines[k]._ring;
                _next[k] = lines[k]._next;
                _read[k] = Back(_rings[k].Length, _next[k], delays[k]);
            }
        }

        public readonly void Save(DelayLine[] lines)
        {
            for (int k = 0; k < 2 * CombsASide; k++)
            {
                lines[k]._next = _next[k];
            }
        }

        /// <summary>How many steps of four frames every comb's reads and writes lie in a row in its ring.</summary>
        public readonly int FoursInRow()
        {
            int fours = int.MaxValue;
            for (int k = 0; k < 2 * CombsASide; k++)
            {
                int length = _rings[k].Length;
                fours = Math.Min(fours, Math.Min(length - _next[k], length - _read[k]) / 4);
            }

            return fours;
        }

        /// <summary>
        /// Four outputs of left comb <paramref name="k"/> beside those of its right partner, <paramref name="on"/>
        /// frames past the read places.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly Vector256<float> Read(int k, nuint on) => Vector256.Create(
            Vector128.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(_rings[k]), (nuint)_read[k] + on),
            Vector128.LoadUnsafe(ref MemoryMarshal.GetArrayDataReference(_rings[k + CombsASide]),
                (nuint)_read[k + CombsASide] + on));

        /// <summary>Writes four frames of left comb <paramref name="k"/> and its right partner, as read.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly void Write(int k, nuint on, Vector256<float> written)
        {
            written.GetLower().StoreUnsafe(ref MemoryMarshal.GetArrayDataReference(_rings[k]), (nuint)_next[k] + on);
            written.GetUpper().StoreUnsafe(ref MemoryMarshal.GetArrayDataReference(_rings[k + CombsASide]),
                (nuint)_next[k + CombsASide] + on);
        }

        public void Advance(int frames)
        {
            for (int k = 0; k < 2 * CombsASide; k++)
            {
                _next[k] += frames;
                _read[k] += frames;
            }
        }

        /// <summary>Brings places that reached a ring's end back to its start.</summary>
        public void Wrap()
        {
            for (int k = 0; k < 2 * CombsASide; k++)
            {
                int length = _rings[k].Length;
                _next[k] = _next[k] == length ? 0 : _next[k];
                _read[k] = _read[k] == length ? 0 : _read[k];
            }
        }

        /// <summary>One sample through comb <paramref name="k"/>: gives what comes out, writes what goes back.</summary>
        public float Through(int k, float input, float keep, float damping, float feedback, ref float damped)
        {
            float[] ring = _rings[k];
            float delayed = ring[_read[k]];
            damped = Fma.IsSupported ? MathF.FusedMultiplyAdd(damped, damping, delayed * keep)
                : (delayed * keep) + (damped * damping);
            ring[_next[k]] = Fma.IsSupported ? MathF.FusedMultiplyAdd(damped, feedback, input)
                : input + (damped * feedback);
            _next[k] = DelayLine.Step(ring, _next[k]);
            _read[k] = DelayLine.Step(ring, _read[k]);
            return delayed;
        }

        private static int Back(int length, int next, int delay)
        {
            int index = next - delay;
            return index < 0 ? index + length : index;
        }
    }

    [InlineArray(2 * CombsASide)]
    private struct Rings
    {
        private float[] _first;
    }

    [InlineArray(2 * CombsASide)]
    private struct Places
    {
        private int _first;
    }
}
