using System.Buffers.Binary;

namespace Vamtquist.Engine.Assets;

/// <summary>The fixed parts of the archive layout, shared by reader and writer; numbers are little-endian.</summary>
internal static class ArchiveFormat
{
    /// <summary>"VQAR".</summary>
    public const uint Magic = 0x52415156;

    public const ushort Version = 1;

    /// <summary>Magic (4), version (2), reserved flags (2), table length (4), table checksum (4).</summary>
    public const int HeaderSize = 16;

    /// <summary>The smallest possible entry: two empty strings, offset, length, checksum, dependency count.</summary>
    public const int MinimumEntrySize = 2 + 2 + 8 + 4 + 4 + 2;

    /// <summary>Names and kinds are short UTF-8 strings with a 16-bit byte count.</summary>
    public const int MaximumStringBytes = ushort.MaxValue;

    /// <summary>CRC-32C of the bytes, as stored for the table and for each payload.</summary>
    public static uint Checksum(ReadOnlySpan<byte> data)
    {
        uint crc = uint.MaxValue;
        int i = 0;
        for (; i + sizeof(ulong) <= data.Length; i += sizeof(ulong))
        {
            crc = BitOperations.Crc32C(crc, BinaryPrimitives.ReadUInt64LittleEndian(data[i..]));
        }

        for (; i < data.Length; i++)
        {
            crc = BitOperations.Crc32C(crc, data[i]);
        }

        return ~crc;
    }
}
