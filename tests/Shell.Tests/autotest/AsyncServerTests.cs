/*
 * Runs the callback-based server through a single story: one driver is served, a second is closed
 * while the first is connected, and a new one is accepted after the first leaves. The requests and
 * reply frames are those the other server mode uses.
 */
using System.Net;
using System.Net.Sockets;

namespace Vamtquist.Shell.Tests.AutoTest;

/// <summary>The callback-based server, chosen by the process switch, speaks the same wire.</summary>
public sealed class AsyncServerTests : IDisposable
{
    private readonly AutoTestRig _rig;

    public AsyncServerTests()
    {
        // Must be set before the rig is built, because the rig's constructor creates the runner
        // that reads the switch.
        Application.CommandLine = ["client", "-ovrikasync"];
        _rig = new AutoTestRig();
    }

    public void Dispose()
    {
        _rig.Dispose();
    }

    [Fact]
    public void It_answers_one_driver_turns_a_second_away_and_serves_the_next_after_a_close()
    {
        Assert.True(_rig.Runner.AsyncServerMode);
        Assert.Equal("2.4.0", _rig.Ask("getServerVersion"));
        using (var second = new TcpClient())
        {
            second.Connect(IPAddress.Loopback, _rig.Runner.ListeningPort);
            Assert.True(second.Client.Poll(5_000_000, SelectMode.SelectRead));
            Assert.Equal(0, second.GetStream().Read(new byte[16]));
        }

        _rig.Driver.Close();
        string? reply = null;
        // The server may not have noticed the close yet and can still turn newcomers away, so
        // connecting is retried.
        for (int attempt = 0; attempt < 100 && reply is null; attempt++)
        {
            var next = _rig.Connect();
            next.GetStream().Write("enableLogging"u8);
            for (int frame = 0; frame < 100 && !next.Client.Poll(10_000, SelectMode.SelectRead); frame++)
            {
                _rig.Step();
            }

            // Poll also reports a closed connection as readable; only available bytes mean a
            // reply.
            if (next.Available > 0)
            {
                reply = _rig.NextFrame();
            }
        }

        Assert.Equal("200", reply);
    }
}
