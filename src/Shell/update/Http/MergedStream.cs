/*
 * Joins two streams without copying them together, which lets Md5Helper hash a file followed by
 * its salt in one pass. The merged offset is not stored but is the sum of both positions, which
 * holds as long as the second part stays at 0 until the first is used up. Even plain reading asks
 * the first part for Length and Position, so that part must support them. Disposing the merged
 * stream disposes both parts.
 */
namespace WexoUpdater;

/// <summary>
/// A read-only stream that reads one stream to its end and then a second; it seeks across both when both can.
/// </summary>
public sealed class MergedStream(Stream first, Stream second) : Stream
{
    private readonly Stream s1 = first;
    private readonly Stream s2 = second;

    public override bool CanRead => s1.CanRead && s2.CanRead;

    public override bool CanSeek => s1.CanSeek && s2.CanSeek;

    public override bool CanWrite => false;

    public override long Length => s1.Length + s2.Length;

    public override long Position
    {
        get => s1.Position + s2.Position;
        set => Seek(value, SeekOrigin.Begin);
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        // k is what the first part can still give: with 4 bytes left and a count of 10, 4 come
        // from it and 6 from the second, placed at offset + 4. Math.Max covers a first part
        // positioned past its end, where k is negative.
        long k = Math.Min(count, s1.Length - s1.Position);
        int read = k > 0 ? s1.Read(buffer, offset, (int)k) : 0;
        if (k < count)
        {
            int rest = (int)(count - Math.Max(k, 0));
            read += s2.Read(buffer, offset + (int)Math.Max(k, 0), rest);
        }

        return read;
    }

    public override void Flush()
    {
        s1.Flush();
        s2.Flush();
    }

    public override void Write(byte[] buffer, int offset, int count) =>
        throw new NotSupportedException("Merged stream not support write!");

    /// <summary>Places both parts so that the next read starts at the merged offset.</summary>
    public override long Seek(long offset, SeekOrigin origin)
    {
        if (!CanSeek)
        {
            throw new NotSupportedException("Merged stream can seek only when both of its parts can.");
        }

        long target = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => Position + offset,
            SeekOrigin.End => Length + offset,
            _ => throw new ArgumentOutOfRangeException(nameof(origin)),
        };
        ArgumentOutOfRangeException.ThrowIfNegative(target, nameof(offset));
        // With a first part of 100 bytes, target 130 puts the parts at 100 and 30, and target 40
        // puts them at 40 and 0.
        s1.Position = Math.Min(target, s1.Length);
        s2.Position = Math.Max(0, target - s1.Length);
        return target;
    }

    public override void SetLength(long value) =>
        throw new NotSupportedException("Merged stream not support write!");

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            s1.Dispose();
            s2.Dispose();
        }

        base.Dispose(disposing);
    }
}
