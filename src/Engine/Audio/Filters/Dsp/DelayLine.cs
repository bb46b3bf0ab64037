using System.Runtime.CompilerServices;

namespace Vamtquist.Engine.Audio;

/// <summary>A ring of past samples of one signal, read back by a delay in frames.</summary>
internal sealed class DelayLine
{
    private float[] _ring = new float[2];
    private int _next;

    public int Capacity => _ring.Length;

    /// <summary>Makes room for delays up to a number of frames, dropping the past if it grows.</summary>
    public void Ensure(int frames)
    {
        if (_ring.Length < frames + 2)
        {
            _ring = new float[frames + 2];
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
            ring[next] = signal[n];
            next = Step(ring, next);
            near[n] = Tap(ring, next, nearDelay) * nearGain;
            signal[n] = Tap(ring, next, farDelay);
        }

        _next = next;
    }

    /// <summary>
    /// Four damped feedback combs over a block, side by side: adds each sample that comes out of them to
    /// <paramref name="sum"/>, in the lines' order, and carries each damping filter's state in
    /// <paramref name="damped"/> into the next block. The four damping filters depend on nothing of each other, so
    /// one pass runs them together where one comb after another would wait on each filter's last sample.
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
        for (int n = 0; n < input.Length; n++)
        {
            float x = input[n];
            sum[n] = sum[n] + Comb(ring0, ref next0, delay0, x, keep, damping, feedback0, ref damped0) +
                Comb(ring1, ref next1, delay1, x, keep, damping, feedback1, ref damped1) +
                Comb(ring2, ref next2, delay2, x, keep, damping, feedback2, ref damped2) +
                Comb(ring3, ref next3, delay3, x, keep, damping, feedback3, ref damped3);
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

    private static float Tap(float[] ring, int next, int delay)
    {
        int index = next - delay;
        return ring[index < 0 ? index + ring.Length : index];
    }

    private static int Step(float[] ring, int next) => next + 1 == ring.Length ? 0 : next + 1;

    /// <summary>An all-pass stage over a block, in place.</summary>
    public void AllPass(Span<float> signal, int delay, float diffusion)
    {
        float[] ring = _ring;
        int next = _next;
        for (int n = 0; n < signal.Length; n++)
        {
            int index = next - delay;
            float delayed = ring[index < 0 ? index + ring.Length : index];
            float written = signal[n] + (delayed * diffusion);
            ring[next] = written;
            next = next + 1 == ring.Length ? 0 : next + 1;
            signal[n] = delayed - (written * diffusion);
        }

        _next = next;
    }

    public void Clear() => Array.Clear(_ring);
}
