/*
 * Copies the request body up to a limit, rewinds it, logs the request and only then calls the next
 * handler, so even a request that later fails is in the log.
 */
using Microsoft.AspNetCore.Http;

namespace Vamtquist.StandIns.Server;

/// <summary>Adds each request to the log, body included, before anything answers it.</summary>
internal static class RequestRecorder
{
    // Bodies past this are logged cut; the handlers still read them whole.
    private const int MaxLoggedBody = 16 << 20;

    public static async Task Record(RequestLog log, HttpContext context, RequestDelegate next)
    {
        var request = context.Request;
        // Makes the body seekable; without it the rewind below would fail and the handlers would
        // find the body consumed.
        request.EnableBuffering();
        using var body = new MemoryStream();
        await CopyAtMost(request.Body, body, MaxLoggedBody, context.RequestAborted).ConfigureAwait(false);
        request.Body.Position = 0;

        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, values) in request.Headers)
        {
            // Joins the values of a repeated header with commas into one string.
            headers[name] = values.ToString();
        }

        log.Add(new RecordedRequest(
            request.Method, request.Path.Value ?? "/", request.QueryString.Value ?? "", headers, body.ToArray()));
        await next(context).ConfigureAwait(false);
    }

    private static async Task CopyAtMost(Stream source, Stream target, int limit, CancellationToken cancel)
    {
        byte[] buffer = new byte[81920];
        int read;
        // Tests the limit before reading and trims the last read to fit: after 204 full buffers,
        // 65,536 bytes remain of the 16,777,216.
        while (target.Length < limit
               && (read = await source.ReadAsync(buffer.AsMemory(0, (int)Math.Min(buffer.Length, limit - target.Length)), cancel)
                   .ConfigureAwait(false)) > 0)
        {
            target.Write(buffer, 0, read);
        }
    }
}
