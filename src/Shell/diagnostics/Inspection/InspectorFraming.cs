using System.Buffers.Binary;

namespace Vamtquist;

/// <summary>
/// One frame on the inspection connection: a uint32 little-endian byte count of what follows, a uint16
/// little-endian message id, then the message's fields.
/// </summary>
public static class InspectorFraming
{
    /// <summary>Frames longer than this are refused, so a broken peer cannot make the client allocate without end.</summary>
    public const int MaxFrameBytes = 64 << 20;

    public static void WriteFrame(Stream stream, IInspectorMessage message)
    {
        using var body = new MemoryStream();
        var writer = new InspectorWriter(body);
        message.Write(writer);
        writer.Flush();
        Span<byte> header = stackalloc byte[6];
        BinaryPrimitives.WriteUInt32LittleEndian(header, (uint)(body.Length + 2));
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], InspectorMessages.IdOf(message.GetType()));
        stream.Write(header);
        body.Position = 0;
        body.CopyTo(stream);
        stream.Flush();
    }

    /// <summary>
    /// Reads one whole frame; null at the end of the stream. A frame of an unknown id is skipped and reads as an
    /// empty result so the connection goes on.
    /// </summary>
    public static IInspectorMessage? ReadFrame(Stream stream, out bool known)
    {
        known = false;
        Span<byte> header = stackalloc byte[4];
        if (!ReadAll(stream, header))
        {
            return null;
        }

        uint length = BinaryPrimitives.ReadUInt32LittleEndian(header);
        if (length < 2 || length > MaxFrameBytes)
        {
            throw new InvalidDataException("inspection frame of " + length + " bytes");
        }

        byte[] frame = new byte[length];
        if (!ReadAll(stream, frame))
        {
            return null;
        }

        IInspectorMessage? message = InspectorMessages.Create(BinaryPrimitives.ReadUInt16LittleEndian(frame));
        if (message is null)
        {
            return new rdtTcpMessageGetRoots();
        }

        known = true;
        using var body = new MemoryStream(frame, 2, frame.Length - 2, writable: false);
        message.Read(new InspectorReader(body));
        return message;
    }

    private static bool ReadAll(Stream stream, Span<byte> into)
    {
        while (into.Length > 0)
        {
            int read = stream.Read(into);
            if (read == 0)
            {
                return false;
            }

            into = into[read..];
        }

        return true;
    }
}
