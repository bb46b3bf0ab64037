using System.Net;

namespace Vamtquist.Engine;

/// <summary>
/// The process's one HTTP client, over one connection pool: no proxy, no expect-continue, ten connections a
/// host kept 100 s when idle, no automatic decompression and the normal certificate checks. Callers stream
/// responses and set their own time-outs; <see cref="HeaderTimeout"/> bounds the wait for response headers.
/// </summary>
public static class SharedHttp
{
    /// <summary>How long a request may wait for the response's headers before it counts as failed.</summary>
    public static readonly TimeSpan HeaderTimeout = TimeSpan.FromSeconds(120);

    public static HttpClient Client { get; } = Create();

    /// <summary>
    /// Sends a request and returns once the headers are in, leaving the body to be streamed. Fails with a
    /// <see cref="TimeoutException"/> when the headers take longer than <see cref="HeaderTimeout"/>.
    /// </summary>
    public static async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
    {
        using var headers = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        headers.CancelAfter(HeaderTimeout);
        try
        {
            return await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, headers.Token)
                .ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new TimeoutException($"No response headers from {request.RequestUri} in {HeaderTimeout.TotalSeconds} s.");
        }
    }

    private static HttpClient Create()
    {
        var handler = new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = 10,
            PooledConnectionIdleTimeout = TimeSpan.FromSeconds(100),
            AutomaticDecompression = DecompressionMethods.None,
            UseCookies = false,
        };

        var client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.ExpectContinue = false;
        return client;
    }
}
