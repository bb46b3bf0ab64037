/*
 * Collects assets through Add and lays them out as header, table and payloads, the layout
 * ArchiveReader expects. Nothing is encoded until WriteTo runs, and ToBytes is the same path into
 * a memory stream. WriteTable and the payload loop both walk the entries in the order they were
 * added, which is what makes the stored offsets true.
 */
using System.Buffers.Binary;
using System.Text;

namespace Vamtquist.Engine.Assets;

/// <summary>Builds an archive in memory and writes it out; the content builder and tests use it.</summary>
internal sealed class ArchiveWriter
{
    private readonly List<(string Name, string Kind, byte[] Payload, string[] Dependencies)> _entries = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public ArchiveWriter(string name, params string[] dependencies)
    {
        Name = name;
        Dependencies = [.. dependencies];
    }

    public string Name { get; }

    /// <summary>Names of the archives that this one's assets refer to.</summary>
    public List<string> Dependencies { get; }

    /// <summary>Adds an asset; names are stored lower-case and must be unique.</summary>
    public ArchiveWriter Add(string name, string kind, byte[] payload, params string[] dependencies)
    {
        string lower = name.ToLowerInvariant();
        if (!_names.Add(lower))
        {
            throw new ArgumentException($"The archive already holds an asset named \"{lower}\".", nameof(name));
        }

        // The payload array is kept, not copied, so a change made to it before writing ends up in
        // the archive.
        _entries.Add((lower, kind, payload, dependencies));
        return this;
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        WriteTo(stream);
        return stream.ToArray();
    }

    public void WriteTo(Stream stream)
    {
        // The table is built first because the header, which precedes it, stores its length and
        // checksum.
        byte[] table = WriteTable();
        Span<byte> header = stackalloc byte[ArchiveFormat.HeaderSize];
        BinaryPrimitives.WriteUInt32LittleEndian(header, ArchiveFormat.Magic);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], ArchiveFormat.Version);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], 0);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], table.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(header[12..], ArchiveFormat.Checksum(table));
        stream.Write(header);
        stream.Write(table);
        // Payloads follow one another without padding, since the table's offsets are plain running
        // sums.
        foreach (var entry in _entries)
        {
            stream.Write(entry.Payload);
        }
    }

    private byte[] WriteTable()
    {
        using var table = new MemoryStream();
        using var writer = new BinaryWriter(table, Encoding.UTF8);
        WriteString(writer, Name.ToLowerInvariant());
        WriteStrings(writer, [.. Dependencies]);
        writer.Write(_entries.Count);
        long offset = 0;
        foreach (var entry in _entries)
        {
            WriteString(writer, entry.Name);
            WriteString(writer, entry.Kind);
            writer.Write(offset);
            writer.Write(entry.Payload.Length);
            writer.Write(ArchiveFormat.Checksum(entry.Payload));
            WriteStrings(writer, entry.Dependencies);
            // Payloads of 10, 0 and 5 bytes get offsets 0, 10 and 10.
            offset += entry.Payload.Length;
        }

        writer.Flush();
        return table.ToArray();
    }

    private static void WriteStrings(BinaryWriter writer, string[] values)
    {
        // A count above 65535 throws OverflowException; unchecked, 65536 would be stored as 0 and
        // the reader would lose its place.
        writer.Write(checked((ushort)values.Length));
        foreach (string value in values)
        {
            WriteString(writer, value.ToLowerInvariant());
        }
    }

    /// <summary>
    /// Writes the 16-bit count that TableReader reads; BinaryWriter's own string overload uses a
    /// variable-length prefix instead. The limit is on UTF-8 bytes, not characters.
    /// </summary>
    private static void WriteString(BinaryWriter writer, string value)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(value);
        writer.Write(checked((ushort)bytes.Length));
        writer.Write(bytes);
    }
}
