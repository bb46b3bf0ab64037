/*
 * Walks the chunks of a RIFF file in order, remembers the format chunk's fields and, at the first
 * data chunk, converts its bytes to interleaved floats and returns without reading further.
 * Samples works out how many whole frames there are, and Sample converts each value by format and
 * width. AudioClip.LoadData catches the InvalidDataException thrown here and marks the clip
 * failed.
 */
using System.Buffers.Binary;

namespace Vamtquist.Engine.Audio;

/// <summary>Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32- or 64-bit floats.</summary>
internal static class WavDecoder
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    /// <exception cref="InvalidDataException">The file is damaged or of a kind not played.</exception>
    public static AudioClipData Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file[..4].SequenceEqual("RIFF"u8) || !file[8..12].SequenceEqual("WAVE"u8))
        {
            throw new InvalidDataException("no RIFF WAVE header");
        }

        // Format fields are read as unsigned 16-bit, so -1 can only mean that no format chunk has
        // come yet.
        int format = -1, channels = 0, rate = 0, bits = 0;
        int offset = 12;
        while (offset + 8 <= file.Length)
        {
            ReadOnlySpan<byte> id = file.Slice(offset, 4);
            long size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            int body = offset + 8;
            int available = (int)Math.Min(size, file.Length - body);
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16)
                {
                    throw new InvalidDataException("a short format chunk");
                }

                ReadOnlySpan<byte> fmt = file.Slice(body, available);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible header keeps the real format code in the first two bytes of its
                // sub-format, at offset 24, hence the need for 26 bytes.
                if (format == FormatExtensible && available >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (format < 0)
                {
                    throw new InvalidDataException("sample data before the format chunk");
                }

                // A writer that was cut off leaves a size larger than the file: keep what is there.
                return Samples(file.Slice(body, available), format, channels, rate, bits);
            }

            // Chunk bodies are padded to an even length that the size leaves out: a size of 5
            // advances by 6.
            offset = body + (int)Math.Min(size + (size & 1), int.MaxValue - body);
        }

        throw new InvalidDataException("no sample data");
    }

    private static AudioClipData Samples(ReadOnlySpan<byte> data, int format, int channels, int rate, int bits)
    {
        // This keeps both divisors below above zero; the AudioClipData constructor rejects more
        // than two channels or a rate of zero or less.
        if (channels < 1 || bits < 8 || bits % 8 != 0)
        {
            throw new InvalidDataException($"{channels} channels of {bits} bits");
        }

        int width = bits / 8;
        // Integer division drops a trailing partial frame: 10 bytes of 16-bit stereo hold 5
        // values, of which 4 are kept.
        int count = data.Length / width / channels * channels;
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            samples[i] = Sample(data.Slice(i * width, width), format, bits);
        }

        return new AudioClipData(samples, channels, rate);
    }

    /// <summary>
    /// 8-bit samples are unsigned around 128, so 0 gives -1 and 128 gives 0. The 24-bit case fills
    /// the top three bytes of an int and shifts back down to carry the sign: FF FF FF becomes -1,
    /// not 16777215. Float samples pass through without clamping.
    /// </summary>
    private static float Sample(ReadOnlySpan<byte> bytes, int format, int bits) => (format, bits) switch
    {
        (FormatPcm, 8) => (bytes[0] - 128) / 128f,
        (FormatPcm, 16) => BinaryPrimitives.ReadInt16LittleEndian(bytes) / 32768f,
        (FormatPcm, 24) => ((bytes[0] << 8 | bytes[1] << 16 | bytes[2] << 24) >> 8) / 8388608f,
        (FormatPcm, 32) => (float)(BinaryPrimitives.ReadInt32LittleEndian(bytes) / 2147483648.0),
        (FormatFloat, 32) => BinaryPrimitives.ReadSingleLittleEndian(bytes),
        (FormatFloat, 64) => (float)BinaryPrimitives.ReadDoubleLittleEndian(bytes),
        _ => throw new InvalidDataException($"sample format {format} of {bits} bits"),
    };
}
