namespace Vamtquist.Engine.Audio;

/// <summary>
/// A ring of the latest stereo frames a channel produced. The ring is pinned and starts on a 32-byte boundary, so
/// that a block appended in place can be stored past the caches: it is read back rarely, and the rings of every
/// channel together are far larger than the caches the mixing works in.
/// </summary>
internal sealed class OutputHistory
{
    public const int Frames = 4096;

    private const int Samples = Frames * 2;
    private const int Alignment = 32;

    private readonly float[] _buffer = GC.AllocateArray<float>(Samples + (Alignment / sizeof(float)), pinned: true);
    private readonly int _start;
    private int _next;

    public unsafe OutputHistory()
    {
        fixed (float* first = _buffer)
        {
            int misalignment = (int)((nuint)first % Alignment);
            _start = misalignment == 0 ? 0 : (Alignment - misalignment) / sizeof(float);
        }
    }

    private Span<float> Ring => _buffer.AsSpan(_start, Samples);

    /// <summary>Appends interleaved stereo frames.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        Span<float> ring = Ring;
        while (!stereo.IsEmpty)
        {
            int count = Math.Min(stereo.Length, ring.Length - _next);
            stereo[..count].CopyTo(ring[_next..]);
            _next = (_next + count) % ring.Length;
            stereo = stereo[count..];
        }
    }

    /// <summary>
    /// Appends the next <paramref name="samples"/> interleaved samples in place: gives the ring's run for them, for
    /// the caller to fill, or an empty span (and appends nothing) where they would wrap round the ring. The run
    /// does not move, and it starts on a 32-byte boundary when every append so far was of a multiple of eight.
    /// </summary>
    public Span<float> Append(int samples)
    {
        if (_next + samples > Samples)
        {
            return default;
        }

        Span<float> run = Ring.Slice(_next, samples);
        _next = (_next + samples) % Samples;
        return run;
    }

    public void WriteSilence(int frames)
    {
        Span<float> ring = Ring;
        int left = frames * 2;
        while (left > 0)
        {
            int count = Math.Min(left, ring.Length - _next);
            ring.Slice(_next, count).Clear();
            _next = (_next + count) % ring.Length;
            left -= count;
        }
    }

    /// <summary>Fills the span with the latest samples of one channel (0 left, 1 right), oldest first.</summary>
    public void Read(Span<float> samples, int channel)
    {
        Span<float> ring = Ring;
        int count = Math.Min(samples.Length, Frames);
        samples[count..].Clear();
        int start = _next - (count * 2) + channel;
        for (int i = 0; i < count; i++)
        {
            int index = ((start + (i * 2)) % ring.Length + ring.Length) % ring.Length;
            samples[i] = ring[index];
        }
    }
}
