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
    /// A damped feedback comb over a block: adds each sample that comes out to <paramref name="sum"/>; gives the
    /// damping filter's state to carry into the next block.
    /// </summary>
    public float Comb(ReadOnlySpan<float> input, Span<float> sum, int delay, float damping, float feedback, float damped)
    {
        float[] ring = _ring;
        int next = _next;
        for (int n = 0; n < input.Length; n++)
        {
            int index = next - delay;
            float delayed = ring[index < 0 ? index + ring.Length : index];
            damped = (delayed * (1 - damping)) + (damped * damping);
            ring[next] = input[n] + (damped * feedback);
            next = next + 1 == ring.Length ? 0 : next + 1;
            sum[n] += delayed;
        }

        _next = next;
        return damped;
    }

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
