using System.Net.Sockets;

namespace Vamtquist.AutoTest;

/// <summary>The bytes of one read of a served connection.</summary>
public sealed class TcpDatagramReceivedEventArgs<T>(TcpClientState client, T datagram) : EventArgs
{
    public TcpClientState Client { get; } = client;

    public TcpClient TcpClient { get; } = client.TcpClient;

    public T Datagram { get; } = datagram;
}
