/*
 * Speaks the inspector's side of the connection, using the same InspectorFraming as the messages
 * under test.
 */
using System.Net;
using System.Net.Sockets;

namespace Vamtquist.Shell.Tests.Diagnostics;

/// <summary>A minimal inspector: connects to the server on loopback, sends frames and reads the replies.</summary>
internal sealed class InspectorClient : IDisposable
{
    private readonly TcpClient _client = new();
    private readonly NetworkStream _stream;

    public InspectorClient(int port)
    {
        _client.Connect(IPAddress.Loopback, port);
        // Makes a missing reply fail the test after ten seconds instead of hanging it.
        _client.ReceiveTimeout = 10_000;
        _stream = _client.GetStream();
    }

    public void Send(IInspectorMessage message) => InspectorFraming.WriteFrame(_stream, message);

    /// <summary>
    /// Takes the next frame whatever it is, and fails unless its type is exactly T; replies cannot
    /// be skipped or read out of order.
    /// </summary>
    public T Receive<T>()
        where T : IInspectorMessage
    {
        IInspectorMessage? message = InspectorFraming.ReadFrame(_stream, out bool known);
        Assert.True(known);
        return Assert.IsType<T>(message);
    }

    public void Dispose() => _client.Dispose();
}
