using System.Net.Sockets;

namespace Vamtquist.AutoTest;

/// <summary>Reads one connection of the thread-based server on its own thread and writes replies to it.</summary>
public sealed class TCPClientHandle
{
    private readonly byte[] recvBuffer;
    private volatile bool is_connect = true;

    public TCPClientHandle(TcpClient tcpclient)
    {
        this.tcpclient = tcpclient;
        recvBuffer = new byte[tcpclient.ReceiveBufferSize];
        Prot = new MsgProtocol();
    }

    public event EventHandler<TcpDatagramReceivedEventArgs<byte[]>>? DatagramReceived;

    public event EventHandler<TcpClientDisconnectedEventArgs>? ClientDisconnected;

    public TcpClient tcpclient { get; }

    public TcpClientState? ClientState { get; set; }

    public ProtoFilter Prot { get; set; }

    public bool IsConnect
    {
        get => is_connect;
        set => is_connect = value;
    }

    /// <summary>The receive loop: each read becomes one request text; a close or a failed read ends it.</summary>
    public void RecevieData()
    {
        while (is_connect)
        {
            int read;
            try
            {
                read = tcpclient.GetStream().Read(recvBuffer, 0, recvBuffer.Length);
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException or SocketException
                or InvalidOperationException)
            {
                read = 0;
            }

            if (read == 0)
            {
                is_connect = false;
                ClientState = null;
                ClientDisconnected?.Invoke(this, new TcpClientDisconnectedEventArgs(tcpclient));
                return;
            }

            var datagram = recvBuffer.AsSpan(0, read).ToArray();
            Prot.input(datagram);
            var current = ClientState;
            if (current is not null)
            {
                DatagramReceived?.Invoke(this, new TcpDatagramReceivedEventArgs<byte[]>(current, datagram));
            }

            Array.Clear(recvBuffer);
        }
    }

    public void SendData(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(tcpclient, "tcpClient");
        ArgumentNullException.ThrowIfNull(data, "datagram");
        try
        {
            var stream = tcpclient.GetStream();
            stream.Write(data);
            stream.Flush();
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or InvalidOperationException)
        {
            EngineLog.Exception(exception, "automation reply");
        }
    }

    /// <summary>Ends the service of this connection and closes its socket.</summary>
    internal void Close()
    {
        is_connect = false;
        tcpclient.Close();
    }
}
