namespace Vamtquist.StandIns.Server;

/// <summary>A response body that passes on so many bytes and then drops the connection.</summary>
internal sealed class CuttingStream(Stream inner, long limit, Action dropConnection) : Stream
{
    private long _written;

    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => _written;
        set => throw new NotSupportedException();
    }

    public override void Write(byte[] buffer, int offset, int count) =>
        WriteAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        long room = limit - _written;
        if (room <= 0)
        {
            dropConnection();
            return;
        }

        var part = buffer.Length <= room ? buffer : buffer[..(int)room];
        await inner.WriteAsync(part, cancellationToken).ConfigureAwait(false);
        _written += part.Length;
        if (_written >= limit)
        {
            await inner.FlushAsync(cancellationToken).ConfigureAwait(false);
            dropConnection();
        }
    }

    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();

    public override void Flush()
    {
    }

    public override Task FlushAsync(CancellationToken cancellationToken) =>
        _written >= limit ? Task.CompletedTask : inner.FlushAsync(cancellationToken);

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();
}
