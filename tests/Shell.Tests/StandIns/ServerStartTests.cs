/*
 * Checks the two ways of starting the server: Begin, which returns at once and reports completion
 * through Ready, and StartAsync, which is awaited. A request may overtake the start, but a port
 * conflict has to surface from Begin itself.
 */
using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.StandIns;

public sealed class ServerStartTests
{
    private static CancellationToken Cancel => TestContext.Current.CancellationToken;

    [Fact]
    public async Task A_request_sent_before_the_server_is_up_waits_for_it_and_is_answered()
    {
        using var content = new TempFolder();
        content.Write("files/a.txt", "early");
        var server = StandInServer.Begin(new StandInServerOptions { ContentFolder = content.Path });
        // The variable is declared outside this block so that its address can still be used after
        // disposal.
        await using (server)
        {
            // The address is known at once; the first request goes out before the server is awaited.
            var early = SharedHttp.Client.GetStringAsync(server.At("files/a.txt"), Cancel);
            Assert.Equal("early", await early);
            await server.Ready;
        }

        // Stopped, the port refuses.
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => SharedHttp.Client.GetStringAsync(server.At("files/a.txt"), Cancel));
    }

    [Fact]
    public async Task A_taken_port_fails_at_once()
    {
        await using var first = await StandInServer.StartAsync(new StandInServerOptions());
        // The lambda is synchronous, so the exception has to come out of Begin; a failure reported
        // only through Ready would not satisfy this.
        Assert.ThrowsAny<System.Net.Sockets.SocketException>(
            () => StandInServer.Begin(new StandInServerOptions { Port = first.BaseUri.Port }));
    }
}
