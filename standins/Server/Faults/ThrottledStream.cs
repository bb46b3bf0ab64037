/*
 * Splits each write into slices and sleeps after a slice whenever the total sent is ahead of the
 * rate, measured from the stream's creation.
 */
using System.Diagnostics;

namespace Vamtquist.StandIns.Server;

/// <summary>A response body that passes bytes on no faster than a given rate, in slices of a tenth of a second.</summary>
internal sealed class ThrottledStream(Stream inner, long bytesPerSecond) : WriteOnlyBody
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        // At least one byte, since a rate below 10 would give an empty slice and the loop would
        // never advance.
        long slice = Math.Max(1, bytesPerSecond / 10);
        while (!buffer.IsEmpty)
        {
            var part = buffer.Length <= slice ? buffer : buffer[..(int)slice];
            await inner.WriteAsync(part, cancellationToken).ConfigureAwait(false);
            // Flushes each slice so that the client sees a steady trickle, not one buffered burst.
            await inner.FlushAsync(cancellationToken).ConfigureAwait(false);
            Written += part.Length;
            buffer = buffer[part.Length..];
            // At 1000 bytes a second, 300 bytes are due at 0.3 s; if 0.25 s have passed, it waits
            // 0.05 s.
            TimeSpan due = TimeSpan.FromSeconds((double)Written / bytesPerSecond) - Stopwatch.GetElapsedTime(_start);
            if (due > TimeSpan.Zero)
            {
                await Task.Delay(due, cancellationToken).ConfigureAwait(false);
            }
        }
    }

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);
}
