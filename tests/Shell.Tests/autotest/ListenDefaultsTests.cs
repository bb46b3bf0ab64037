using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using Vamtquist.AutoTest;

namespace Vamtquist.Shell.Tests.AutoTest;

/// <summary>Servers made without an address take connections from this machine only.</summary>
public sealed class ListenDefaultsTests
{
    public static TheoryData<string> Servers => ["sync", "async"];

    [Theory]
    [MemberData(nameof(Servers))]
    public void A_server_given_only_a_port_answers_on_loopback_and_on_no_other_address(string kind)
    {
        int port = FreePort();
        using IDisposable server = kind == "sync" ? new SyncTcpServer(port).Start() : new AsyncTcpServer(port).Start();

        using (var local = new TcpClient())
        {
            local.Connect(IPAddress.Loopback, port);
        }

        foreach (var address in OtherAddresses())
        {
            using var remote = new TcpClient();
            var refused = Assert.Throws<SocketException>(() => remote.Connect(address, port));
            Assert.Equal(SocketError.ConnectionRefused, refused.SocketErrorCode);
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private static List<IPAddress> OtherAddresses()
    {
        var found = new List<IPAddress>();
        foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (network.OperationalStatus != OperationalStatus.Up)
            {
                continue;
            }

            foreach (var unicast in network.GetIPProperties().UnicastAddresses)
            {
                if (unicast.Address.AddressFamily == AddressFamily.InterNetwork && !IPAddress.IsLoopback(unicast.Address))
                {
                    found.Add(unicast.Address);
                }
            }
        }

        return found;
    }
}
