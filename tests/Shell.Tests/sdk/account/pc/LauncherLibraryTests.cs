using Vamtquist.StandIns.PcLibraries;
using Vamtquist.Tests.Sdk.Services;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

/// <summary>The launcher's client library: connecting at init and the ticket that comes back from its thread.</summary>
[Collection("SdkServices")]
public sealed class LauncherLibraryTests : IDisposable
{
    private readonly SdkServiceRig _rig = SdkServiceRig.Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_connected_launcher_hands_its_ticket_to_the_main_thread_with_the_device_id_and_no_token_in_the_log()
    {
        PcNativeLibrary.Provide(OlvadBridge.LibraryName, LauncherStandIn.Lookup);
        OlvadLauncherManager.CommandLine = () =>
            ["game", "--launcher-channel=pc_velto", "--launcher-olvad=o1", "--launcher-gamecode=g1", "--launcher-symbol=s1"];
        using var log = new LogCapture();
        OlvadLauncherManager.Instance.Init();
        Assert.True(OlvadLauncherInfo.Instance.islauncherByOlvad);

        int mainThread = Environment.CurrentManagedThreadId;
        var heard = new List<(int Thread, AuthTicketServerMsg Ticket)>();
        OlvadLauncherManager.Instance.GetAuthTicket((_, ticket) => heard.Add((Environment.CurrentManagedThreadId, ticket)));
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _rig.Step();
            return heard.Count > 0;
        }, TimeSpan.FromSeconds(10)));
        _rig.Step(3);

        var (thread, ticket) = Assert.Single(heard);
        Assert.Equal(mainThread, thread);
        Assert.Equal(OlvadResultCode.SUCCESS, ticket.resultCode);
        Assert.StartsWith("launcher-", ticket.token, StringComparison.Ordinal);
        Assert.Equal("launcher-device", OlvadLauncherInfo.Instance.deviceId);
        Assert.DoesNotContain(log.Entries, e => e.Text.Contains(ticket.token, StringComparison.Ordinal));
        Assert.Contains("zorv.olvadGameInitResult:0", _rig.Traces);
        Assert.Contains("zorv.olvadGameGetDeviceIdResult:0", _rig.Traces);
    }

    [Fact]
    public void A_launch_with_a_token_but_no_symbol_counts_as_by_the_launcher_without_the_library()
    {
        // No library is there: a call into it would fail the launch's flag.
        OlvadLauncherManager.CommandLine = () => ["game", "--launcher-channel=pc_velto", "--launcher-token=t1"];

        OlvadLauncherManager.Instance.Init();

        Assert.True(OlvadLauncherInfo.Instance.islauncherByOlvad);
        Assert.DoesNotContain(_rig.Traces, trace => trace.StartsWith("zorv.olvadGameInit", StringComparison.Ordinal));
    }
}
