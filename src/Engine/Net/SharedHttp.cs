using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Vamtquist.Engine;

/// <summary>
/// The process's one HTTP client, over one connection pool: no proxy, no expect-continue, ten connections a
/// host kept 100 s when idle, no automatic decompression and the normal certificate checks. Callers stream
/// responses and set their own time-outs; <see cref="HeaderTimeout"/> bounds the wait for response headers.
/// A request whose "host" header names the server while its URL holds an address connects to the address and
/// checks the certificate against that name. Roots added with <see cref="TrustRoot"/> are trusted besides the
/// system's; a certificate must still match the name and be within its validity period.
/// </summary>
public static class SharedHttp
{
    private static readonly X509Certificate2Collection ExtraRoots = [];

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

    /// <summary>Trusts certificates that chain to this root as well as the system's roots.</summary>
    public static void TrustRoot(X509Certificate2 root)
    {
        lock (ExtraRoots)
        {
            ExtraRoots.Add(root);
        }
    }

    /// <summary>Trusts the system's roots only again; connections made before keep their check.</summary>
    public static void ForgetTrustedRoots()
    {
        lock (ExtraRoots)
        {
            ExtraRoots.Clear();
        }
    }

    /// <summary>
    /// The system's verdict, or, when only the chain failed, whether it chains to one of the added roots. A
    /// wrong name or a missing certificate never passes.
    /// </summary>
    internal static bool CheckCertificate(X509Certificate? certificate, X509Chain? chain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None)
        {
            return true;
        }

        if (errors != SslPolicyErrors.RemoteCertificateChainErrors || certificate is not X509Certificate2 leaf)
        {
            return false;
        }

        using var custom = new X509Chain();
        lock (ExtraRoots)
        {
            if (ExtraRoots.Count == 0)
            {
                return false;
            }

            custom.ChainPolicy.CustomTrustStore.AddRange(ExtraRoots);
        }

        custom.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        custom.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        if (chain is not null)
        {
            foreach (var element in chain.ChainElements)
            {
                custom.ChainPolicy.ExtraStore.Add(element.Certificate);
            }
        }

        return custom.Build(leaf);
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
            SslOptions = new SslClientAuthenticationOptions
            {
                RemoteCertificateValidationCallback = (_, certificate, chain, errors) =>
                    CheckCertificate(certificate, chain, errors),
            },
        };

        var client = new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.ExpectContinue = false;
        return client;
    }
}
