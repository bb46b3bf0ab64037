using System.Net;
using System.Text;

namespace Vamtquist.AutoTest;

/// <summary>
/// The automation runner: it starts the command server, owns the command table and, once a rendered frame on the
/// main thread, runs the requests that arrived since the last frame and sends each reply back as one frame.
/// </summary>
public sealed partial class OvrikRuner : Component
{
    static OvrikRuner() => EngineSession.JoinWithStartValues(typeof(OvrikRuner));

    private const int PortTries = 5;

    private int requestCount;
    private AsyncTcpServer? server;
    private SyncTcpServer? newServer;
    private MsgProtocol prot = new();
    private readonly StringBuilder response = new();
    private volatile TcpClientState? client;
    private List<string>? msgs;

    /// <summary>The address the server listens on; loopback unless the launch names another.</summary>
    public static IPAddress ListenAddress { get; set; } = IPAddress.Loopback;

    /// <summary>The first port tried; the next four follow when it is taken.</summary>
    public static int FirstPort { get; set; } = 13000;

    public static OvrikRuner? Instance { get; private set; }

    public int port { get; set; } = FirstPort;

    public bool mRunning { get; private set; }

    public MsgParser m_Handlers { get; private set; } = new();

    public bool AsyncServerMode { get; private set; }

    public string projectInfo { get; private set; } = "";

    /// <summary>The port the server listens on, or 0 when none could be bound.</summary>
    public int ListeningPort { get; private set; }

    public static OvrikRuner? GetInstance() => Instance;

    public void Init(string projectInfo)
    {
        this.projectInfo = projectInfo;
        Init();
    }

    public void Init()
    {
        AsyncServerMode = Array.IndexOf(Application.CommandLine, "-ovrikasync") >= 0;
        EngineLog.Info("Ovrik Async Mode: " + (AsyncServerMode ? "True" : "False"));
        Instance = this;
        Application.RunInBackground = true;
        SceneObject.KeepAcrossLoads();
        prot = new MsgProtocol();
        m_Handlers = new MsgParser();
        RegisterBuiltIns();
    }

    public void Run()
    {
        mRunning = true;
        for (int i = 0; i < PortTries; i++)
        {
            try
            {
                StartServer(port + i);
                ListeningPort = port + i;
                EngineLog.Info($"OvrikRunner server started and listening at {port + i}");
                return;
            }
            catch (System.Net.Sockets.SocketException exception)
            {
                EngineLog.Info($"OvrikRunner Tcp server bind to port {port + i} Failed!");
                EngineLog.Info("--- Failed Trace Begin ---");
                EngineLog.Error(exception.ToString());
                EngineLog.Info("--- Failed Trace End ---");
                server = null;
                newServer = null;
            }
        }

        EngineLog.Error($"OvrikRunner Unable to find an unused port from {port} to {port + PortTries}");
    }

    public void stopListening()
    {
        mRunning = false;
        newServer?.Stop();
        server?.Stop();
    }

    protected override void OnFrame()
    {
        HandleRequests();
        RecordsStep();
    }

    private void HandleRequests()
    {
        if (Volatile.Read(ref requestCount) <= 0 || client is not { } current || !current.IsConnected)
        {
            return;
        }

        // A batch of a connection that closed before it was read is gone; the count may still be up, so none is
        // an empty batch rather than a failure.
        msgs = current.Prot.swap_msgs() ?? [];
        foreach (string text in msgs)
        {
            response.Clear();
            response.Append(m_Handlers.HandleMessage(text));
            SendFrame(response.ToString());
            Interlocked.Decrement(ref requestCount);
        }
    }

    protected override void OnDestroyed() => stopListening();

    protected override void OnMoment(Moment moment, bool value)
    {
        if (moment == Moment.Quit)
        {
            stopListening();
        }
    }

    /// <summary>Frames a payload and sends it the way the mode in use does.</summary>
    internal void SendFrame(string payload)
    {
        byte[] frame = prot.pack(payload);
        try
        {
            if (AsyncServerMode)
            {
                if (server is not null && client is { } current)
                {
                    server.Send(current.TcpClient, frame);
                }
            }
            else
            {
                newServer?.Send(frame);
            }
        }
        catch (Exception exception) when (exception is InvalidProgramException or ArgumentException)
        {
            EngineLog.Exception(exception, "automation reply");
        }
    }

    internal bool IsClientConnected => client is { IsConnected: true };

    /// <summary>Requests received and not yet handled.</summary>
    internal int PendingRequests => Volatile.Read(ref requestCount);

    private void StartServer(int tryPort)
    {
        if (AsyncServerMode)
        {
            var created = new AsyncTcpServer(ListenAddress, tryPort) { Encoding = Encoding.UTF8 };
            created.ClientConnected += OnConnected;
            created.ClientDisconnected += OnDisconnected;
            created.DatagramReceived += server_Received;
            server = created;
            created.Start();
        }
        else
        {
            var created = new SyncTcpServer(ListenAddress, tryPort) { Encoding = Encoding.UTF8 };
            created.ClientConnected += OnConnected;
            created.DatagramReceived += server_Received;
            newServer = created;
            created.Start();
        }
    }

    private void server_Received(object? sender, TcpDatagramReceivedEventArgs<byte[]> e)
    {
        client = e.Client;
        Interlocked.Increment(ref requestCount);
    }

    private static void OnConnected(object? sender, TcpClientConnectedEventArgs e) =>
        EngineLog.Info($"TCP client {Describe(e.TcpClient)} has connected.");

    private static void OnDisconnected(object? sender, TcpClientDisconnectedEventArgs e) =>
        EngineLog.Info($"TCP client {Describe(e.TcpClient)} has disconnected.");

    private static string Describe(System.Net.Sockets.TcpClient socket)
    {
        try
        {
            // A client that is already closed has no socket left to describe.
            return socket.Client?.RemoteEndPoint?.ToString() ?? "";
        }
        catch (ObjectDisposedException)
        {
            return "";
        }
    }

    /// <summary>Stops the server and listens again on the same port; the current connection closes.</summary>
    private void RestartServer()
    {
        newServer?.Stop();
        newServer?.Start();
        server?.Stop();
        server?.Start();
    }
}
