using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Vamtquist.Engine.Audio;

/// <summary>The reverb's damped feedback combs.</summary>
internal sealed partial class DelayLine
{
    /// <summary>
    /// Four damped feedback combs over a block, side by side: adds each sample that comes out of them to
    /// <paramref name="sum"/>, in the lines' order, and carries each damping filter's state in
    /// <paramref name="damped"/> into the next block. The four damping filters depend on nothing of each other, so
    /// one pass runs them together, their states in the four lanes of one vector, where one comb after another
    /// would wait on each filter's last sample.
    /// </summary>
    public static void CombFour(DelayLine[] lines, ReadOnlySpan<float> input, Span<float> sum, int[] delays,
        float damping, float[] feedback, float[] damped)
    {
        float[] ring0 = lines[0]._ring, ring1 = lines[1]._ring, ring2 = lines[2]._ring, ring3 = lines[3]._ring;
        int next0 = lines[0]._next, next1 = lines[1]._next, next2 = lines[2]._next, next3 = lines[3]._next;
        int delay0 = delays[0], delay1 = delays[1], delay2 = delays[2], delay3 = delays[3];
        float feedback0 = feedback[0], feedback1 = feedback[1], feedback2 = feedback[2], feedback3 = feedback[3];
        float damped0 = damped[0], damped1 = damped[1], damped2 = damped[2], damped3 = damped[3];
        float keep = 1 - damping;
        sum = sum[..input.Length];
        int n = 0;
        while (n < input.Length)
        {
            // Four frames at once where no comb's reads or writes wrap round its ring: a read lies a whole delay
            // back, so none of the four reads what another of them writes.
            int read0 = Back(ring0, next0, delay0), read1 = Back(ring1, next1, delay1);
            int read2 = Back(ring2, next2, delay2), read3 = Back(ring3, next3, delay3);
            if (Sse.IsSupported && n + 4 <= input.Length && InRow(ring0, read0, next0) &&
                InRow(ring1, read1, next1) && InRow(ring2, read2, next2) && InRow(ring3, read3, next3))
            {
                var state = new CombState(keep, damping, feedback0, feedback1, feedback2, feedback3);
                state.Damped = Vector128.Create(damped0, damped1, damped2, damped3);
                do
                {
                    Vector128<float> out0 = Vector128.Create<float>(ring0.AsSpan(read0));
                    Vector128<float> out1 = Vector128.Create<float>(ring1.AsSpan(read1));
                    Vector128<float> out2 = Vector128.Create<float>(ring2.AsSpan(read2));
                    Vector128<float> out3 = Vector128.Create<float>(ring3.AsSpan(read3));
                    (Vector128<float> in0, Vector128<float> in1, Vector128<float> in2, Vector128<float> in3) =
                        state.Four(out0, out1, out2, out3, input[n..]);
                    in0.CopyTo(ring0.AsSpan(next0));
                    in1.CopyTo(ring1.AsSpan(next1));
                    in2.CopyTo(ring2.AsSpan(next2));
                    in3.CopyTo(ring3.AsSpan(next3));
                    (Vector128.Create<float>(sum[n..]) + out0 + out1 + out2 + out3).CopyTo(sum[n..]);
                    next0 = Forward(ring0, next0);
                    next1 = Forward(ring1, next1);
                    next2 = Forward(ring2, next2);
                    next3 = Forward(ring3, next3);
                    n += 4;
                    read0 = Back(ring0, next0, delay0);
                    read1 = Back(ring1, next1, delay1);
                    read2 = Back(ring2, next2, delay2);
                    read3 = Back(ring3, next3, delay3);
                }
                while (n + 4 <= input.Length && InRow(ring0, read0, next0) && InRow(ring1, read1, next1) &&
                    InRow(ring2, read2, next2) && InRow(ring3, read3, next3));

                damped0 = state.Damped.GetElement(0);
                damped1 = state.Damped.GetElement(1);
                damped2 = state.Damped.GetElement(2);
                damped3 = state.Damped.GetElement(3);
                continue;
            }

            float x = input[n];
            sum[n] = sum[n] + Comb(ring0, ref next0, delay0, x, keep, damping, feedback0, ref damped0) +
                Comb(ring1, ref next1, delay1, x, keep, damping, feedback1, ref damped1) +
                Comb(ring2, ref next2, delay2, x, keep, damping, feedback2, ref damped2) +
                Comb(ring3, ref next3, delay3, x, keep, damping, feedback3, ref damped3);
            n++;
        }

        lines[0]._next = next0;
        lines[1]._next = next1;
        lines[2]._next = next2;
        lines[3]._next = next3;
        damped[0] = damped0;
        damped[1] = damped1;
        damped[2] = damped2;
        damped[3] = damped3;
    }

    /// <summary>One sample through a damped comb: gives what comes out and writes what goes back in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Comb(float[] ring, ref int next, int delay, float input, float keep, float damping,
        float feedback, ref float damped)
    {
        float delayed = Tap(ring, next, delay);
        damped = (delayed * keep) + (damped * damping);
        ring[next] = input + (damped * feedback);
        next = Step(ring, next);
        return delayed;
    }

    private static int Back(float[] ring, int next, int delay)
    {
        int index = next - delay;
        return index < 0 ? index + ring.Length : index;
    }

    private static bool InRow(float[] ring, int read, int next) => read + 4 <= ring.Length && next + 4 <= ring.Length;

    private static int Forward(float[] ring, int next) => next + 4 == ring.Length ? 0 : next + 4;

    /// <summary>The four combs' damping filters, one a lane, and what each comb's feedback writes back.</summary>
    private struct CombState(float keep, float damping, float feedback0, float feedback1, float feedback2,
        float feedback3)
    {
        private readonly Vector128<float> _keep = Vector128.Create(keep);
        private readonly Vector128<float> _damping = Vector128.Create(damping);
        private readonly Vector128<float> _feedback = Vector128.Create(feedback0, feedback1, feedback2, feedback3);

        public Vector128<float> Damped;

        /// <summary>
        /// Four frames: from each comb's next four outputs (one vector a comb) to what each writes back, frame by
        /// frame as the single steps would.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public (Vector128<float>, Vector128<float>, Vector128<float>, Vector128<float>) Four(Vector128<float> comb0,
            Vector128<float> comb1, Vector128<float> comb2, Vector128<float> comb3, ReadOnlySpan<float> input)
        {
            (Vector128<float> f0, Vector128<float> f1, Vector128<float> f2, Vector128<float> f3) =
                Transpose(comb0, comb1, comb2, comb3);
            Vector128<float> w0 = Step(f0, input[0]), w1 = Step(f1, input[1]);
            Vector128<float> w2 = Step(f2, input[2]), w3 = Step(f3, input[3]);
            return Transpose(w0, w1, w2, w3);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector128<float> Step(Vector128<float> delayed, float input)
        {
            Damped = (delayed * _keep) + (Damped * _damping);
            return Vector128.Create(input) + (Damped * _feedback);
        }

        /// <summary>Four rows of four turned into four columns.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static (Vector128<float>, Vector128<float>, Vector128<float>, Vector128<float>) Transpose(
            Vector128<float> row0, Vector128<float> row1, Vector128<float> row2, Vector128<float> row3)
        {
            Vector128<float> t0 = Sse.UnpackLow(row0, row1), t1 = Sse.UnpackHigh(row0, row1);
            Vector128<float> t2 = Sse.UnpackLow(row2, row3), t3 = Sse.UnpackHigh(row2, row3);
            return (Sse.Shuffle(t0, t2, 0b01_00_01_00), Sse.Shuffle(t0, t2, 0b11_10_11_10),
                Sse.Shuffle(t1, t3, 0b01_00_01_00), Sse.Shuffle(t1, t3, 0b11_10_11_10));
        }
    }
}
