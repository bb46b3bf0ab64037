using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Vamtquist;

/// <summary>
/// The inspection server: serves one inspector at a time over TCP, hands its messages to handlers on the main
/// thread once a frame, and sends replies from a writer queue on a thread of its own.
/// </summary>
public sealed partial class RemoteDebugServer : Component
{
    static RemoteDebugServer() => EngineSession.JoinWithStartValues(typeof(RemoteDebugServer));

    public static int DEFAULT_SERVER_PORT { get; set; } = 12000;

    public static int DEFAULT_BROADCAST_PORT { get; set; } = 12000;

    /// <summary>Where the server listens; loopback unless the launch says otherwise.</summary>
    public static IPAddress ListenAddress { get; set; } = IPAddress.Loopback;

    /// <summary>Roots kept across scene loads, as the factory registered them (duplicates included).</summary>
    public List<SceneObject> DontDestroyRoots { get; } = [];

    private readonly Dictionary<Type, Action<IInspectorMessage>> _handlers = [];
    private readonly ConcurrentQueue<IInspectorMessage> _inbox = new();
    private TcpListener? _listener;
    private volatile InspectorConnection? _writer;

    /// <summary>The port actually bound; differs from the setting when that was 0.</summary>
    public int BoundPort { get; private set; }

    public bool HasWriter => _writer is not null;

    /// <summary>Messages received and not yet handed to their handlers.</summary>
    public int Pending => _inbox.Count;

    public ServerMessageExtendHandler? Extension { get; private set; }

    protected override void OnCreated()
    {
        AddCallback<rdtTcpMessageGetRoots>(_ => SendRoots());
        Extension = new ServerMessageExtendHandler(this);
        _listener = new TcpListener(ListenAddress, DEFAULT_SERVER_PORT);
        try
        {
            _listener.Start();
        }
        catch (SocketException exception)
        {
            EngineLog.Warning("inspection server cannot listen on port " + DEFAULT_SERVER_PORT + ": " + exception.Message);
            _listener = null;
            return;
        }

        BoundPort = ((IPEndPoint)_listener.LocalEndpoint).Port;
        StartAnnouncing();
        new Thread(AcceptLoop) { IsBackground = true, Name = "inspection accept" }.Start();
    }

    protected override void OnDestroyed()
    {
        _listener?.Stop();
        _writer?.Close();
        StopAnnouncing();
    }

    /// <summary>Registers the handler of one message type; a later one for the same type replaces it.</summary>
    public void AddCallback<T>(Action<T> handler)
        where T : IInspectorMessage => _handlers[typeof(T)] = message => handler((T)message);

    /// <summary>Queues a reply to the connected inspector; without one it is dropped.</summary>
    public void Send(IInspectorMessage message) => _writer?.Enqueue(message);

    /// <summary>Runs the handlers of every message that arrived since the last frame.</summary>
    public void Dispatch()
    {
        while (_inbox.TryDequeue(out IInspectorMessage? message))
        {
            if (_handlers.TryGetValue(message.GetType(), out Action<IInspectorMessage>? handler))
            {
                try
                {
                    handler(message);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, "inspection handler " + message.GetType().Name);
                }
            }
        }
    }

    protected override void OnFrame()
    {
        Dispatch();
        AnnounceWhenDue();
    }

    private void SendRoots()
    {
        var reply = new rdtTcpMessageRoots { m_Ids = [], m_Names = [] };
        var seen = new HashSet<int>();
        foreach (SceneObject root in DontDestroyRoots)
        {
            if (!root.IsDestroyed && seen.Add(root.InstanceId))
            {
                reply.m_Ids.Add(root.InstanceId);
                reply.m_Names!.Add(root.Name);
            }
        }

        Send(reply);
    }

    private void AcceptLoop()
    {
        TcpListener? listener = _listener;
        while (listener is not null)
        {
            TcpClient client;
            try
            {
                client = listener.AcceptTcpClient();
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }

            // One inspector at a time: a new one takes over from the old.
            _writer?.Close();
            var connection = new InspectorConnection(client, _inbox);
            _writer = connection;
            connection.Run();
            if (_writer == connection)
            {
                _writer = null;
            }
        }
    }
}
