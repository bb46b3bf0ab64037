/*
 * Turns the front of an archive into an ArchiveTable without reading a payload. ReadTable checks
 * the header field by field and verifies the table's checksum, then ParseTable walks those bytes
 * in the order ArchiveWriter wrote them. TableReader holds the one cursor, so a field skipped or
 * read out of order shifts every field after it. Header and table faults are thrown as the
 * InvalidDataException that Damaged builds.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vamtquist.Engine.Assets;

/// <summary>
/// Reads and checks an archive's header and table. Every count and length is bounded by the bytes that are
/// really there before anything is allocated, so a damaged or cut file fails with its name instead of crashing.
/// </summary>
internal static class ArchiveReader
{
    public static ArchiveTable ReadTable(ArchiveSource source)
    {
        string label = source.Label;
        long length = source.Length;
        if (length < ArchiveFormat.HeaderSize)
        {
            throw Damaged(label, "it is too short to be an archive");
        }

        Span<byte> header = stackalloc byte[ArchiveFormat.HeaderSize];
        source.Read(0, header);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != ArchiveFormat.Magic)
        {
            throw Damaged(label, "it is not an archive");
        }

        ushort version = BinaryPrimitives.ReadUInt16LittleEndian(header[4..]);
        if (version != ArchiveFormat.Version)
        {
            throw Damaged(label, $"its version {version} is not {ArchiveFormat.Version}");
        }

        uint tableLength = BinaryPrimitives.ReadUInt32LittleEndian(header[8..]);
        // The source holds at least the 16 header bytes by now, so the subtraction cannot go
        // negative: 100 bytes allow a table of at most 84.
        if (tableLength > length - ArchiveFormat.HeaderSize)
        {
            throw Damaged(label, "its table runs past the end of the file");
        }

        byte[] table = new byte[tableLength];
        source.Read(ArchiveFormat.HeaderSize, table);
        // Checked before parsing, so ParseTable sees only bytes that match the stored checksum.
        // The header itself is not covered by it.
        if (ArchiveFormat.Checksum(table) != BinaryPrimitives.ReadUInt32LittleEndian(header[12..]))
        {
            throw Damaged(label, "its table is damaged");
        }

        // Entry offsets count from here: a table of 84 bytes puts offset 0 at byte 100 of the
        // source.
        long payloadStart = ArchiveFormat.HeaderSize + (long)tableLength;
        return ParseTable(table, label, payloadStart, length - payloadStart);
    }

    private static ArchiveTable ParseTable(byte[] table, string label, long payloadStart, long payloadLength)
    {
        var reader = new TableReader(table, label);
        string name = reader.String();
        string[] dependencies = reader.Strings();
        uint count = reader.UInt32();
        // An entry takes at least 22 bytes, so 100 bytes left allow 4 entries. This bounds the
        // list's capacity and keeps the cast to int from overflowing.
        if (count > (table.Length - reader.Position) / ArchiveFormat.MinimumEntrySize)
        {
            throw Damaged(label, $"its table claims {count} entries");
        }

        var entries = new List<ArchiveEntry>((int)count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            string entryName = reader.String();
            string kind = reader.String();
            long offset = reader.Int64();
            int entryLength = reader.Int32();
            uint checksum = reader.UInt32();
            string[] entryDependencies = reader.Strings();
            // Subtracting the length, rather than adding it to the offset, keeps a huge offset
            // from overflowing. With 50 payload bytes, a 20-byte entry may start at 30 but not at
            // 31.
            if (offset < 0 || entryLength < 0 || offset > payloadLength - entryLength)
            {
                throw Damaged(label, $"\"{entryName}\" lies outside the file");
            }

            // The comparison is ordinal, so names differing in case count as two. ArchiveTable's
            // index by name would keep only the last of two equal ones.
            if (!names.Add(entryName))
            {
                throw Damaged(label, $"\"{entryName}\" appears twice");
            }

            entries.Add(new ArchiveEntry(entryName, kind, offset, entryLength, checksum, entryDependencies));
        }

        return new ArchiveTable(name, dependencies, entries) { PayloadStart = payloadStart };
    }

    public static InvalidDataException Damaged(string label, string why) =>
        new($"The archive \"{label}\" is damaged: {why}.");

    /// <summary>Reads the table's fields, failing with the archive's name where the bytes run out.</summary>
    private ref struct TableReader(byte[] table, string label)
    {
        public int Position { get; private set; }

        public uint UInt32() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));

        public int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

        public long Int64() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));

        public string String()
        {
            ushort byteCount = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
            return Encoding.UTF8.GetString(Take(byteCount));
        }

        public string[] Strings()
        {
            ushort count = BinaryPrimitives.ReadUInt16LittleEndian(Take(2));
            // Even an empty string takes its 2-byte count, so 10 bytes left allow at most 5
            // strings.
            if (count > (table.Length - Position) / 2)
            {
                throw Damaged(label, $"its table claims {count} names");
            }

            string[] values = new string[count];
            for (int i = 0; i < count; i++)
            {
                values[i] = String();
            }

            return values;
        }

        /// <summary>
        /// Every field passes through this bounds check. The result is a view into the table, not a
        /// copy, and Position moves only once the check has passed.
        /// </summary>
        private ReadOnlySpan<byte> Take(int count)
        {
            if (count > table.Length - Position)
            {
                throw Damaged(label, "its table ends early");
            }

            ReadOnlySpan<byte> span = table.AsSpan(Position, count);
            Position += count;
            return span;
        }
    }
}
