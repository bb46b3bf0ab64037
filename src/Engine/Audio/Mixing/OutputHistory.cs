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
        for (int i = 0; i < stereo.Length; i++)
        {
            _ring[_next] = stereo[i];
            _next = (_next + 1) % _ring.Length;
        }
    }

    public void WriteSilence(int frames)
    {
        for (int i = 0; i < frames * 2; i++)
        {
            _ring[_next] = 0;
            _next = (_next + 1) % _ring.Length;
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
