namespace Vamtquist.Engine.Audio;

/// <summary>A ring of the latest stereo frames a channel produced.</summary>
internal sealed class OutputHistory
{
    public const int Frames = 4096;

    private readonly float[] _ring = new float[Frames * 2];
    private int _next;

    /// <summary>Appends interleaved stereo frames.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        while (!stereo.IsEmpty)
        {
            int count = Math.Min(stereo.Length, _ring.Length - _next);
            stereo[..count].CopyTo(_ring.AsSpan(_next));
            _next = (_next + count) % _ring.Length;
            stereo = stereo[count..];
        }
    }

    /// <summary>
    /// Appends the next <paramref name="samples"/> interleaved samples in place: gives the ring's run for them, for
    /// the caller to fill, or an empty span (and appends nothing) where they would wrap round the ring.
    /// </summary>
    public Span<float> Append(int samples)
    {
        if (_next + samples > _ring.Length)
        {
            return default;
        }

        Span<float> run = _ring.AsSpan(_next, samples);
        _next = (_next + samples) % _ring.Length;
        return run;
    }

    public void WriteSilence(int frames)
    {
        int left = frames * 2;
        while (left > 0)
        {
            int count = Math.Min(left, _ring.Length - _next);
            _ring.AsSpan(_next, count).Clear();
            _next = (_next + count) % _ring.Length;
            left -= count;
        }
    }

    /// <summary>Fills the span with the latest samples of one channel (0 left, 1 right), oldest first.</summary>
    public void Read(Span<float> samples, int channel)
    {
        int count = Math.Min(samples.Length, Frames);
        samples[count..].Clear();
        int start = _next - (count * 2) + channel;
        for (int i = 0; i < count; i++)
        {
            int index = ((start + (i * 2)) % _ring.Length + _ring.Length) % _ring.Length;
            samples[i] = _ring[index];
        }
    }
}
