/*
 * Streams float audio into a WAV file whose length is not known at the start. The constructor
 * writes a header claiming no data, which reserves its 44 bytes; Write appends samples behind it
 * and counts their bytes. Flush rewrites the header in place from that count, so between flushes
 * the header lags behind the data.
 */
using System.Buffers.Binary;

namespace Vamtquist.Engine;

/// <summary>
/// Writes interleaved stereo float samples to a WAV file (32-bit float, 48 kHz) as they come; the header's sizes
/// are brought up to date by <see cref="Flush"/> and when it is disposed.
/// </summary>
public sealed class WavFileSink : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly FileStream _file;
    private readonly byte[] _buffer = new byte[4096 * sizeof(float)];
    private long _dataBytes;

    public WavFileSink(string path)
    {
        // An existing file at the path is emptied; other processes may open it for reading
        // meanwhile.
        _file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        _file.Write(Header(0));
    }

    public string Path => _file.Name;

    /// <summary>Stereo frames written so far.</summary>
    public long FramesWritten => _dataBytes / (2 * sizeof(float));

    public void Write(ReadOnlySpan<float> stereo)
    {
        while (!stereo.IsEmpty)
        {
            // The buffer holds 4096 samples, so 10,000 go out as 4096, 4096 and 1808.
            int count = Math.Min(stereo.Length, _buffer.Length / sizeof(float));
            for (int i = 0; i < count; i++)
            {
                BinaryPrimitives.WriteSingleLittleEndian(_buffer.AsSpan(i * sizeof(float)), stereo[i]);
            }

            _file.Write(_buffer, 0, count * sizeof(float));
            _dataBytes += count * sizeof(float);
            stereo = stereo[count..];
        }
    }

    /// <summary>Brings the header up to date and pushes everything to the disk.</summary>
    public void Flush()
    {
        long end = _file.Position;
        _file.Position = 0;
        _file.Write(Header(_dataBytes));
        // Back to the end of the data, or the next Write would overwrite the first samples.
        _file.Position = end;
        _file.Flush();
    }

    public void Dispose()
    {
        // Must come before the stream closes, since it seeks and writes.
        Flush();
        _file.Dispose();
    }

    private static byte[] Header(long dataBytes)
    {
        const int channels = 2;
        const int rate = Audio.Mixer.SampleRate;
        // The cap keeps the RIFF size below from wrapping its 32 bits. One second is 48,000 * 8 =
        // 384,000 data bytes, giving a RIFF size of 384,036.
        uint data = (uint)Math.Min(dataBytes, uint.MaxValue - HeaderBytes);
        var header = new byte[HeaderBytes];
        Span<byte> h = header;
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], data + HeaderBytes - 8);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(h[20..], 3);
        BinaryPrimitives.WriteInt16LittleEndian(h[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(h[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(h[28..], rate * channels * sizeof(float));
        BinaryPrimitives.WriteInt16LittleEndian(h[32..], channels * sizeof(float));
        BinaryPrimitives.WriteInt16LittleEndian(h[34..], 32);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], data);
        return header;
    }
}
