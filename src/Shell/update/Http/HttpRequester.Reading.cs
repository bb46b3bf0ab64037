/*
 * Runs one request from sending to its last byte, off the calling thread. Start builds the message
 * and launches ReceiveAsync, which waits for the response, sets TotalSize and passes the body to
 * ReadBodyAsync, directly or through the hook; ReadChunksAsync then loops over read, measure,
 * throttle and write. Network failures are stored through Finish, which keeps the first outcome,
 * so the owner learns the result by polling. Counters, finished flag and buffer are shared with
 * other threads under syncLock.
 */
using System.Net.Http.Headers;

namespace WexoUpdater;

/// <summary>Sending the request and reading its body on the thread pool.</summary>
public sealed partial class HttpRequester
{
    private const string UserAgent = "Vamtquist-Updater/1.0";

    /// <summary>Real time, since the speed limit is in real bytes a second whatever the game's clock does.</summary>
    private static readonly TimeProvider Machine = TimeProvider.System;

    /// <summary>Sends the request and returns at once; the response and the body are handled on the thread pool.</summary>
    public void Start()
    {
        try
        {
            var request = new HttpRequestMessage(new HttpMethod(_requestMethod), Url);
            if (_requestRange > 0)
            {
                // Asks for everything from the offset on, and the count starts there too, so that
                // progress includes the bytes before it: 1000 sends "bytes=1000-".
                request.Headers.Range = new RangeHeaderValue(_requestRange, null);
                lock (syncLock)
                {
                    requestedSize = _requestRange;
                }
            }

            request.Headers.UserAgent.ParseAdd(UserAgent);
            Request = request;
            _ = Task.Run(() => ReceiveAsync(request));
        }
        catch (Exception error) when (error is UriFormatException or InvalidOperationException or FormatException)
        {
            Finish(error);
        }
    }

    private async Task ReceiveAsync(HttpRequestMessage request)
    {
        Stream body;
        try
        {
            // The shared client bounds the wait for the headers by the same 120 s.
            HttpResponseMessage response = await SharedHttp.SendAsync(request, _abort.Token).ConfigureAwait(false);
            Response = response;
            response.EnsureSuccessStatusCode();
            // A partial response's content length covers only the bytes still to come, so the
            // start is added back: 4000 from offset 1000 gives 5000. RequestedSize is still the
            // bare offset here, as no body byte was read.
            TotalSize = (response.Content.Headers.ContentLength ?? -1) + RequestedSize;
            body = await response.Content.ReadAsStreamAsync(_abort.Token).ConfigureAwait(false);
        }
        catch (Exception error)
        {
            Finish(new HttpRequestException(Url, error));
            return;
        }

        if (BeforeReadAsyncHook is { } hook)
        {
            // The hook decides when the body is read: this task ends here, and the first action
            // starts the read as a new one.
            hook(this, () => _ = Task.Run(() => ReadBodyAsync(body)), Cancel);
        }
        else
        {
            await ReadBodyAsync(body).ConfigureAwait(false);
        }
    }

    private async Task ReadBodyAsync(Stream body)
    {
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(_abort.Token);
        try
        {
            await using (body.ConfigureAwait(false))
            {
                await ReadChunksAsync(body, idle).ConfigureAwait(false);
            }
        }
        catch (Exception error)
        {
            // The linked token fires for both causes; if _abort was not cancelled, it was the idle
            // timer, which is reported as a timeout. After Cancel, Finish keeps the
            // CancelException already stored.
            Exception cause = error is OperationCanceledException && !_abort.IsCancellationRequested
                ? new TimeoutException($"No data received for {IdleTimeout.TotalSeconds} s")
                : error;
            Finish(new HttpRequestException(Url, cause));
        }
        finally
        {
            Response?.Dispose();
        }
    }

    private async Task ReadChunksAsync(Stream body, CancellationTokenSource idle)
    {
        long t0 = Machine.GetTimestamp();
        double limit0 = SpeedLimit;
        long sum = 0;
        int chunks = 0;
        while (true)
        {
            // Restarts the timer before each read, so it bounds one silent wait and not the whole
            // download.
            idle.CancelAfter(IdleTimeout);
            int n = await body.ReadAsync(BufferRead.AsMemory(0, BufferSize), idle.Token).ConfigureAwait(false);
            if (n == 0)
            {
                Finish(null);
                return;
            }

            double limit;
            lock (syncLock)
            {
                requestedSize += n;
                sum += n;
                currentSpeed = sum / GetTotalSec(Machine.GetElapsedTime(t0));
                if (_isFinished)
                {
                    return;
                }

                limit = _speedLimit;
            }

            // A new limit is not applied to an average gathered under the old one: this chunk goes
            // unthrottled, and the measurement restarts below.
            if (limit > 0 && limit == limit0)
            {
                await ThrottleAsync(t0, sum, limit).ConfigureAwait(false);
            }

            if (!WriteChunk(n))
            {
                return;
            }

            if (limit != limit0)
            {
                t0 = Machine.GetTimestamp();
                sum = 0;
                limit0 = limit;
            }

            if (++chunks % 1024 == 0)
            {
                await Task.Delay(1).ConfigureAwait(false);
            }
        }
    }

    /// <summary>Waits while the average speed is above the limit, never more than half a second for one chunk.</summary>
    private static async Task ThrottleAsync(long t0, long sum, double limit)
    {
        // The average falls as time passes: with 150000 bytes after 1 s and a limit of 100000, the
        // wait ends at about 1.5 s. An excess left after the half second carries over to the next
        // chunk, as t0 and sum are kept.
        long waitStart = Machine.GetTimestamp();
        while (sum / GetTotalSec(Machine.GetElapsedTime(t0)) > limit
            && Machine.GetElapsedTime(waitStart).TotalSeconds <= 0.5)
        {
            await Task.Delay(1).ConfigureAwait(false);
        }
    }

    /// <summary>Appends one chunk to the buffer; false when the request ended meanwhile and the chunk was dropped.</summary>
    private bool WriteChunk(int n)
    {
        lock (syncLock)
        {
            // Checked again because the request may have ended during the throttle. The lock
            // shared with Dispose keeps a chunk out of a buffer that was given back and may serve
            // another request.
            if (_isFinished || _buffer is null)
            {
                _isFinished = true;
                return false;
            }

            _buffer.Write(BufferRead, 0, n);
            return true;
        }
    }
}
