/*
 * Performs a request over HTTP: it sends the message, waits for the response headers, then streams
 * the body into memory or into the download file. RunAsync turns whatever is thrown here into a
 * failed result, so only an HTTP error status is recorded directly. The announced length must be
 * stored before the body is read, because CopyBodyAsync checks its byte count against it. Both
 * counters are written through Interlocked since other threads may poll them for progress.
 */
using System.Buffers;
using System.Security.Cryptography;

namespace Vamtquist.Engine;

public sealed partial class NetRequest
{
    // A server's announced length sizes the first buffer only up to this, so a false header cannot make a huge one.
    private const int MaxInitialCapacity = 16 << 20;

    private async Task SendHttpAsync()
    {
        using var request = new HttpRequestMessage(new HttpMethod(Method), Url) { Content = _body };
        foreach (var (name, value) in _headers)
        {
            // The request's collection refuses content headers such as Content-Type, so those go
            // to the body's headers, or are dropped when there is no body.
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        request.Headers.Range = _range;
        using var response = await SharedHttp.SendAsync(request, Token).ConfigureAwait(false);
        // The arrival of headers counts as activity, so the idle wait starts afresh for the body.
        StillReceiving();
        StatusCode = (long)response.StatusCode;
        ResponseHeaders = CollectHeaders(response);
        Interlocked.Exchange(ref _contentLength, response.Content.Headers.ContentLength ?? -1);

        // A HEAD answer may announce a length but carries no body, so copying it would fail the
        // length check.
        if (Method == "HEAD")
        {
            Bytes = [];
        }
        else if (DownloadFile is { } file && StatusCode < 400)
        {
            using var md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
            try
            {
                await AtomicFile.WriteAsync(file, target => CopyBodyAsync(response.Content, target, md5), Token)
                    .ConfigureAwait(false);
            }
            catch (IOException error) when (FolderAccess.IsStorageFull(error))
            {
                // Set before rethrowing, because RunAsync keeps only the message of the exception.
                StorageFull = true;
                throw;
            }

            DownloadMd5 = Convert.ToHexStringLower(md5.GetHashAndReset());
        }
        else
        {
            // An error status comes here even with DownloadFile set, so the error page lands in
            // Bytes and not in the file.
            Bytes = await ReadBodyAsync(response.Content).ConfigureAwait(false);
        }

        // Reached only once the body is whole: a 404 whose body is cut short throws earlier and
        // ends as ConnectionError with status 0.
        if (StatusCode >= 400)
        {
            Result = NetRequestResult.ProtocolError;
            Error = $"HTTP/{response.Version} {StatusCode} {response.ReasonPhrase}";
        }
        else
        {
            Result = NetRequestResult.Success;
        }
    }

    private async Task<byte[]> ReadBodyAsync(HttpContent content)
    {
        long announced = ContentLength;
        // With no announced length the stream starts empty and grows; a larger body than the cap
        // grows it too.
        using var body = new MemoryStream(announced > 0 ? (int)Math.Min(announced, MaxInitialCapacity) : 0);
        await CopyBodyAsync(content, body).ConfigureAwait(false);
        return body.ToArray();
    }

    /// <summary>Streams the body to <paramref name="target"/>, counting bytes; a body short of its length fails.</summary>
    private async Task CopyBodyAsync(HttpContent content, Stream target, IncrementalHash? md5 = null)
    {
        long announced = ContentLength;
        long copied = 0;
        await using var stream = await content.ReadAsStreamAsync(Token).ConfigureAwait(false);
        byte[] buffer = ArrayPool<byte>.Shared.Rent(81920);
        try
        {
            int read;
            while ((read = await stream.ReadAsync(buffer, Token).ConfigureAwait(false)) > 0)
            {
                StillReceiving();
                await target.WriteAsync(buffer.AsMemory(0, read), Token).ConfigureAwait(false);
                md5?.AppendData(buffer, 0, read);
                copied += read;
                Interlocked.Add(ref _received, read);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        // A length of -1 skips the check; 600 bytes copied of 1000 announced throws.
        if (announced >= 0 && copied != announced)
        {
            throw new IOException($"The body ended after {copied} of {announced} bytes.");
        }
    }

    private static Dictionary<string, string> CollectHeaders(HttpResponseMessage response)
    {
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in response.Headers)
        {
            headers[name] = string.Join(", ", values);
        }

        foreach (var (name, values) in response.Content.Headers)
        {
            headers[name] = string.Join(", ", values);
        }

        return headers;
    }
}
