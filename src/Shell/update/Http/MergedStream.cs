namespace WexoUpdater;

/// <summary>A read-only stream that reads one stream to its end and then a second.</summary>
public sealed class MergedStream(Stream first, Stream second) : Stream
{
    private readonly Stream s1 = first;
    private readonly Stream s2 = second;

    public override bool CanRead => s1.CanRead && s2.CanRead;

    public override bool CanSeek => s1.CanSeek && s2.CanSeek;

    public override bool CanWrite => s1.CanWrite && s2.CanWrite;

    public override long Length => s1.Length + s2.Length;

    public override long Position
    {
        get => s1.Position + s2.Position;
        set => throw new NotImplementedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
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
        throw new NotImplementedException("Merged stream not support write!");

    public override long Seek(long offset, SeekOrigin origin) => throw new NotImplementedException();

    public override void SetLength(long value) => throw new NotImplementedException();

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
