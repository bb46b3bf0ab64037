using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>
/// A driver of the client's automation server, for what a scenario must do while start-up holds and no script
/// runs yet: read the texts on screen, tap an object.
/// </summary>
internal sealed class AutomationDriver : IDisposable
{
    private const string FrameEnd = "::altLog::::altend";

    private readonly TcpClient _client = new();

    private AutomationDriver(int port) => Port = port;

    public int Port { get; }

    /// <summary>The options that start a client with its automation server on this driver's port.</summary>
    public string[] ClientOptions => ["--set", "Global.EnableAutoTest=1", "--listen", "127.0.0.1:" + Port];

    /// <summary>A driver for a port that is free now; it connects at its first request.</summary>
    public static AutomationDriver OnFreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new AutomationDriver(port);
    }

    /// <summary>Sends one request (its parts joined with ";") and returns the reply's payload.</summary>
    public async Task<string> AskAsync(CancellationToken cancel, params string[] parts)
    {
        while (!_client.Connected)
        {
            try
            {
                await _client.ConnectAsync(IPAddress.Loopback, Port, cancel);
            }
            catch (SocketException)
            {
                await Task.Delay(50, cancel);
            }
        }

        NetworkStream stream = _client.GetStream();
        await stream.WriteAsync(Encoding.UTF8.GetBytes(string.Join(';', parts)), cancel);

        // Bytes are gathered whole before they are read as text, so no character is cut between two reads.
        using var reply = new MemoryStream();
        var buffer = new byte[64 << 10];
        byte[] end = Encoding.UTF8.GetBytes(FrameEnd);
        while (!reply.GetBuffer().AsSpan(0, (int)reply.Length).EndsWith(end))
        {
            int read = await stream.ReadAsync(buffer, cancel);
            if (read == 0)
            {
                throw new IOException("the client closed the automation connection");
            }

            reply.Write(buffer, 0, read);
        }

        string text = Encoding.UTF8.GetString(reply.GetBuffer(), 0, (int)reply.Length);
        return text["altstart::".Length..^FrameEnd.Length];
    }

    public void Dispose() => _client.Dispose();
}
