/*
 * Checks how the remote debug server is started, by a factory component on a scene object or by
 * the DebugModule switch, and that repeated starts still leave one server. The tests share static
 * state such as the default port, and each destroys the object that holds its server before it
 * ends. The scene world and the log capture live as long as one test.
 */
namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class RemoteDebugFactoryTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LogCapture _log = new();

    /// <summary>
    /// Port 0 lets the system choose a free port for a listener.
    /// </summary>
    public RemoteDebugFactoryTests() => RemoteDebugServer.DEFAULT_SERVER_PORT = 0;

    public void Dispose()
    {
        _log.Dispose();
        _world.Dispose();
    }

    [Fact]
    public void The_server_starts_once_and_gets_a_copy_of_the_kept_roots_at_each_registration()
    {
        var kept = new SceneObject("KeptRoot");
        kept.KeepAcrossLoads();
        // The factory's object is kept across loads too, so it is one of the two roots counted
        // below.
        var factory = new SceneObject("Factory");
        factory.KeepAcrossLoads();
        // Inactive while the component is added, so that its wake-up runs only after ServerPort is
        // set.
        factory.SetActive(false);
        factory.AddComponent<RemoteDebugServerFactory>().ServerPort = FreePort();

        factory.SetActive(true);
        RemoteDebugServer server = factory.GetComponent<RemoteDebugServer>()!;
        int afterWake = server.DontDestroyRoots.Count;
        factory.GetComponent<RemoteDebugServerFactory>()!.RegisterRoots();

        // Wake and enable each appended both kept roots; the third registration appends them once more.
        Assert.Equal(4, afterWake);
        Assert.Equal(6, server.DontDestroyRoots.Count);
        Assert.Contains(kept, server.DontDestroyRoots);

        var second = new SceneObject("Second");
        second.AddComponent<RemoteDebugServerFactory>();
        // The surplus factory's object is gone after one step of the world, and the log says why.
        _world.Step();
        Assert.True(second.IsDestroyed);
        Assert.Contains(_log.Entries, e => e.Text == "RemoteDebugServerFactory init fail");
        factory.DestroyImmediate();
    }

    private static int FreePort()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        // The chosen port can be read only while the listener is active, so this comes between
        // Start and Stop.
        int port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    [Fact]
    public void The_start_switch_makes_one_server_object()
    {
        RemoteDebugServer.DEFAULT_SERVER_PORT = 0;
        DebugModule.StartRemoteDebugServer();
        // The second call must find the first server and add nothing.
        DebugModule.StartRemoteDebugServer();

        var servers = new List<RemoteDebugServer>();
        SceneObject.FindComponents(servers);
        Assert.Single(servers);
        servers[0].SceneObject.DestroyImmediate();
    }
}
