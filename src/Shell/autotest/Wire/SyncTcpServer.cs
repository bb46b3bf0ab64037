using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vamtquist.AutoTest;

/// <summary>
/// The thread-based automation server: one accept thread per start and one receive thread for the one
/// connection it serves. A connection that arrives while one is served is closed at once.
/// </summary>
public sealed class SyncTcpServer : IDisposable
{
    private readonly Lock _gate = new();
    private readonly int maxClient = 1;
    private readonly List<TCPClientHandle> clients = [];
    private TcpListener? listener;
    private TcpClientState? client;
    private bool disposed;
    private int clientCount;
    private volatile bool _running;

    public SyncTcpServer(int port)
        : this(IPAddress.Loopback, port)
    {
    }

    public SyncTcpServer(IPAddress address, int port)
    {
        Address = address;
        Port = port;
        listener = new TcpListener(address, port);
    }

    public event EventHandler<TcpDatagramReceivedEventArgs<byte[]>>? DatagramReceived;

    public event EventHandler<TcpClientConnectedEventArgs>? ClientConnected;

#pragma warning disable CS0067 // Part of the server's published surface; a closed connection is handled inside.
    public event EventHandler<TcpDatagramReceivedEventArgs<string>>? PlaintextReceived;

    public event EventHandler<TcpClientDisconnectedEventArgs>? ClientDisconnected;
#pragma warning restore CS0067

    public bool IsRunning => _running;

    public IPAddress Address { get; }

    public int Port { get; }

    public Encoding Encoding { get; set; } = Encoding.Default;

    /// <summary>The most recently accepted connection still served, or null.</summary>
    public TcpClientState? Client => client;

    public SyncTcpServer Start()
    {
        EngineLog.Info("start server");
        return Start(1);
    }

    /// <summary>Binds and listens; a port that cannot be bound throws the socket error to the caller.</summary>
    public SyncTcpServer Start(int backlog)
    {
        if (_running)
        {
            return this;
        }

        ObjectDisposedException.ThrowIf(disposed || listener is null, this);
        listener.Start(backlog);

        // Running is set before the accept thread starts, so that the thread does not see a stopped server and end.
        _running = true;
        var accepting = listener;
        new Thread(() => AcceptLoop(accepting)) { IsBackground = true, Name = "automation accept" }.Start();
        EngineLog.Info("同步服务端启动成功");
        return this;
    }

    public SyncTcpServer Stop()
    {
        if (_running)
        {
            // Cleared first, so the accept thread takes the listener's closing as the end and not as a fault.
            _running = false;
            try
            {
                listener?.Stop();
                TCPClientHandle[] served;
                lock (_gate)
                {
                    served = [.. clients];
                    clients.Clear();
                    clientCount = 0;
                    client = null;
                }

                foreach (var handle in served)
                {
                    handle.Close();
                }
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                EngineLog.Exception(exception, "automation server stop");
            }

            listener = new TcpListener(Address, Port);
        }

        return this;
    }

    /// <summary>Writes the bytes to every served connection.</summary>
    public void Send(byte[] datagram)
    {
        if (!_running)
        {
            throw new InvalidProgramException("This TCP server has not been started yet.");
        }

        TCPClientHandle[] served;
        lock (_gate)
        {
            served = [.. clients];
        }

        foreach (var handle in served)
        {
            handle.SendData(datagram);
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        Stop();
        listener = null;
        disposed = true;
    }

    private void AcceptLoop(TcpListener accepting)
    {
        while (_running)
        {
            TcpClient accepted;
            try
            {
                accepted = accepting.AcceptTcpClient();
            }
            catch (ObjectDisposedException)
            {
                return;
            }
            catch (Exception exception) when (exception is SocketException or InvalidOperationException)
            {
                if (!_running || !ReferenceEquals(accepting, listener))
                {
                    return;
                }

                EngineLog.Warning(exception.ToString());
                continue;
            }

            if (!_running || !ReferenceEquals(accepting, listener))
            {
                accepted.Close();
                return;
            }

            Serve(accepted);
        }
    }

    private void Serve(TcpClient accepted)
    {
        TCPClientHandle handle;
        lock (_gate)
        {
            if (clientCount >= maxClient)
            {
                EngineLog.Info("已经达到最大客户端连接数量，终止建立新连接");
                accepted.Close();
                return;
            }

            handle = new TCPClientHandle(accepted);
            clientCount++;
            clients.Add(handle);
            var prot = new MsgProtocol();
            var state = new TcpClientState(accepted, new byte[accepted.ReceiveBufferSize], prot);
            handle.Prot = prot;
            handle.ClientState = state;
            client = state;
        }

        handle.DatagramReceived += (_, e) => DatagramReceived?.Invoke(this, e);
        handle.ClientDisconnected += (_, e) => OnDisconnected(handle);
        new Thread(handle.RecevieData) { IsBackground = true, Name = "automation receive" }.Start();
        ClientConnected?.Invoke(this, new TcpClientConnectedEventArgs(accepted));
    }

    /// <summary>Releases only the closing connection, so a late close never drops the driver served after it.</summary>
    private void OnDisconnected(TCPClientHandle handle)
    {
        EngineLog.Info("客户端断开连接");
        lock (_gate)
        {
            if (clients.Remove(handle))
            {
                clientCount--;
            }

            if (ReferenceEquals(client?.TcpClient, handle.tcpclient))
            {
                client = null;
            }
        }

        handle.Close();
    }
}
