using System.Net.Sockets;

namespace Vamtquist.AutoTest;

/// <summary>A served connection closed.</summary>
public sealed class TcpClientDisconnectedEventArgs(TcpClient tcpClient) : EventArgs
{
    public TcpClient TcpClient { get; } = tcpClient ?? throw new ArgumentNullException(nameof(tcpClient));
}
