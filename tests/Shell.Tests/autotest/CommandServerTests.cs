/*
 * Drives the automation server over real loopback sockets and checks its framing, its command
 * lookup, its rule of one driver at a time and its handling of ports. A request is read on a
 * receive thread and then waits until the rig steps a frame, which is when it is answered; Ask
 * does the sending, stepping and reading together. Tests that break a connection do these steps
 * apart, because the thread and the frames move on independently. A socket that polls readable and
 * then reads 0 bytes has been closed by the server.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Vamtquist.AutoTest;

namespace Vamtquist.Shell.Tests.AutoTest;

[Collection(AutoTestCollection.Name)]
public sealed class CommandServerTests : IDisposable
{
    private readonly AutoTestRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void An_empty_payload_is_still_a_whole_frame()
    {
        // The four colons are the end of "altstart::" and the start of "::altLog::" meeting around
        // nothing.
        Assert.Equal("altstart::::altLog::::altend", Encoding.UTF8.GetString(new MsgProtocol().pack("")));
    }

    [Theory]
    [InlineData("getServerVersion", "2.4.0")]
    [InlineData("getServerVersion;extra;pieces", "2.4.0")]
    [InlineData("enableLogging", "200")]
    [InlineData("getProjectInfo", "")]
    public void Built_in_commands_answer_their_fixed_texts(string request, string reply)
    {
        // The text before the first semicolon picks the command, and these commands ignore further
        // pieces.
        Assert.Equal(reply, _rig.Ask(request));
    }

    [Theory]
    [InlineData("noSuchCommand")]
    [InlineData(";getServerVersion")]
    [InlineData("GetServerVersion")]
    public void A_name_not_in_the_table_answers_the_exception_prefix(string request)
    {
        // The lookup is exact: a leading semicolon gives an empty name, and a different case does
        // not match.
        Assert.StartsWith(Error.ExceptionMessage + " ", _rig.Ask(request), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_driver_is_closed_at_once_and_the_first_is_still_served()
    {
        Assert.Equal("2.4.0", _rig.Ask("getServerVersion"));
        var first = _rig.Driver;
        using var second = new TcpClient();
        second.Connect(IPAddress.Loopback, _rig.Runner.ListeningPort);
        // Waits up to 5 seconds, given in microseconds, for the server to close the newcomer.
        Assert.True(second.Client.Poll(5_000_000, SelectMode.SelectRead));
        Assert.Equal(0, second.GetStream().Read(new byte[16]));

        Assert.Equal("200", _rig.Ask("enableLogging"));
        Assert.Same(first, _rig.Driver);
    }

    [Fact]
    public void After_close_connection_the_next_driver_is_served_and_the_late_close_does_not_drop_it()
    {
        var first = _rig.Connect();
        first.GetStream().Write("closeConnection"u8);
        // The command is carried out only while frames run, so each turn steps once and polls for
        // up to 10 ms.
        for (int frame = 0; frame < 500 && !first.Client.Poll(10_000, SelectMode.SelectRead); frame++)
        {
            _rig.Step();
        }

        // Zero bytes means the connection was closed without a reply frame before it.
        Assert.Equal(0, first.GetStream().Read(new byte[64]));

        _rig.Connect();
        Assert.Equal("2.4.0", _rig.Ask("getServerVersion"));
        // The old client's side closes only now, while its successor is being served; that must
        // not end the new session.
        first.Dispose();
        _rig.Step(3);
        Assert.Equal("200", _rig.Ask("enableLogging"));
    }

    [Fact]
    public void A_driver_that_disappears_mid_session_lets_the_next_one_in()
    {
        _rig.Ask("getServerVersion");
        // A linger time of 0 makes Close send a reset instead of an orderly shutdown, as when a
        // driver process dies.
        _rig.Driver.Client.LingerState = new LingerOption(true, 0);
        _rig.Driver.Close();

        // The receive thread notices the reset on its own time; until then a newcomer is turned away.
        string? reply = null;
        for (int attempt = 0; attempt < 100 && reply is null; attempt++)
        {
            var next = _rig.Connect();
            next.GetStream().Write("getServerVersion"u8);
            for (int frame = 0; frame < 100 && !next.Client.Poll(10_000, SelectMode.SelectRead); frame++)
            {
                _rig.Step();
            }

            // A newcomer that was turned away is readable too but has no bytes, so the loop tries
            // again.
            if (next.Available > 0)
            {
                reply = _rig.NextFrame();
            }
        }

        Assert.Equal("2.4.0", reply);
    }

    [Fact]
    public void Requests_dropped_with_a_closed_connection_leave_later_frames_quiet_and_the_next_driver_served()
    {
        var gone = _rig.Connect();
        gone.GetStream().Write("getServerVersion"u8);
        // No frame is stepped here, so the request is still queued when its connection goes away.
        SpinWait.SpinUntil(() => _rig.Runner.PendingRequests > 0, TimeSpan.FromSeconds(5));
        // Starts before the close so that the disconnect message, awaited below, is captured.
        using var log = new LogCapture();
        gone.Client.LingerState = new LingerOption(true, 0);
        gone.Close();
        SpinWait.SpinUntil(() => !_rig.Runner.IsClientConnected, TimeSpan.FromSeconds(5));

        // The server serves one driver at a time and closes a newcomer until its receive thread has seen the
        // old connection go.
        SpinWait.SpinUntil(() => log.Entries.Any(e => e.Text == "客户端断开连接"), TimeSpan.FromSeconds(30));
        _rig.Connect();
        Assert.Equal("2.4.0", _rig.Ask("getServerVersion"));
        // Extra frames give anything left of the dropped request the chance to log an error before
        // the log is checked.
        _rig.Step(3);

        Assert.Equal("200", _rig.Ask("enableLogging"));
        Assert.Empty(log.OfKind(LogKind.Exception));
        Assert.Empty(log.OfKind(LogKind.Error));
    }

    [Fact]
    public void Quitting_the_application_stops_listening()
    {
        int port = _rig.Runner.ListeningPort;

        AppMoments.RaiseQuit();

        Assert.False(_rig.Runner.mRunning);
        using var late = new TcpClient();
        // A refused connection shows that the listening socket is closed, beyond the flag being
        // cleared.
        Assert.Throws<SocketException>(() => late.Connect(IPAddress.Loopback, port));
    }

    [Fact]
    public void Stopping_a_server_that_served_nobody_and_starting_it_again_keeps_its_port()
    {
        int port = AutoTestRig.FreePort();
        using var server = new SyncTcpServer(IPAddress.Loopback, port);
        server.Start();
        server.Stop();
        Assert.False(server.IsRunning);
        server.Start();
        using var driver = new TcpClient();
        // Connecting to the same number proves that the restarted server bound its first port
        // again.
        driver.Connect(IPAddress.Loopback, port);
        Assert.True(server.IsRunning);
    }

    [Fact]
    public void With_all_five_ports_taken_nothing_listens_and_the_error_names_the_range()
    {
        var (first, taken) = TakeFivePortsInARow();

        using var log = new LogCapture();
        var runner = new SceneObject("Other").AddComponent<OvrikRuner>();
        runner.port = first;
        runner.Init();
        runner.Run();
        // The ports are released before the assertions, so a failing one does not leave them held.
        taken.ForEach(l => l.Stop());

        Assert.Equal(0, runner.ListeningPort);
        // The held ports are first to first + 4, while the message gives first + 5 as the end of
        // its range.
        Assert.Contains($"OvrikRunner Unable to find an unused port from {first} to {first + 5}", log.OfKind(LogKind.Error));
    }

    // Other tests open ports at the same time, so a run of five free ports is found by trying.
    private static (int First, List<TcpListener> Taken) TakeFivePortsInARow()
    {
        // Has no end condition: it leaves by returning, or, when attempt 20 fails, by the
        // exception that the filter no longer catches.
        for (int attempt = 0; ; attempt++)
        {
            int first = AutoTestRig.FreePort();
            var taken = new List<TcpListener>();
            try
            {
                for (int i = 0; i < 5; i++)
                {
                    var holder = new TcpListener(IPAddress.Loopback, first + i);
                    holder.Start();
                    taken.Add(holder);
                }

                return (first, taken);
            }
            catch (SocketException) when (attempt < 20)
            {
                // Frees the ports gained before the clash, so that failed attempts do not use up
                // ports.
                taken.ForEach(l => l.Stop());
            }
        }
    }
}
