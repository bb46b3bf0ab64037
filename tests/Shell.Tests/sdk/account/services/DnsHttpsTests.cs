using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Services;

/// <summary>
/// Requests by address over HTTPS against a real TLS listener on loopback, whose certificate names "sdk.test"
/// and chains to a root made here: the name in the "host" header is what the certificate must match.
/// </summary>
[Collection("SdkServices")]
public sealed class DnsHttpsTests : IDisposable
{
    private readonly SdkServiceRig _rig = SdkServiceRig.Start();

    public void Dispose()
    {
        // A root left behind would still be trusted by later tests, and the untrusted case could
        // then pass for the wrong reason.
        SharedHttp.ForgetTrustedRoots();
        _rig.Dispose();
    }

    /// <summary>
    /// The certificate is made for "sdk.test" in each case, so each failing row breaks one
    /// condition only: the name, the trust in the root, or the validity period.
    /// </summary>
    [Theory]
    [InlineData("sdk.test", true, false, "ok")]
    [InlineData("other.test", true, false, "fail")]
    [InlineData("sdk.test", false, false, "fail")]
    [InlineData("sdk.test", true, true, "fail")]
    public async Task A_request_by_address_checks_the_certificate_against_the_host_name(
        string host, bool trusted, bool expired, string expected)
    {
        using var root = Root();
        using var leaf = Leaf(root, "sdk.test", expired);
        if (trusted)
        {
            // RawData holds just the public certificate, so the trusted copy has no private key
            // and does not depend on the root disposed at the end of the test.
            SharedHttp.TrustRoot(X509CertificateLoader.LoadCertificate(root.RawData));
        }

        await using var listener = new TlsListener(leaf);
        var results = new List<string>();
        // The address list holds the loopback address, so "sdk.test" needs no DNS entry. The
        // listener's port goes into the URL because it is different on each run.
        Lopper.Instance!.StartRoutine(DNSHttpClient.DnsHttpRequest($"https://{host}:{listener.Port}/ping?h={host}",
            ["127.0.0.1"], "", body => results.Add(body as string ?? ""), _ => results.Add("fail"), "application/json"));
        _rig.Settle();

        // Comparing the whole list also shows that exactly one callback ran, success or failure
        // but not both.
        Assert.Equal([expected], results);
        Assert.Equal(expected == "ok" ? "zorvIPAccessResult:0" : "zorvIPAccessResult:1",
            _rig.Traces.Single(t => t.StartsWith("zorvIPAccessResult", StringComparison.Ordinal)));
        if (expected == "ok")
        {
            // The server was asked for the name, not the address, and the query kept the name it holds.
            Assert.Equal(["sdk.test"], listener.ServerNames);
            Assert.Contains("GET /ping?h=sdk.test ", listener.RequestLines[0], StringComparison.Ordinal);
        }
    }

    private static X509Certificate2 Root()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Test Root", key, HashAlgorithmName.SHA256);
        // The first argument marks this as a certificate authority; without it, chain building
        // would reject the leaf it signs.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign, true));
        var now = DateTimeOffset.UtcNow;
        // Thirty days either way encloses both leaf periods, which is needed because Create
        // refuses a leaf that reaches outside its issuer's validity.
        return request.CreateSelfSigned(now.AddDays(-30), now.AddDays(30));
    }

    private static X509Certificate2 Leaf(X509Certificate2 root, string name, bool expired)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=" + name, key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        // Host name checks go by the subject alternative name, so the name is put there as well as
        // in the subject.
        names.AddDnsName(name);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, false));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        var now = DateTimeOffset.UtcNow;
        // The expired period ended ten days ago but lies within the root's thirty, so only the
        // leaf is out of date. The valid one starts a day back, which leaves room for clock
        // differences.
        var (from, to) = expired ? (now.AddDays(-20), now.AddDays(-10)) : (now.AddDays(-1), now.AddDays(10));
        // Signing with the root yields a certificate without a private key, so the key has to be
        // attached before a TLS server can use it.
        using var signed = request.Create(root, from, to, RandomNumberGenerator.GetBytes(8));
        using var withKey = signed.CopyWithPrivateKey(key);
        // Exporting to PFX and loading it again gives a certificate that holds its own key and
        // outlives the key and the two certificates disposed on return.
        return X509CertificateLoader.LoadPkcs12(withKey.Export(X509ContentType.Pfx), null);
    }

    /// <summary>A TLS server on loopback that answers every request with 200 "ok" and notes what it was asked.</summary>
    private sealed class TlsListener : IAsyncDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port; the Port property can give the real number only
        /// once the listener has started.
        /// </summary>
        private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
        private readonly X509Certificate2 _certificate;
        private readonly CancellationTokenSource _stop = new();
        private readonly Task _accepting;

        public TlsListener(X509Certificate2 certificate)
        {
            _certificate = certificate;
            // Must come before AcceptAsync, since accepting on a listener that has not started
            // throws.
            _listener.Start();
            _accepting = AcceptAsync();
        }

        public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

        public List<string> ServerNames { get; } = [];

        public List<string> RequestLines { get; } = [];

        public async ValueTask DisposeAsync()
        {
            // Cancelling ends the pending accept and any connection still being served. The accept
            // loop is awaited before the token source is disposed, because the loop still reads
            // it.
            await _stop.CancelAsync();
            _listener.Stop();
            await _accepting;
            _stop.Dispose();
        }

        private async Task AcceptAsync()
        {
            while (!_stop.IsCancellationRequested)
            {
                TcpClient client;
                try
                {
                    client = await _listener.AcceptTcpClientAsync(_stop.Token);
                }
                catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
                {
                    // Stopping the listener is the normal way out, so these exceptions end the
                    // loop quietly and the await in DisposeAsync does not throw.
                    return;
                }

                // Not awaited, so a slow connection does not hold up the next accept; ServeAsync
                // handles the expected connection errors itself.
                _ = ServeAsync(client);
            }
        }

        private async Task ServeAsync(TcpClient client)
        {
            using (client)
            {
                try
                {
                    await using var tls = new SslStream(client.GetStream());
                    await tls.AuthenticateAsServerAsync(new SslServerAuthenticationOptions
                    {
                        ServerCertificateSelectionCallback = (_, name) =>
                        {
                            // Connections are served concurrently and List is not safe for
                            // parallel writes; RequestLines is locked for the same reason.
                            lock (ServerNames)
                            {
                                // The name is null when the client sends none in the handshake,
                                // and is then noted as an empty string.
                                ServerNames.Add(name ?? "");
                            }

                            return _certificate;
                        },
                    }, _stop.Token);
                    var head = new StringBuilder();
                    var buffer = new byte[4096];
                    // The head may arrive in several reads, so text is gathered until the blank
                    // line that ends the headers.
                    while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                    {
                        int read = await tls.ReadAsync(buffer, _stop.Token);
                        // Zero means the client closed before sending a full head; nothing is
                        // noted and no reply is sent.
                        if (read == 0)
                        {
                            return;
                        }

                        head.Append(Encoding.ASCII.GetString(buffer, 0, read));
                    }

                    lock (RequestLines)
                    {
                        RequestLines.Add(head.ToString().Split("\r\n")[0]);
                    }

                    // Content-Length 2 matches the two bytes of "ok", and the connection closes
                    // after this one reply.
                    await tls.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\nok"u8.ToArray(), _stop.Token);
                }
                catch (Exception e) when (e is IOException or AuthenticationException or OperationCanceledException)
                {
                    // The client refused the certificate, or the test ended.
                }
            }
        }
    }
}
