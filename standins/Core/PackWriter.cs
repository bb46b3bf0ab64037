using System.Buffers.Binary;
using System.Text;
using Vamtquist.Compression;

namespace Vamtquist.StandIns.Core;

/// <summary>
/// Writes the core's pack: an index ("VQPI", version, the data file's name, then per file its path, offset,
/// stored size, size and flags; little-endian) and a data file of the files' bytes, each compressed or stored.
/// </summary>
public static class PackWriter
{
    internal const uint Version = 1;

    internal static ReadOnlySpan<byte> Magic => "VQPI"u8;

    /// <summary>
    /// Writes indexPath and, beside it, the data file: dataName, or the index's name with the extension ".dat".
    /// </summary>
    public static void Write(
        string indexPath, IEnumerable<KeyValuePair<string, byte[]>> files, bool compress = true, string? dataName = null)
    {
        string dataPath = dataName is null
            ? Path.ChangeExtension(indexPath, ".dat")
            : Path.Combine(Path.GetDirectoryName(Path.GetFullPath(indexPath))!, dataName);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(indexPath))!);
        using var index = new MemoryStream();
        using var data = new FileStream(dataPath, FileMode.Create, FileAccess.Write);
        var entries = new List<(string Path, long Offset, int Stored, int Size, bool Compressed)>();
        foreach (var (path, bytes) in files)
        {
            byte[] packed = compress ? LzoFrames.Compress(bytes) : bytes;
            bool compressed = compress && packed.Length < bytes.Length;
            byte[] stored = compressed ? packed : bytes;
            entries.Add((path.Replace('\\', '/'), data.Position, stored.Length, bytes.Length, compressed));
            data.Write(stored);
        }

        index.Write(Magic);
        WriteUInt32(index, Version);
        WriteText(index, Path.GetFileName(dataPath));
        WriteUInt32(index, (uint)entries.Count);
        Span<byte> number = stackalloc byte[8];
        foreach (var entry in entries)
        {
            WriteText(index, entry.Path);
            BinaryPrimitives.WriteUInt64LittleEndian(number, (ulong)entry.Offset);
            index.Write(number);
            WriteUInt32(index, (uint)entry.Stored);
            WriteUInt32(index, (uint)entry.Size);
            index.WriteByte(entry.Compressed ? (byte)1 : (byte)0);
        }

        File.WriteAllBytes(indexPath, index.ToArray());
    }

    private static void WriteUInt32(Stream stream, uint value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(bytes, value);
        stream.Write(bytes);
    }

    private static void WriteText(Stream stream, string text)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        if (bytes.Length > ushort.MaxValue)
        {
            throw new ArgumentException("pack path too long: " + text);
        }

        Span<byte> length = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(length, (ushort)bytes.Length);
        stream.Write(length);
        stream.Write(bytes);
    }
}
