using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vamtquist;

// The discovery broadcast: once a second the server announces itself to inspectors that listen for it, so that
// a developer machine finds the client without being told its port.
public sealed partial class RemoteDebugServer
{
    private const double AnnounceInterval = 1.0;

    /// <summary>Where the announcements go; loopback unless the launch says otherwise.</summary>
    public static IPAddress BroadcastAddress { get; set; } = IPAddress.Loopback;

    private UdpClient? _announcer;
    private byte[] _announcement = [];
    private double _nextAnnounce;

    /// <summary>The datagram: "inspect", the product name and the server's TCP port, separated by spaces.</summary>
    public static string Announcement(int serverPort) => "inspect " + Application.ProductName + " " + serverPort;

    private void StartAnnouncing()
    {
        _announcement = Encoding.UTF8.GetBytes(Announcement(BoundPort));
        // Announcements to this machine leave from loopback, so that no other interface carries the socket.
        var from = IPAddress.IsLoopback(BroadcastAddress)
            ? BroadcastAddress
            : BroadcastAddress.AddressFamily == AddressFamily.InterNetworkV6 ? IPAddress.IPv6Any : IPAddress.Any;
        _announcer = new UdpClient(new IPEndPoint(from, 0));
        _announcer.EnableBroadcast = BroadcastAddress.Equals(IPAddress.Broadcast);
        _nextAnnounce = Time.UnscaledSinceStart;
    }

    private void AnnounceWhenDue()
    {
        if (_announcer is null || Time.UnscaledSinceStart < _nextAnnounce)
        {
            return;
        }

        _nextAnnounce = Time.UnscaledSinceStart + AnnounceInterval;
        try
        {
            _announcer.Send(_announcement, _announcement.Length, new IPEndPoint(BroadcastAddress, DEFAULT_BROADCAST_PORT));
        }
        catch (SocketException exception)
        {
            EngineLog.Warning("inspection broadcast stopped: " + exception.Message);
            StopAnnouncing();
        }
    }

    private void StopAnnouncing()
    {
        _announcer?.Dispose();
        _announcer = null;
    }
}
