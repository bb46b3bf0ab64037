using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vamtquist.AutoTest;

/// <summary>
/// The callback-based automation server: accepts, reads and writes complete on I/O worker threads. It serves one
/// connection at a time; one that arrives meanwhile is closed at once.
/// </summary>
public sealed class AsyncTcpServer : IDisposable
{
    private TcpListener? listener;
    private volatile TcpClientState? client;
    private bool disposed;
    private volatile bool _running;

    public AsyncTcpServer(int port)
        : this(IPAddress.Loopback, port)
    {
    }

    public AsyncTcpServer(IPAddress address, int port)
    {
        Address = address;
        Port = port;
        listener = new TcpListener(address, port);
    }

    public event EventHandler<TcpDatagramReceivedEventArgs<byte[]>>? DatagramReceived;

    public event EventHandler<TcpClientConnectedEventArgs>? ClientConnected;

    public event EventHandler<TcpClientDisconnectedEventArgs>? ClientDisconnected;

#pragma warning disable CS0067 // Part of the server's published surface; requests are raised as bytes only.
    public event EventHandler<TcpDatagramReceivedEventArgs<string>>? PlaintextReceived;
#pragma warning restore CS0067

    public bool IsRunning => _running;

    public IPAddress Address { get; }

    public int Port { get; }

    public Encoding Encoding { get; set; } = Encoding.Default;

    public TcpClientState? Client => client;

    public AsyncTcpServer Start()
    {
        EngineLog.Info("start server");
        return Start(1);
    }

    public AsyncTcpServer Start(int backlog)
    {
        ObjectDisposedException.ThrowIf(disposed || listener is null, this);
        listener.Start(backlog);
        _running = true;
        _ = AcceptLoopAsync(listener);
        return this;
    }

    public AsyncTcpServer Stop()
    {
        if (_running)
        {
            _running = false;
            try
            {
                listener?.Stop();
                client?.TcpClient.Close();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                EngineLog.Exception(exception, "automation server stop");
            }

            client = null;
            listener = new TcpListener(Address, Port);
        }

        return this;
    }

    public void Send(TcpClient tcpClient, byte[] datagram)
    {
        if (!_running)
        {
            throw new InvalidProgramException("This TCP server has not been started yet.");
        }

        ArgumentNullException.ThrowIfNull(tcpClient, "tcpClient");
        ArgumentNullException.ThrowIfNull(datagram, "datagram");
        try
        {
            var stream = tcpClient.GetStream();
            if (stream.CanWrite)
            {
                _ = WriteAsync(stream, datagram);
            }
        }
        catch (Exception exception) when (exception is ObjectDisposedException or InvalidOperationException)
        {
            EngineLog.Exception(exception, "automation reply");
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

    private static async Task WriteAsync(NetworkStream stream, byte[] datagram)
    {
        try
        {
            await stream.WriteAsync(datagram).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException or InvalidOperationException)
        {
            EngineLog.Exception(exception, "automation reply");
        }
    }

    private async Task AcceptLoopAsync(TcpListener accepting)
    {
        while (_running && ReferenceEquals(accepting, listener))
        {
            TcpClient accepted;
            try
            {
                accepted = await accepting.AcceptTcpClientAsync().ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                if (_running && ReferenceEquals(accepting, listener))
                {
                    EngineLog.Warning(exception.Message);
                    continue;
                }

                return;
            }

            if (!_running || client is not null || !accepted.Connected)
            {
                accepted.Close();
                continue;
            }

            var state = new TcpClientState(accepted, new byte[accepted.ReceiveBufferSize], new MsgProtocol());
            client = state;
            ClientConnected?.Invoke(this, new TcpClientConnectedEventArgs(accepted));
            _ = ReadLoopAsync(state);
        }
    }

    private async Task ReadLoopAsync(TcpClientState state)
    {
        while (_running)
        {
            int read;
            try
            {
                read = await state.NetworkStream.ReadAsync(state.Buffer).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is IOException or ObjectDisposedException or InvalidOperationException)
            {
                read = 0;
            }

            if (read == 0 || !state.IsConnected)
            {
                // Only this connection is released: a close noticed late must not drop the driver served after it.
                if (ReferenceEquals(client, state))
                {
                    client = null;
                }

                state.TcpClient.Close();
                ClientDisconnected?.Invoke(this, new TcpClientDisconnectedEventArgs(state.TcpClient));
                return;
            }

            var datagram = state.Buffer.AsSpan(0, read).ToArray();
            state.Prot.input(datagram);
            DatagramReceived?.Invoke(this, new TcpDatagramReceivedEventArgs<byte[]>(state, datagram));
        }
    }
}
