using System.Buffers.Binary;

namespace Vamtquist.Compression;

/// <summary>
/// Our framing of LZO1X blocks for whole files: "VQLZ", the total length (uint64), then blocks of at most
/// 256 KiB, each as its raw length and stored length (uint32) and its bytes; a block whose stored length equals
/// its raw length is stored as it is. All numbers are little-endian.
/// </summary>
internal static class LzoFrames
{
    public const int BlockSize = 256 * 1024;

    private static ReadOnlySpan<byte> Magic => "VQLZ"u8;

    public static byte[] Compress(ReadOnlySpan<byte> data)
    {
        using var output = new MemoryStream();
        Span<byte> header = stackalloc byte[12];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteUInt64LittleEndian(header[4..], (ulong)data.Length);
        output.Write(header);
        var packed = new byte[Lzo1x.MaxCompressedLength(BlockSize)];
        Span<byte> sizes = stackalloc byte[8];
        for (int offset = 0; offset < data.Length; offset += BlockSize)
        {
            ReadOnlySpan<byte> block = data.Slice(offset, Math.Min(BlockSize, data.Length - offset));
            int length = Lzo1x.Compress(block, packed);
            bool stored = length >= block.Length;
            BinaryPrimitives.WriteUInt32LittleEndian(sizes, (uint)block.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(sizes[4..], (uint)(stored ? block.Length : length));
            output.Write(sizes);
            output.Write(stored ? block : packed.AsSpan(0, length));
        }

        return output.ToArray();
    }

    /// <summary>The original bytes; a damaged or truncated frame raises <see cref="InvalidDataException"/>.</summary>
    public static byte[] Decompress(ReadOnlySpan<byte> framed)
    {
        if (framed.Length < 12 || !framed[..4].SequenceEqual(Magic))
        {
            throw new InvalidDataException("not a compressed file");
        }

        ulong total = BinaryPrimitives.ReadUInt64LittleEndian(framed[4..]);
        if (total > (ulong)Array.MaxLength)
        {
            throw new InvalidDataException("compressed file too large");
        }

        var data = new byte[(int)total];
        int at = 12;
        int written = 0;
        while (written < data.Length)
        {
            if (framed.Length - at < 8)
            {
                throw new InvalidDataException("compressed file truncated");
            }

            uint raw = BinaryPrimitives.ReadUInt32LittleEndian(framed[at..]);
            uint stored = BinaryPrimitives.ReadUInt32LittleEndian(framed[(at + 4)..]);
            at += 8;
            if (raw == 0 || raw > BlockSize || raw > data.Length - written || stored > framed.Length - at)
            {
                throw new InvalidDataException("compressed file damaged");
            }

            ReadOnlySpan<byte> block = framed.Slice(at, (int)stored);
            Span<byte> target = data.AsSpan(written, (int)raw);
            if (stored == raw)
            {
                block.CopyTo(target);
            }
            else if (Lzo1x.Decompress(block, target) != raw)
            {
                throw new InvalidDataException("compressed block has the wrong length");
            }

            at += (int)stored;
            written += (int)raw;
        }

        return data;
    }
}
