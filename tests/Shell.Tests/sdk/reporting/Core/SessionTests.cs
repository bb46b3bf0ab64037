/*
 * Exercises the SDK's state over a whole session: missions, login tickets, heartbeats, header
 * attributes, a change of configuration and calls made before or after init. Each test acts
 * through the static QSDK methods and lets simulated time pass. It then reads what the service
 * received, what lies in the store folder or what was logged. Several tests change state between
 * queueing and sending, to show that a queued message keeps the values it was queued with.
 */
using tarselsdk;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Core;

public sealed class SessionTests : ReportingHarness
{
    [Fact]
    public async Task Ending_a_mission_with_the_record_that_began_it_keeps_the_queued_enter_and_times_it()
    {
        StartSdk();
        var mission = new MissionInfo { MissionId = "m-7", MissionName = "cave" };
        QSDK.OnMissionBegin(mission);
        Clock.Advance(TimeSpan.FromMilliseconds(2500));
        // The same record object is handed in for the start and the end, so writing the flag or
        // the duration into a shared message would spoil the "enter" event that is still queued.
        QSDK.OnMissionSuccess(mission);
        // A mission that has already ended gives no second event, as the list of flags below
        // shows.
        QSDK.OnMissionSuccess(mission);
        await RunFor(11);

        var flags = EventsWith("msgType", "role.mission").Select(e => e["missionFlag"]!.GetValue<string>());
        Assert.Equal(["enter", "success"], flags);
        // The 2500 ms are reported as the whole number 2, in seconds.
        Assert.Equal(2, EventsWith("missionFlag", "success")[0]["missionDuration"]!.GetValue<long>());
        Assert.False(EventsWith("missionFlag", "enter")[0].ContainsKey("missionDuration"));
    }

    [Fact]
    public async Task A_login_ticket_is_posted_as_given_but_stored_blank()
    {
        // Status 500 makes each post fail, which sends the batches to the store folder where their
        // text can be inspected.
        Server.Faults.Set("/bisdk/", new Fault { StatusCode = 500 });
        StartSdk();
        QSDK.onLoginSuccess(0, "TICKET-secret");
        await RunFor(11);

        Assert.NotEmpty(StoredFiles());
        Assert.All(StoredFiles(), file => Assert.DoesNotContain("TICKET-secret", File.ReadAllText(file)));

        await StopProcess();
        Server.Faults.ClearAll();
        StartSdk();
        QSDK.onLoginSuccess(0, "TICKET-fresh");
        // Waits for both outcomes: the stored batch has been posted and removed, and the fresh
        // login has arrived.
        await Until(() => StoredFiles().Length == 0 && EventsWith("eventId", "zorv_login/success").Count == 2);

        var tickets = EventsWith("eventId", "zorv_login/success").Select(e => e["EventBody"]!["authInfo"]!.GetValue<string>());
        // Sorted because the resent batch and the new one may arrive in either order. The blank
        // ticket comes from the store, the full one from the direct post.
        Assert.Equal(["", "TICKET-fresh"], tickets.Order());
    }

    [Fact]
    public async Task A_throwing_heartbeat_callback_does_not_make_every_frame_beat()
    {
        StartSdk();
        QSDK.SetHeartbeatCallback(() => throw new InvalidOperationException("game failed"));
        QSDK.OnRoleLogin(new RoleInfo { RoleId = "r-1", RoleLevel = 3 });
        // The callback throws at each beat. Had the exception kept the beat from being marked as
        // done, the next frame would beat again and this count would run far past one.
        await RunFor(30);
        Assert.Single(EventsWith("msgType", "device.heartbeat"));

        // 71 seconds after the login just one more beat is due, and it must still carry the same
        // session and role.
        await RunFor(41);
        var beats = EventsWith("msgType", "device.heartbeat");
        Assert.Equal(2, beats.Count);
        Assert.Equal(beats[0]["onlineSessionId"]!.GetValue<string>(), beats[1]["onlineSessionId"]!.GetValue<string>());
        Assert.Equal("r-1", beats[1]["roleId"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_reset_sends_what_the_old_pipeline_held_with_its_own_application_and_key()
    {
        StartSdk();
        QSDK.OnEvent("game.before", "before");
        QSDK.ResetTarselSDKConfig(Config("2002"));
        QSDK.OnEvent("game.after", "after");
        // Three seconds is less than the wait for a partial batch, so the reset itself must push
        // out what the old pipeline held.
        await Until(() => EventsWith("eventId", "game.before").Count == 1, maxSeconds: 3);
        await Until(() => EventsWith("eventId", "game.after").Count == 1, maxSeconds: 12);

        var before = Service.Batches.Single(b => b.Events.Any(e => e["eventId"]?.GetValue<string>() == "game.before"));
        var after = Service.Batches.Single(b => b.Events.Any(e => e["eventId"]?.GetValue<string>() == "game.after"));
        // The id is compared in the request and in the batch header, since both have to name the
        // application that queued the event.
        Assert.Equal((AppId, AppId), (before.AppId, before.Head["appId"]!.GetValue<string>()));
        Assert.Equal(("2002", "2002"), (after.AppId, after.Head["appId"]!.GetValue<string>()));
        Assert.Equal(0, Service.Refused);
    }

    [Fact]
    public async Task Header_attributes_and_phone_facts_ride_on_later_messages_until_account_logout()
    {
        StartSdk();
        // The attributes have to be set before the login, because a message takes them when it is
        // queued.
        QSDK.AddAttribute(new Dictionary<string, object> { ["language"] = "en", ["disPlatform"] = "" });
        QSDK.onScanResultSuccess(null, new Dictionary<string, object> { ["moAccountId"] = "phone-9" });
        QSDK.OnAccountLogin("a-1");
        // Logout comes while the login message is still waiting. That message must keep the phone
        // and account ids, and only later ones lose them.
        QSDK.OnAccountLogout();
        QSDK.OnEvent("game.later", "later");
        await RunFor(11);

        var login = Assert.Single(EventsWith("msgType", "account.login"));
        Assert.Equal(("en", "phone-9", "a-1"), (login["language"]!.GetValue<string>(), login["moAccountId"]!.GetValue<string>(), login["accountId"]!.GetValue<string>()));
        var later = Assert.Single(EventsWith("eventId", "game.later"));
        Assert.False(later.ContainsKey("moAccountId"));
        Assert.False(later.ContainsKey("accountId"));
        Assert.Equal("en", later["language"]!.GetValue<string>());
    }

    [Fact]
    public void Before_init_operations_that_need_the_pipeline_log_their_label_and_a_null_host_attaches_nothing()
    {
        // A fresh instance that was never initialized replaces the one an earlier test may have
        // left behind.
        TarselSDK.UseInstance(new TarselSDK());
        QSDK.OnMissionBegin(new MissionInfo { MissionId = "m" });
        QSDK.InitTarselSDK(Config(), null);
        QSDK.OnAccountLogout();
        QSDK.ResetTarselSDKConfig(Config());

        var errors = Logged.Lines("Error");
        Assert.Contains(errors, line => line.StartsWith("QSDK.OnMissionBegin():", StringComparison.Ordinal));
        Assert.Contains("QSDK.InitTarselSDK parameter sceneObject is null", errors);
        Assert.Contains(errors, line => line.Contains("you must call TarselSDK.InitTarselSDK() first before use it.", StringComparison.Ordinal));
        // The exact count shows that the four calls above leave three error lines in all.
        Assert.Equal(3, errors.Count);
    }

    [Fact]
    public async Task A_second_init_is_refused_and_logged_after_attaching_one_more_pump()
    {
        StartSdk();
        var second = new SceneObject("second");
        QSDK.InitTarselSDK(Config(), second);

        // The component is attached before the refusal, so the second object has its pump although
        // its init failed.
        Assert.NotNull(second.GetComponent<QSDK>());
        Assert.Contains(Logged.Lines("Error"), line => line.StartsWith("QSDK.InitTarselSDK():", StringComparison.Ordinal)
            && line.Contains("this method can only call one time.", StringComparison.Ordinal));
        await RunFor(1);
        // A single init event shows that the refused call did not start a second pipeline.
        Assert.Single(EventsWith("eventId", "tarselsdk.sdk.init"));
    }
}
