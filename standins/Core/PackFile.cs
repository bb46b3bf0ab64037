/*
 * Looks files up by path in an index held in memory and reads their bytes from one open data
 * stream. Open fills the index through PackIndexReader and then opens the stream; Read and Size
 * try the pack first and the loose folder second. The stream being non-null is what marks a pack
 * as open. Close drops the stream and index but keeps the loose folder, which is set separately.
 */
using System.Buffers.Binary;
using System.Text;
using Vamtquist.Compression;

namespace Vamtquist.StandIns.Core;

/// <summary>
/// Serves files from the open pack ("pack.idx" and the data file it names), else from a loose folder. Paths are
/// matched without regard to case, with "\" and "/" alike.
/// </summary>
internal static class PackFile
{
    private static readonly Dictionary<string, PackEntry> Entries = new(StringComparer.OrdinalIgnoreCase);
    private static FileStream? s_data;
    private static string? s_looseFolder;

    public static void Open(string indexPath)
    {
        // Drops the previous pack first, so an Open that fails leaves no pack open.
        Close();
        byte[] index = File.ReadAllBytes(indexPath);
        var reader = new PackIndexReader(index);
        string dataName = reader.ReadHeader();
        int count = reader.ReadInt32();
        for (int i = 0; i < count; i++)
        {
            PackEntry entry = reader.ReadEntry(out string path);
            // A path listed twice, or differing only in case or slashes, keeps its last entry.
            Entries[Normalise(path)] = entry;
        }

        string folder = Path.GetDirectoryName(Path.GetFullPath(indexPath))!;
        // Opened last, and found beside the index whatever the working directory. If anything
        // above throws, s_data stays null and lookups ignore entries already read.
        s_data = new FileStream(Path.Combine(folder, dataName), FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    public static void Close()
    {
        s_data?.Dispose();
        s_data = null;
        Entries.Clear();
    }

    public static void SetLooseFolder(string folder) => s_looseFolder = folder;

    /// <summary>The file's bytes, or null when neither the pack nor the loose folder has it.</summary>
    public static byte[]? Read(string path)
    {
        if (s_data is not null && Entries.TryGetValue(Normalise(path), out PackEntry entry))
        {
            var stored = new byte[entry.StoredSize];
            s_data.Seek(entry.Offset, SeekOrigin.Begin);
            s_data.ReadExactly(stored);
            return entry.Compressed ? LzoFrames.Decompress(stored) : stored;
        }

        // Rooted paths are refused because Path.Combine would drop the loose folder for them. The
        // ".." test is on plain text, so a name like "a..b.lua" is refused too.
        if (s_looseFolder is not null && !Path.IsPathRooted(path) && !path.Contains(".."))
        {
            string loose = Path.Combine(s_looseFolder, path);
            return File.Exists(loose) ? File.ReadAllBytes(loose) : null;
        }

        return null;
    }

    /// <summary>The file's size in bytes, or 0 when it is not found.</summary>
    public static int Size(string path)
    {
        if (s_data is not null && Entries.TryGetValue(Normalise(path), out PackEntry entry))
        {
            // Taken from the index, so nothing is read or decompressed.
            return entry.Size;
        }

        return Read(path)?.Length ?? 0;
    }

    /// <summary>
    /// Makes the key used for both storing and lookup, so the two must go on sharing it:
    /// "\Script\a.lua" becomes "Script/a.lua". Case is left to the dictionary's comparer.
    /// </summary>
    private static string Normalise(string path) => path.Replace('\\', '/').TrimStart('/');

    /// <summary>
    /// A forward-only cursor: each read moves _at, so calls must follow the index layout of header,
    /// count, then entries. Reading past the end throws.
    /// </summary>
    private ref struct PackIndexReader(ReadOnlySpan<byte> bytes)
    {
        private readonly ReadOnlySpan<byte> _bytes = bytes;
        private int _at;

        public string ReadHeader()
        {
            // The length test comes first so that the 4 magic bytes and the 4 version bytes can be
            // read; the data file's name starts at byte 8.
            if (_bytes.Length < 8 || !_bytes[..4].SequenceEqual(PackWriter.Magic) || ReadAt32(4) != PackWriter.Version)
            {
                throw new InvalidDataException("not a pack index");
            }

            _at = 8;
            return ReadText();
        }

        public int ReadInt32()
        {
            int value = (int)ReadAt32(_at);
            _at += 4;
            return value;
        }

        /// <summary>
        /// An entry is its path, an 8-byte offset, two 4-byte sizes and a flag byte whose lowest
        /// bit means compressed. For the 12-byte path "Script/a.lua" that is 2 + 12 + 8 + 4 + 4 + 1
        /// = 31 bytes.
        /// </summary>
        public PackEntry ReadEntry(out string path)
        {
            path = ReadText();
            long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(_bytes[_at..]);
            _at += 8;
            int stored = ReadInt32();
            int size = ReadInt32();
            bool compressed = (_bytes[_at++] & 1) != 0;
            return new PackEntry(offset, stored, size, compressed);
        }

        private string ReadText()
        {
            // The 2-byte prefix counts UTF-8 bytes, not characters, and doesn't include itself.
            int length = BinaryPrimitives.ReadUInt16LittleEndian(_bytes[_at..]);
            string text = Encoding.UTF8.GetString(_bytes.Slice(_at + 2, length));
            _at += 2 + length;
            return text;
        }

        private readonly uint ReadAt32(int at) => BinaryPrimitives.ReadUInt32LittleEndian(_bytes[at..]);
    }
}
