/*
 * Decodes the fields of one message from a stream holding its frame body; each message's Read must
 * ask for them in the order its Write emitted them. Lengths and counts are checked against the
 * bytes left before anything is allocated, so the stream must support Length and Position. A
 * failed check throws InvalidDataException, which ends the inspector's connection.
 */
using System.Text;

namespace Vamtquist;

/// <summary>Reads what <see cref="InspectorWriter"/> wrote; a count below 1 reads as no list.</summary>
public sealed class InspectorReader(Stream stream)
{
    private readonly BinaryReader _reader = new(stream, Encoding.UTF8, leaveOpen: true);

    public int ReadInt() => _reader.ReadInt32();

    public uint ReadUInt() => _reader.ReadUInt32();

    public bool ReadBool() => _reader.ReadBoolean();

    public string ReadString()
    {
        // BinaryReader's own ReadString expects a different length prefix, so the int32 byte count
        // is read by hand.
        int count = _reader.ReadInt32();
        if (count < 0 || count > stream.Length - stream.Position)
        {
            throw new InvalidDataException("text longer than its message");
        }

        return Encoding.UTF8.GetString(_reader.ReadBytes(count));
    }

    public byte[] ReadBytes(int count)
    {
        // Without this check ReadBytes would quietly return a shorter array at the end of the
        // stream.
        if (count < 0 || count > stream.Length - stream.Position)
        {
            throw new InvalidDataException("bytes longer than their message");
        }

        return _reader.ReadBytes(count);
    }

    /// <summary>
    /// An empty list is written as 0 as well, so it comes back as null and callers must handle
    /// that.
    /// </summary>
    public List<string>? ReadStrings()
    {
        int count = ReadCount();
        if (count < 1)
        {
            return null;
        }

        var list = new List<string>(count);
        for (int i = 0; i < count; i++)
        {
            list.Add(ReadString());
        }

        return list;
    }

    public List<int>? ReadInts()
    {
        int count = ReadCount();
        if (count < 1)
        {
            return null;
        }

        var list = new List<int>(count);
        for (int i = 0; i < count; i++)
        {
            list.Add(ReadInt());
        }

        return list;
    }

    // Each item takes at least four bytes, so a count past that is a broken message, not a huge allocation.
    private int ReadCount()
    {
        int count = _reader.ReadInt32();
        // With 20 bytes left, a count of 5 passes and 6 throws. Negative counts pass here and
        // become null in the callers.
        if (count > (stream.Length - stream.Position) / 4)
        {
            throw new InvalidDataException("list longer than its message");
        }

        return count;
    }
}
