using System.Buffers.Binary;

namespace Vamtquist.Compression;

/// <summary>
/// LZO1X blocks: a greedy compressor and a decompressor that checks every read and write against its buffers,
/// so a damaged block raises <see cref="InvalidDataException"/> instead of reading or writing out of bounds.
/// </summary>
internal static class Lzo1x
{
    private const int HashBits = 14;
    private const int MinMatch = 4;
    private const int MaxDistance = 0xBFFF;

    /// <summary>The largest block that <see cref="Compress"/> can make from length bytes.</summary>
    public static int MaxCompressedLength(int length) => length + (length / 255) + 16;

    /// <summary>Compresses source into destination (at least <see cref="MaxCompressedLength"/> long).</summary>
    public static int Compress(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        var writer = new LzoWriter(destination);
        Span<int> table = new int[1 << HashBits];
        table.Fill(-1);
        int literalStart = 0;
        int ip = 0;
        while (ip + MinMatch <= source.Length)
        {
            uint word = BinaryPrimitives.ReadUInt32LittleEndian(source[ip..]);
            int slot = (int)((word * 2654435761u) >> (32 - HashBits));
            int candidate = table[slot];
            table[slot] = ip;
            if (candidate < 0 || ip - candidate > MaxDistance
                || BinaryPrimitives.ReadUInt32LittleEndian(source[candidate..]) != word)
            {
                ip++;
                continue;
            }

            int length = MinMatch;
            while (ip + length < source.Length && source[candidate + length] == source[ip + length])
            {
                length++;
            }

            writer.Literals(source[literalStart..ip]);
            writer.Match(ip - candidate, length);
            ip += length;
            literalStart = ip;
        }

        writer.Literals(source[literalStart..]);
        writer.End();
        return writer.Position;
    }

    /// <summary>Decompresses one block into destination; returns the number of bytes written.</summary>
    public static int Decompress(ReadOnlySpan<byte> source, Span<byte> destination)
    {
        var reader = new LzoReader(source, destination);
        return reader.Run();
    }
}
