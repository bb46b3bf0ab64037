namespace Vamtquist.Engine.Audio;

/// <summary>
/// A block of samples that starts on a cache line and never moves. A block where it happened to lie would put every
/// other vector of the loops that read and write it across two cache lines, in some runs and not in others.
/// </summary>
internal sealed class AlignedBlock
{
    private const int Alignment = 64;

    private readonly float[] _buffer;
    private readonly int _start;
    private readonly int _length;

    public unsafe AlignedBlock(int length)
    {
        _length = length;
        _buffer = GC.AllocateArray<float>(length + (Alignment / sizeof(float)), pinned: true);
        fixed (float* first = _buffer)
        {
            int misalignment = (int)((nuint)first % Alignment);
            _start = misalignment == 0 ? 0 : (Alignment - misalignment) / sizeof(float);
        }
    }

    public Span<float> Span => _buffer.AsSpan(_start, _length);
}
