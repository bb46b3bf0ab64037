using System.Buffers.Binary;

namespace tarselsdk;

/// <summary>
/// The record and position formats of the file queues: a record is a 4-byte little-endian length and its bytes; a
/// position file holds one 8-byte little-endian integer. Each stream operation holds the stream's own lock.
/// </summary>
internal static class FileUtil
{
    public static void CreateWhenNoExist(string dir) => Directory.CreateDirectory(dir);

    public static void WriteQueueData(FileStream stream, byte[] data)
    {
        lock (stream)
        {
            Span<byte> length = stackalloc byte[4];
            BinaryPrimitives.WriteInt32LittleEndian(length, data.Length);
            stream.Seek(0, SeekOrigin.End);
            stream.Write(length);
            stream.Write(data);
            stream.Flush();
        }
    }

    public static byte[] ReadQueueData(FileStream stream, long readPos)
    {
        lock (stream)
        {
            Span<byte> length = stackalloc byte[4];
            stream.Seek(readPos, SeekOrigin.Begin);
            stream.ReadExactly(length);
            byte[] data = new byte[BinaryPrimitives.ReadInt32LittleEndian(length)];
            stream.ReadExactly(data);
            return data;
        }
    }

    public static long ReadIndexFile(FileStream stream)
    {
        lock (stream)
        {
            Span<byte> value = stackalloc byte[8];
            stream.Seek(0, SeekOrigin.Begin);
            stream.ReadAtLeast(value, value.Length, throwOnEndOfStream: false);
            return BinaryPrimitives.ReadInt64LittleEndian(value);
        }
    }

    public static void WriteIndexFile(FileStream stream, long value)
    {
        lock (stream)
        {
            Span<byte> bytes = stackalloc byte[8];
            BinaryPrimitives.WriteInt64LittleEndian(bytes, value);
            stream.Seek(0, SeekOrigin.Begin);
            stream.Write(bytes);
            stream.Flush();
        }
    }

    /// <summary>
    /// Cuts a data file at its first torn record: a length that is negative or runs past the end, or a length
    /// prefix cut short. Returns the file's length afterwards.
    /// </summary>
    /// <summary>
    /// The start of the record that holds position, or the end of the whole records: a damaged read position then
    /// sends a record again at worst, rather than reading a length out of the middle of one.
    /// </summary>
    public static long RecordStartAtOrBefore(FileStream stream, long position, long whole)
    {
        if (position <= 0)
        {
            return 0;
        }

        if (position >= whole)
        {
            return whole;
        }

        lock (stream)
        {
            Span<byte> length = stackalloc byte[4];
            long start = 0;
            while (start < whole)
            {
                stream.Seek(start, SeekOrigin.Begin);
                stream.ReadExactly(length);
                long next = start + 4 + BinaryPrimitives.ReadInt32LittleEndian(length);
                if (next > position)
                {
                    return start;
                }

                start = next;
            }

            return whole;
        }
    }

    public static long CutAtFirstTornRecord(FileStream stream)
    {
        lock (stream)
        {
            Span<byte> length = stackalloc byte[4];
            long end = stream.Length;
            long pos = 0;
            while (pos < end)
            {
                if (end - pos < 4)
                {
                    break;
                }

                stream.Seek(pos, SeekOrigin.Begin);
                stream.ReadExactly(length);
                int n = BinaryPrimitives.ReadInt32LittleEndian(length);
                if (n < 0 || n > end - pos - 4)
                {
                    break;
                }

                pos += 4 + n;
            }

            if (pos < end)
            {
                stream.SetLength(pos);
                stream.Flush();
            }

            return pos;
        }
    }

    public static void DeleteFile(string path)
    {
        if (File.Exists(path))
        {
            File.Delete(path);
        }
    }

    public static void DeleteDirWhenEmpty(string dir)
    {
        if (Directory.Exists(dir) && !Directory.EnumerateFileSystemEntries(dir).Any())
        {
            Directory.Delete(dir);
        }
    }
}
