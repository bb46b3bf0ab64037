/*
 * Runs the whole delivery path against the test server: batching, posting, storing batches whose
 * post failed, and sending them again. Faults set on the server make posts fail, quiet mode holds
 * them back, and StopProcess followed by StartSdk plays a restart over the same store folder. The
 * tests then compare the batches the service accepted with the files left in the store. How long
 * each test runs matters, because a partial batch waits for the send interval.
 */
using System.Text.Json.Nodes;
using tarselsdk;
using Vamtquist.StandIns.Server;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Pipeline;

public sealed class DeliveryTests : ReportingHarness
{
    [Fact]
    public async Task Init_posts_its_two_events_alone_and_the_connect_message_waits_for_the_send_interval()
    {
        StartSdk();
        await RunFor(2);

        var early = Service.Batches;
        // Overlapping pump runs may post the two at once, so they can arrive in either order.
        Assert.Equal(["tarselsdk.device.connect", "tarselsdk.sdk.init"], early.Select(b => Assert.Single(b.Events)["eventId"]!.GetValue<string>()).Order());
        Assert.Empty(EventsWith("msgType", "device.connect"));

        // Brings the total to 11 seconds, just past the interval the connect message waits for.
        await RunFor(9);
        var connect = Assert.Single(EventsWith("msgType", "device.connect"));
        Assert.Equal(36, connect["msgId"]!.GetValue<string>().Length);

        var head = Service.Batches[^1].Head;
        string[] keys = [.. head.Select(p => p.Key)];
        // The header's order is part of the format: six fixed keys come first and the two batch
        // keys last, with the others in between.
        Assert.Equal(["datasource", "msgVersion", "zorvDataVersion", "programLanguage", "tarselSDKVersion", "appId"], keys[..6]);
        Assert.Equal(["batchDataId", "batchTimestamp"], keys[^2..]);
        Assert.Equal((AppId, "0.0.1", "1.2.3"), (head["appId"]!.GetValue<string>(), head["tarselSDKVersion"]!.GetValue<string>(), head["appVersion"]!.GetValue<string>()));

        var post = Server.Requests.Matching(ReportingService.PushPath)[^1];
        // The signature is 40 lowercase hex digits, the length of an HMAC-SHA1, and comes last in
        // the query.
        Assert.Matches("^\\?appId=1001&crypto=1&sign=[0-9a-f]{40}$", post.Query);
        Assert.StartsWith("application/json", post.Header("Content-Type"));
        Assert.Equal(0, Service.Refused);
    }

    [Fact]
    public async Task Refused_batches_are_stored_and_arrive_exactly_once_after_a_restart_against_a_healthy_server()
    {
        Server.Faults.Set("/bisdk/", new Fault { StatusCode = 500 });
        StartSdk();
        QSDK.OnAccountLogin("account-1");
        QSDK.OnEvent("game.stage", "stage");
        await RunFor(25);

        Assert.Empty(Service.Batches);
        string[] stored = StoredFiles();
        // The two init events go out alone and fill a file each, so the third file holds the other
        // four of the six messages counted below.
        Assert.Equal(3, stored.Length);
        var storedIds = new List<string>();
        foreach (string file in stored)
        {
            foreach (var message in JsonNode.Parse(File.ReadAllText(file))!["content"]!.AsArray())
            {
                storedIds.Add(message!["msgId"]!.GetValue<string>());
            }
        }

        Assert.Equal(6, storedIds.Count);

        await StopProcess();
        Server.Faults.ClearAll();
        StartSdk();
        // A stored file goes away once its batch has been accepted, so an empty folder means that
        // the resending is done.
        await Until(() => StoredFiles().Length == 0);
        // The extra time would bring to light a batch that is posted a second time.
        await RunFor(25);

        var arrived = Service.Events().Select(e => e["msgId"]!.GetValue<string>()).ToList();
        foreach (string id in storedIds)
        {
            // Counted by stored id, because the restarted SDK also sends new init and connect
            // messages of its own.
            Assert.Equal(1, arrived.Count(a => a == id));
        }

        Assert.Single(EventsWith("eventId", "game.stage"));
        Assert.Equal("account-1", Assert.Single(EventsWith("msgType", "account.login"))["accountId"]!.GetValue<string>());
    }

    [Fact]
    public async Task While_quiet_batches_are_stored_and_the_first_resend_pass_after_the_end_posts_them()
    {
        StartSdk();
        await RunFor(2);
        // The init events were posted before this point. They are the two batches the service
        // still has after the quiet time.
        QSDK.Quiet();
        QSDK.OnEventSync("game.quiet", "quiet");
        await RunFor(11);
        Assert.Equal(2, Service.Batches.Count);
        // One file holds the sync event, the other the partial batch with the connect message;
        // quiet mode stores both kinds alike.
        Assert.Equal(2, StoredFiles().Length);

        QSDK.EndQuiet();
        await Until(() => StoredFiles().Length == 0, maxSeconds: 11);
        Assert.Single(EventsWith("eventId", "game.quiet"));
        Assert.Single(EventsWith("msgType", "device.connect"));
    }

    /// <summary>
    /// 201 and 204 show that other success codes count as failures too. In the last row the server
    /// never answers, and the status 0 is not used.
    /// </summary>
    [Theory]
    [InlineData(201, false)]
    [InlineData(204, false)]
    [InlineData(0, true)]
    public async Task Any_answer_but_200_and_a_time_out_count_as_failure_and_store_the_batch(int status, bool stall)
    {
        Server.Faults.Set("/bisdk/", stall ? new Fault { Stall = Timeout.InfiniteTimeSpan } : new Fault { StatusCode = status });
        var config = Config();
        // A timeout of one second lets the stalled post give up within the short run below.
        config.HttpTimeoutSeconds = 1;
        StartSdk(config);
        await RunFor(1);

        Assert.Equal(2, StoredFiles().Length);
        Assert.Empty(Service.Batches);
        // Holds in both directions: the timeout line must appear for the stalled server and must
        // be missing for a refused status.
        Assert.Equal(stall, Logged.Lines("Error").Contains("Tarselsdk Http post error:Request timeout"));
    }
}
