/*
 * Passes writes through to the inner stream until the limit is reached, then calls the drop
 * action, with the running count kept in the base class.
 */
namespace Vamtquist.StandIns.Server;

/// <summary>A response body that passes on so many bytes and then drops the connection.</summary>
internal sealed class CuttingStream(Stream inner, long limit, Action dropConnection) : WriteOnlyBody
{
    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        long room = limit - Written;
        // Also covers a limit of zero, where the first write drops the connection with nothing
        // sent.
        if (room <= 0)
        {
            dropConnection();
            return;
        }

        // With a limit of 10 and 8 bytes written, a 5-byte buffer is cut to 2.
        var part = buffer.Length <= room ? buffer : buffer[..(int)room];
        await inner.WriteAsync(part, cancellationToken).ConfigureAwait(false);
        Written += part.Length;
        if (Written >= limit)
        {
            // Pushes the allowed bytes out before the drop, which could otherwise discard them.
            await inner.FlushAsync(cancellationToken).ConfigureAwait(false);
            dropConnection();
        }
    }

    public override Task FlushAsync(CancellationToken cancellationToken) =>
        Written >= limit ? Task.CompletedTask : inner.FlushAsync(cancellationToken);
}
