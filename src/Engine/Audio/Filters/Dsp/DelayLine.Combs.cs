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
    private static unsafe int CombFours(ref Combs combs, ReadOnlySpan<float> input, Span<float> left,
        Span<float> right, int n, float keep, float damping, float[] feedback, float[] damped)
    {
        Vector256<float> keeps = Vector256.Create(keep), dampings = Vector256.Create(damping);
        Vector256<float> feedbacks = Vector256.Create<float>(feedback);
        Vector256<float> state = Vector256.Create<float>(damped);
        Vector256<float> quarter = Vector256.Create(0.25f);
        int steps = Math.Min(combs.FoursInRow(), (input.Length - n) / 4);

        // The places move on together: the loop carries one offset from where they stood, through pointers into
        // the pinned rings, and moves them once at its end.
        float** reads = stackalloc float*[2 * CombsASide];
        float** writes = stackalloc float*[2 * CombsASide];
        combs.Places(reads, writes);
        fixed (float* from = input, toLeft = left, toRight = right)
        {
            float* x = from + n, l = toLeft + n, r = toRight + n;
            for (nuint at = 0; at < (nuint)(4 * steps); at += 4)
            {
                // Rows hold four frames of a left comb and of its right partner; turned, frame j of all eight.
                Vector256<float> c0 = Vector256.Create(Vector128.Load(reads[0] + at), Vector128.Load(reads[4] + at));
                Vector256<float> c1 = Vector256.Create(Vector128.Load(reads[1] + at), Vector128.Load(reads[5] + at));
                Vector256<float> c2 = Vector256.Create(Vector128.Load(reads[2] + at), Vector128.Load(reads[6] + at));
                Vector256<float> c3 = Vector256.Create(Vector128.Load(reads[3] + at), Vector128.Load(reads[7] + at));
                (Vector256<float> f0, Vector256<float> f1, Vector256<float> f2, Vector256<float> f3) =
                    Lanes.Transpose(c0, c1, c2, c3);
                state = Fma.MultiplyAdd(state, dampings, f0 * keeps);
                f0 = Fma.MultiplyAdd(state, feedbacks, Vector256.Create(x[at]));
                state = Fma.MultiplyAdd(state, dampings, f1 * keeps);
                f1 = Fma.MultiplyAdd(state, feedbacks, Vector256.Create(x[at + 1]));
                state = Fma.MultiplyAdd(state, dampings, f2 * keeps);
                f2 = Fma.MultiplyAdd(state, feedbacks, Vector256.Create(x[at + 2]));
                state = Fma.MultiplyAdd(state, dampings, f3 * keeps);
                f3 = Fma.MultiplyAdd(state, feedbacks, Vector256.Create(x[at + 3]));
                (Vector256<float> w0, Vector256<float> w1, Vector256<float> w2, Vector256<float> w3) =
                    Lanes.Transpose(f0, f1, f2, f3);
                w0.GetLower().Store(writes[0] + at);
                w0.GetUpper().Store(writes[4] + at);
                w1.GetLower().Store(writes[1] + at);
                w1.GetUpper().Store(writes[5] + at);
                w2.GetLower().Store(writes[2] + at);
                w2.GetUpper().Store(writes[6] + at);
                w3.GetLower().Store(writes[3] + at);
                w3.GetUpper().Store(writes[7] + at);
                Vector256<float> sum = (((c0 + c1) + c2) + c3) * quarter;
                sum.GetLower().Store(l + at);
                sum.GetUpper().Store(r + at);
            }
        }

        combs.Advance(4 * steps);
        combs.Wrap();
        state.CopyTo(damped);
        return n + (4 * steps);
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
        /// Where each comb reads and writes next, as pointers: the rings are pinned, so they hold while the rings
        /// live. Left combs first, then their right partners.
        /// </summary>
        public readonly unsafe void Places(float** reads, float** writes)
        {
            for (int k = 0; k < 2 * CombsASide; k++)
            {
                float* ring = (float*)Unsafe.AsPointer(ref MemoryMarshal.GetArrayDataReference(_rings[k]));
                reads[k] = ring + _read[k];
                writes[k] = ring + _next[k];
            }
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
