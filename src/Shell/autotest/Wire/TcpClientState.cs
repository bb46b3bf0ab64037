using System.Net.Sockets;

namespace Vamtquist.AutoTest;

/// <summary>One accepted connection: its socket, its receive buffer and the filter its requests go through.</summary>
public sealed class TcpClientState
{
    public TcpClientState(TcpClient tcpClient, byte[] buffer, ProtoFilter prot)
    {
        TcpClient = tcpClient ?? throw new ArgumentNullException(nameof(tcpClient));
        Buffer = buffer ?? throw new ArgumentNullException(nameof(buffer));
        Prot = prot ?? throw new ArgumentNullException(nameof(prot));
    }

    public TcpClient TcpClient { get; }

    public byte[] Buffer { get; }

    public ProtoFilter Prot { get; }

    public NetworkStream NetworkStream => TcpClient.GetStream();

    /// <summary>Whether the socket still reports a connection; a disposed socket counts as closed.</summary>
    internal bool IsConnected
    {
        get
        {
            try
            {
                return TcpClient.Client is { Connected: true };
            }
            catch (ObjectDisposedException)
            {
                return false;
            }
        }
    }
}
