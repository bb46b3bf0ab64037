using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Vamtquist.Engine.Audio;

/// <summary>The chorus's taps: reads between samples at delays that swing from frame to frame.</summary>
internal sealed partial class DelayLine
{
    /// <summary>
    /// A chorus over one side (0 left, 1 right) of an interleaved stereo block: writes each sample, then puts in
    /// its place the dry part and three taps read between samples at their frame's delays. The ring must hold a
    /// block beyond the longest delay, as the whole block is written before any tap is read.
    /// </summary>
    public void Chorus(Span<float> block, int side, int frames, ReadOnlySpan<float> delay1,
        ReadOnlySpan<float> delay2, ReadOnlySpan<float> delay3, float dry, float wet1, float wet2, float wet3)
    {
        float[] ring = _ring;
        int start = _next;
        int next = start;
        for (int n = 0; n < frames; n++)
        {
            ring[next] = block[(2 * n) + side];
            next = Step(ring, next);
        }

        _next = next;
        Span<float> lanes = stackalloc float[Vector256<float>.Count];
        for (int n = 0; n < frames; n++)
        {
            // Eight frames at once where their taps lie side by side in the ring, as they mostly do: a delay
            // changes by far less than a frame from one frame to the next.
            if (n + 8 <= frames && Vector256.IsHardwareAccelerated &&
                ChorusEight(ring, start + n, delay1[n..], delay2[n..], delay3[n..], dry, wet1, wet2, wet3, lanes))
            {
                for (int k = 0; k < lanes.Length; k++)
                {
                    block[(2 * (n + k)) + side] = lanes[k];
                }

                n += 7;
                continue;
            }

            int at = start + n;
            at = at >= ring.Length ? at - ring.Length : at;
            int after = Step(ring, at);
            block[(2 * n) + side] = (ring[at] * dry) + (Between(ring, after, delay1[n]) * wet1) +
                (Between(ring, after, delay2[n]) * wet2) + (Between(ring, after, delay3[n]) * wet3);
        }
    }

    /// <summary>
    /// Eight frames of a chorus from <paramref name="first"/> on (a place in the ring, maybe one turn beyond it),
    /// as the frame-by-frame sum would give them; false where the frames or a tap's eight reads do not lie in a
    /// row in the ring.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool ChorusEight(float[] ring, int first, ReadOnlySpan<float> delay1, ReadOnlySpan<float> delay2,
        ReadOnlySpan<float> delay3, float dry, float wet1, float wet2, float wet3, Span<float> result)
    {
        int at = first >= ring.Length ? first - ring.Length : first;
        if (at + 8 > ring.Length ||
            !Between(ring, at + 1, delay1, out Vector256<float> tap1) ||
            !Between(ring, at + 1, delay2, out Vector256<float> tap2) ||
            !Between(ring, at + 1, delay3, out Vector256<float> tap3))
        {
            return false;
        }

        Vector256<float> input = Vector256.Create<float>(ring.AsSpan(at));
        Vector256<float> sum = (input * dry) + (tap1 * wet1) + (tap2 * wet2) + (tap3 * wet3);
        sum.CopyTo(result);
        return true;
    }

    /// <summary>
    /// The reads between samples of eight frames in a row, the first read just after <paramref name="after"/>
    /// was written; false unless all eight delays have the same whole part and the reads do not wrap.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool Between(float[] ring, int after, ReadOnlySpan<float> delays, out Vector256<float> value)
    {
        Vector256<float> frames = Vector256.Create<float>(delays);
        Vector256<int> whole = Vector256.ConvertToInt32(frames);
        int first = whole.ToScalar();
        int index = after - first;
        index = index < 0 ? index + ring.Length : index;
        if (!Vector256.EqualsAll(whole, Vector256.Create(first)) || index < 1 || index + 8 > ring.Length)
        {
            value = default;
            return false;
        }

        Vector256<float> near = Vector256.Create<float>(ring.AsSpan(index));
        Vector256<float> far = Vector256.Create<float>(ring.AsSpan(index - 1));
        value = near + ((far - near) * (frames - Vector256.ConvertToSingle(whole)));
        return true;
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
}
