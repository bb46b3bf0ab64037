/*
 * Follows the online session that a role login opens: how long a pause it survives, which messages
 * the login queues, and what is gone after logout. The tests drive QSDK through the harness, let
 * time pass with RunFor, and then read the events that reached the test service. Messages are
 * batched, so each test ends with a run long enough for the last batch to go out.
 */
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Core;

public sealed class HeartbeatTests : ReportingHarness
{
    /// <summary>
    /// The two cases stand on either side of the limit: 60.0 seconds still counts as the same
    /// session, 60.5 starts a new one.
    /// </summary>
    [Theory]
    [InlineData(60.0, true)]
    [InlineData(60.5, false)]
    public async Task A_pause_of_at_most_a_minute_keeps_the_online_session(double pausedSeconds, bool same)
    {
        StartSdk();
        QSDK.OnRoleLogin(new RoleInfo { RoleId = "r-1" });
        await RunFor(10);
        QSDK.OnPause();
        await RunFor(pausedSeconds);
        QSDK.OnResume();
        QSDK.OnEvent("game.back", "back");
        await RunFor(11);

        string first = Assert.Single(EventsWith("msgType", "role.login"))["onlineSessionId"]!.GetValue<string>();
        string after = Assert.Single(EventsWith("eventId", "game.back"))["onlineSessionId"]!.GetValue<string>();
        Assert.Equal(same, first == after);

        // The beat that was due during the pause goes out at the first check after the resume.
        var beats = EventsWith("msgType", "device.heartbeat");
        Assert.Equal(2, beats.Count);
        Assert.Equal(after, beats[1]["onlineSessionId"]!.GetValue<string>());
    }

    [Fact]
    public async Task Role_login_queues_the_beat_the_login_and_its_event_in_order_and_logout_ends_the_session()
    {
        StartSdk();
        QSDK.OnRoleLogin(new RoleInfo { RoleId = "r-1", accountId = "acc" });
        // A second login without a logout between is refused with a warning and queues nothing, so
        // no r-2 message shows up in the order checked below.
        QSDK.OnRoleLogin(new RoleInfo { RoleId = "r-2" });
        QSDK.OnRoleLogout();
        QSDK.OnEvent("game.out", "out");
        await RunFor(11);

        var kinds = Service.Events().Select(e => e["eventId"]?.GetValue<string>() ?? e["msgType"]!.GetValue<string>()).ToList();
        // Only the last four are compared, since starting the SDK sends events of its own first.
        Assert.Equal(["device.heartbeat", "role.login", "tarselsdk.role.login", "game.out"], kinds[^4..]);
        Assert.Contains("Role[r-2] has logined", Logged.Lines("Warn"));
        var outside = Assert.Single(EventsWith("eventId", "game.out"));
        Assert.False(outside.ContainsKey("onlineSessionId"));
        Assert.False(outside.ContainsKey("roleId"));
        // The account id given with the role outlives the role logout.
        Assert.Equal("acc", outside["accountId"]!.GetValue<string>());
    }
}
