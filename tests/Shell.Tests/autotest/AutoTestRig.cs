using System.Net;
using System.Net.Sockets;
using System.Text;
using Vamtquist.AutoTest;

namespace Vamtquist.Shell.Tests.AutoTest;

/// <summary>
/// A world with a screen-sized canvas, an event hub and the "AutoTest" object, serving on loopback at a free port,
/// and a driver that speaks the wire: one write a request, frames read until "::altend".
/// </summary>
internal sealed class AutoTestRig : IDisposable
{
    private const string FrameEnd = "::altLog::::altend";
    private readonly EngineWorld _world = new();
    private readonly List<TcpClient> _drivers = [];
    private readonly StringBuilder _pending = new();

    public AutoTestRig()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        OvrikRuner.ListenAddress = IPAddress.Loopback;
        OvrikRuner.FirstPort = FreePort();
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Canvas.Mode = CanvasMode.World;
        ((UIRect)Canvas.Transform).SizeDelta = new Vector2(1280, 720);
        Canvas.Transform.LocalPosition = new Vector3(640, 360, 0);
        new SceneObject("Events").AddComponent<EventHub>();
        Runner = new SceneObject("AutoTest").AddComponent<OvrikSdkInit>().Runner!;
        Step();
    }

    public Canvas Canvas { get; }

    public OvrikRuner Runner { get; }

    public TcpClient Driver { get; private set; } = null!;

    /// <summary>Makes a child of the canvas with a rectangle of this size centred at this screen point.</summary>
    public T Add<T>(string name, Vector2 centre, Vector2 size, Transform? parent = null)
        where T : Component, new()
    {
        var item = new SceneObject(name);
        var rect = item.AddComponent<UIRect>();
        rect.SetParent(parent ?? Canvas.Transform, keepWorldPose: false);
        rect.SizeDelta = size;
        rect.AnchoredPosition = parent is null ? centre - new Vector2(640, 360) : centre;
        return item.AddComponent<T>();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            _world.Step();
        }
    }

    public TcpClient Connect()
    {
        var driver = new TcpClient();
        driver.Connect(IPAddress.Loopback, Runner.ListeningPort);
        _drivers.Add(driver);
        Driver = driver;
        _pending.Clear();
        return driver;
    }

    /// <summary>Sends one request and returns the payload of the reply frame.</summary>
    public string Ask(string request)
    {
        if (Driver is null)
        {
            Connect();
        }

        Driver!.GetStream().Write(Encoding.UTF8.GetBytes(request));
        return NextFrame();
    }

    /// <summary>Runs frames until the driver has one whole frame, and returns its payload.</summary>
    public string NextFrame()
    {
        var buffer = new byte[1 << 16];

        // Bounded by the machine's time, not a frame count, so that a loaded machine is slow but not failing.
        long start = TimeProvider.System.GetTimestamp();
        while (TimeProvider.System.GetElapsedTime(start) < TimeSpan.FromSeconds(30))
        {
            string text = _pending.ToString();
            int end = text.IndexOf(FrameEnd, StringComparison.Ordinal);
            if (end >= 0)
            {
                _pending.Remove(0, end + FrameEnd.Length);
                Assert.StartsWith("altstart::", text, StringComparison.Ordinal);
                return text["altstart::".Length..end];
            }

            Step();
            if (Driver.Client.Poll(10_000, SelectMode.SelectRead))
            {
                int read = Driver.GetStream().Read(buffer);
                Assert.True(read > 0, "the server closed the connection");
                _pending.Append(Encoding.UTF8.GetString(buffer, 0, read));
            }
        }

        throw new TimeoutException("no reply frame");
    }

    public static string J(EngineObject item) => "{\"id\":\"" + item.InstanceId + "\"}";

    public static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        foreach (var driver in _drivers)
        {
            driver.Dispose();
        }

        Runner.stopListening();
        _world.Dispose();
    }
}
