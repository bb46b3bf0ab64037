using System.Net.Sockets;

namespace Vamtquist.AutoTest;

/// <summary>A connection was accepted and is being served.</summary>
public sealed class TcpClientConnectedEventArgs(TcpClient tcpClient) : EventArgs
{
    public TcpClient TcpClient { get; } = tcpClient ?? throw new ArgumentNullException(nameof(tcpClient));
}
