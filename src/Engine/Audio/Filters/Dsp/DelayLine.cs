using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Vamtquist.Engine.Audio;

/// <summary>A ring of past samples of one signal, read back by a delay in frames.</summary>
internal sealed partial class DelayLine
{
    private float[] _ring = new float[2];
    private int _next;

    public int Capacity => _ring.Length;

    /// <summary>
    /// Makes room for delays up to a number of frames, dropping the past if it grows. A <paramref name="pinned"/>
    /// ring never moves, for loops that reach it through pointers.
    /// </summary>
    public void Ensure(int frames, bool pinned = false)
    {
        if (_ring.Length < frames + 2)
        {
            _ring = GC.AllocateArray<float>(frames + 2, pinned);
            _next = 0;
        }
    }

    public void Write(float value)
    {
        _ring[_next] = value;
        _next = _next + 1 == _ring.Length ? 0 : _next + 1;
    }

    /// <summary>The sample written <paramref name="frames"/> writes ago (1 is the latest).</summary>
    public float Read(int frames)
    {
        int index = _next - frames;
        return _ring[index < 0 ? index + _ring.Length : index];
    }

    /// <summary>A read between two samples, linearly interpolated.</summary>
    public float Read(float frames)
    {
        int whole = (int)frames;
        float fraction = frames - whole;
        return Read(whole) + ((Read(whole + 1) - Read(whole)) * fraction);
    }

    /// <summary>
    /// Eight frames of an echo on both sides of an interleaved block, as the frame-by-frame echo gives them; false
    /// where the reads or writes would wrap round the rings. The delay is at least eight frames, so none of the
    /// eight reads what another of them writes.
    /// </summary>
    public static bool EchoEight(DelayLine left, DelayLine right, Span<float> block, int delay, float decay, float dry,
        float wet)
    {
        float[] leftRing = left._ring, rightRing = right._ring;
        int next = left._next;
        int read = next - delay;
        read = read < 0 ? read + leftRing.Length : read;
        if (read + 8 > leftRing.Length || next + 8 > leftRing.Length)
        {
            return false;
        }

        Vector256<float> first = Vector256.Create<float>(block), second = Vector256.Create<float>(block[8..]);
        Vector256<float> leftIn = Avx2.Permute4x64(Avx.Shuffle(first, second, 0b10_00_10_00).AsDouble(), 0b11_01_10_00)
            .AsSingle();
        Vector256<float> rightIn = Avx2.Permute4x64(Avx.Shuffle(first, second, 0b11_01_11_01).AsDouble(),
            0b11_01_10_00).AsSingle();
        Vector256<float> leftEcho = Vector256.Create<float>(leftRing.AsSpan(read));
        Vector256<float> rightEcho = Vector256.Create<float>(rightRing.AsSpan(read));
        (leftIn + (leftEcho * decay)).CopyTo(leftRing.AsSpan(next));
        (rightIn + (rightEcho * decay)).CopyTo(rightRing.AsSpan(next));
        Vector256<float> leftOut = (leftIn * dry) + (leftEcho * wet), rightOut = (rightIn * dry) + (rightEcho * wet);
        Vector256<float> low = Avx.UnpackLow(leftOut, rightOut), high = Avx.UnpackHigh(leftOut, rightOut);
        Avx.Permute2x128(low, high, 0x20).CopyTo(block);
        Avx.Permute2x128(low, high, 0x31).CopyTo(block[8..]);
        next = next + 8 == leftRing.Length ? 0 : next + 8;
        left._next = next;
        right._next = next;
        return true;
    }

    /// <summary>
    /// Writes a block and reads two delays after each sample: the nearer into <paramref name="near"/>, scaled by
    /// <paramref name="nearGain"/>, the farther in place of the written sample.
    /// </summary>
    public void Tap(Span<float> signal, Span<float> near, int nearDelay, float nearGain, int farDelay)
    {
        float[] ring = _ring;
        int next = _next;
        near = near[..signal.Length];
        for (int n = 0; n < signal.Length; n++)
        {
            if (Vector256.IsHardwareAccelerated && n + 8 <= signal.Length &&
                TapEight(ring, next, signal.Slice(n, 8), near.Slice(n, 8), nearDelay, nearGain, farDelay))
            {
                next = next + 8 == ring.Length ? 0 : next + 8;
                n += 7;
                continue;
            }

            ring[next] = signal[n];
            next = Step(ring, next);
            near[n] = Tap(ring, next, nearDelay) * nearGain;
            signal[n] = Tap(ring, next, farDelay);
        }

        _next = next;
    }

    /// <summary>
    /// Eight frames of <see cref="Tap(Span{float}, Span{float}, int, float, int)"/> from <paramref name="next"/>,
    /// where neither the writes nor a delay's reads wrap. A delay of more than eight is read before the eight
    /// writes, since a later frame of them may write where it reads; a shorter one after, since it reads what an
    /// earlier frame of them wrote.
    /// </summary>
    private static bool TapEight(float[] ring, int next, Span<float> signal, Span<float> near, int nearDelay,
        float nearGain, int farDelay)
    {
        int length = ring.Length;
        int nearAt = next + 1 - nearDelay, farAt = next + 1 - farDelay;
        nearAt = nearAt < 0 ? nearAt + length : nearAt;
        farAt = farAt < 0 ? farAt + length : farAt;
        if (next + 8 > length || nearAt + 8 > length || farAt + 8 > length)
        {
            return false;
        }

        Vector256<float> nearRead = nearDelay > 8 ? Vector256.Create<float>(ring.AsSpan(nearAt)) : default;
        Vector256<float> farRead = farDelay > 8 ? Vector256.Create<float>(ring.AsSpan(farAt)) : default;
        Vector256.Create<float>(signal).CopyTo(ring.AsSpan(next));
        nearRead = nearDelay > 8 ? nearRead : Vector256.Create<float>(ring.AsSpan(nearAt));
        farRead = farDelay > 8 ? farRead : Vector256.Create<float>(ring.AsSpan(farAt));
        (nearRead * nearGain).CopyTo(near);
        farRead.CopyTo(signal);
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Tap(float[] ring, int next, int delay)
    {
        int index = next - delay;
        return ring[index < 0 ? index + ring.Length : index];
    }

    private static int Step(float[] ring, int next) => next + 1 == ring.Length ? 0 : next + 1;

    /// <summary>
    /// An all-pass stage over a block, in place. Eight frames go at once where neither their reads nor their
    /// writes wrap round the ring: a read lies a whole delay back, so none of the eight reads a sample that
    /// another of them writes later, and each gives what the frame-by-frame stage would.
    /// </summary>
    public unsafe void AllPass(Span<float> signal, int delay, float diffusion)
    {
        float[] ring = _ring;
        int next = _next;
        int n = 0;
        bool wide = Vector256.IsHardwareAccelerated && delay >= Vector256<float>.Count;
        Vector256<float> spread = Vector256.Create(diffusion);
        fixed (float* samples = signal, start = ring)
        {
            while (n < signal.Length)
            {
                int index = next - delay;
                index = index < 0 ? index + ring.Length : index;
                int eights = wide
                    ? Math.Min(signal.Length - n, Math.Min(ring.Length - index, ring.Length - next)) / 8 : 0;
                if (eights > 0)
                {
                    float* input = samples + n, read = start + index, write = start + next;
                    for (nint at = 0; at < 8 * eights; at += 8)
                    {
                        Vector256<float> delayed = Vector256.Load(read + at);
                        Vector256<float> written = Vector256.Load(input + at) + (delayed * spread);
                        written.Store(write + at);
                        (delayed - (written * spread)).Store(input + at);
                    }

                    n += 8 * eights;
                    next += 8 * eights;
                    next = next == ring.Length ? 0 : next;
                    continue;
                }

                float one = ring[index];
                float sum = signal[n] + (one * diffusion);
                ring[next] = sum;
                next = Step(ring, next);
                signal[n] = one - (sum * diffusion);
                n++;
            }
        }

        _next = next;
    }

    public void Clear() => Array.Clear(_ring);
}
