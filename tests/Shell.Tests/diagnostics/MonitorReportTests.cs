using Vamtquist.Shell.Tests.StandIns;
using Vamtquist.StandIns.Server;
using Vamtquist.Tests.Foundation;

namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class MonitorReportTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly ServerFixture _server;
    private readonly TempFolder _folder = new();

    public MonitorReportTests(ServerFixture server)
    {
        _server = server;
        // xUnit builds a new test object for each test but shares the one fixture among them, so
        // the reset has to run here, before each test.
        server.Reset();
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Base_custom_and_scene_reports_reach_the_server_with_their_fields()
    {
        using var run = new MonitorHarness(_server, _folder["user"]);
        var monitor = run.Start();
        monitor.EnterAPP();
        // The characters &, + and % have a meaning in a form body, so this text arrives whole only
        // if they are escaped on the way out.
        monitor.SendCustomData("note=a&b+c%d");
        monitor.EnterGame();
        monitor.SendCustomData(new Dictionary<string, string> { ["a"] = "1", ["b&"] = "2" });

        // Waits for both kinds together, because the asserts below index into each list.
        run.PumpUntil(() => run.Reports("customInfo").Count == 2 && run.Reports("baseinfo").Count == 1);
        var baseReport = run.Reports("baseinfo")[0];
        Assert.Equal(
            ("custom.event", MonitorHarness.Key, "test", monitor.GetDeviceId(), "2.1", "0", "2", "3"),
            (baseReport["msgType"], baseReport["appKey"], baseReport["channel"], baseReport["deviceId"],
                baseReport["sdkv"], baseReport["Oversea"], baseReport["din"], baseReport["cdin"]));
        Assert.False(baseReport.ContainsKey("rname"));
        var custom = run.Reports("customInfo");
        Assert.Equal("note=a&b+c%d", custom[0]["datas"]);
        Assert.Equal(("1", "2"), (custom[1]["a"], custom[1]["b&"]));
        // Custom reports carry the same msgId as the base report, which ties them to one session.
        Assert.Equal(baseReport["msgId"], custom[1]["msgId"]);

        monitor.EndScene();
        monitor.BeginScene("Town");
        monitor.BeginLoadScene();
        monitor.EndLoadScene();
        run.Frame(0.02);
        monitor.EndScene();
        // The two EndScene calls above give two scene reports; the first closes the scene that was
        // open before Town, so Town is at index 1.
        run.PumpUntil(() => run.Reports("sceneinfo").Count == 2);
        var town = run.Reports("sceneinfo")[1];
        Assert.Equal(("Town", "chromaticity", "1280x720"), (town["sif"], town["rname"], town["greln"]));
        Assert.Equal(30, town["sifid"].Length);
        Assert.StartsWith("[{\"target\":60,\"fps\":[", town["scenefps"]);
    }

    [Fact]
    public void Power_saving_marks_go_once_per_change_and_scene_ends_wait_for_the_init()
    {
        using var run = new MonitorHarness(_server, _folder["user"]);
        var monitor = run.Start();
        // A marker value: it must survive the early scene calls, which shows that they do not
        // clear the count while the init is pending.
        monitor.m_JankCount = 4;
        monitor.EndScene();
        monitor.BeginScene("Early");
        // Of the five power calls in this test only two are changes: the first Enter and the first
        // Exit after it. This Exit comes before any Enter and must leave no mark.
        monitor.ExitSavePower();
        monitor.EnterSavePower();
        monitor.EnterSavePower();
        // BeginScene takes the new name at once even before the init reply, but the jank count
        // stays at 4.
        Assert.Equal(("Early", 4), (monitor.m_SceneName, monitor.m_JankCount));

        run.PumpUntil(() => monitor.IsUploadEnable);
        monitor.ExitSavePower();
        monitor.ExitSavePower();
        run.PumpUntil(() => run.Reports("customInfo").Count == 2);

        string mark = "savId:" + HyrnFPSMeasureTimer.HYRN_RANDOM_NUMBER + ",savtime:";
        var marks = run.Reports("customInfo");
        Assert.All(marks, report => Assert.StartsWith(mark, report["datas"], StringComparison.Ordinal));
        Assert.EndsWith(",savepower:1", marks[0]["datas"], StringComparison.Ordinal);
        Assert.EndsWith(",savepower:-1", marks[1]["datas"], StringComparison.Ordinal);
        // The only EndScene came before the init reply, so no scene report may exist.
        Assert.Empty(run.Reports("sceneinfo"));
    }

    [Fact]
    public void A_perf_report_carries_the_figures_read_from_the_process()
    {
        // Set before the start, so that the value is in place when the monitor's init request is
        // answered.
        _server.Server.Performance.GatherSeconds = 5;
        using var run = new MonitorHarness(_server, _folder["user"]);
        var monitor = run.Start();
        monitor.EnterGame();
        run.PumpUntil(() => run.Reports("baseinfo").Count == 1);

        // Steps of 1.0 against a gather time of 5 leave room for several gathers in 40 frames.
        // Requests finish between frames, and the bound ends the loop if no report comes.
        for (int i = 0; i < 40 && run.Reports("perf").Count == 0; i++)
        {
            run.Frame(1.0);
            run.PumpUntil(() => !NetRequest.IsAnyInFlight);
        }

        run.PumpUntil(() => run.Reports("perf").Count > 0);
        var perf = run.Reports("perf")[0];
        Assert.True(long.Parse(perf["psm"], System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.True(long.Parse(perf["vsm"], System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.True(perf.ContainsKey("temp"));
        // The field is a bracketed list; without the brackets it splits into 61 entries, indexed 0
        // to 60.
        string[] counts = perf["perfps"].Trim('[', ']').Split(',');
        Assert.Equal(61, counts.Length);
        Assert.NotEqual("0", counts[3]);
    }

    /// <summary>
    /// The argument is a piece of JSON added to the settings, hence its leading comma. The empty
    /// case saves plain text, the other one encrypts the saved file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(",\"encryptLocalString\":true,\"strkey\":\"ab12cd34ef56\"")]
    public void A_refused_base_report_is_saved_and_sent_at_the_next_run(string settings)
    {
        string user = _folder["user"];
        // The inner block disposes the first harness before the second opens the same user folder,
        // which makes the second one the next run.
        using (var first = new MonitorHarness(_server, user, settings: settings))
        {
            // Only the upload path fails; the init still succeeds, so the monitor does try to send
            // its base report.
            _server.Server.Faults.Set(PerformanceService.UploadPath, new Fault { StatusCode = 503 });
            var monitor = first.Start();
            monitor.EnterGame();
            string folder = Path.Combine(user, "hyrnsdk");
            // GetFiles throws on a missing folder, so existence is tested first. The ending
            // -000001.txt is the one FileName gives to base reports.
            first.PumpUntil(() => Directory.Exists(folder) && Directory.GetFiles(folder, "*-000001.txt").Length == 1);
            // The report is saved only after the upload path has been asked twice.
            Assert.Equal(2, _server.Server.Requests.Matching(PerformanceService.UploadPath).Count);
            string saved = File.ReadAllText(Directory.GetFiles(folder)[0]);
            // Readable form text is expected exactly when no settings were given; an encrypted
            // file must not show the event name.
            Assert.Equal(settings.Length == 0, saved.Contains("eventId=baseinfo", StringComparison.Ordinal));
        }

        using var second = new MonitorHarness(_server, user, settings: settings);
        second.Start();
        second.PumpUntil(() => second.Reports("baseinfo").Count == 1);

        // A saved file is removed once its report has been delivered, otherwise each later run
        // would send it again.
        Assert.Empty(Directory.GetFiles(Path.Combine(user, "hyrnsdk")));
        Assert.Equal(MonitorHarness.Key, second.Reports("baseinfo")[0]["appKey"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_init_reply_that_does_not_allow_uploads_leaves_them_off(bool wrongKey)
    {
        using var run = new MonitorHarness(_server, _folder["user"]);
        if (wrongKey)
        {
            _server.Server.Performance.AppKey = "other";
        }
        else
        {
            _server.Server.Performance.UploadEnable = false;
        }

        var monitor = run.Start();
        monitor.EnterGame();
        monitor.SendCustomData("kept");
        // An empty request list means that the init has been answered and nothing else is queued.
        run.PumpUntil(() => monitor.items.Count == 0);
        _server.Server.Performance.UploadEnable = true;

        Assert.False(monitor.IsUploadEnable);
        Assert.Single(_server.Server.Requests.Matching(PerformanceService.InitPath));
        Assert.Empty(_server.Server.Requests.Matching(PerformanceService.UploadPath));
        // The custom text stays in the cache: a refused init neither sends it nor throws it away.
        Assert.Equal(["kept"], monitor.cacheCustom1);
    }

    [Fact]
    public void A_stalled_server_leaves_every_frame_free_while_the_request_is_pending()
    {
        using var run = new MonitorHarness(_server, _folder["user"]);
        _server.Server.Faults.Set(PerformanceService.InitPath, new Fault { Stall = Timeout.InfiniteTimeSpan });
        var monitor = run.Start();

        // If a frame waited for the reply, the endless stall would keep this loop from finishing.
        for (int i = 0; i < 5; i++)
        {
            run.Frame(1.1);
        }

        Assert.True(NetRequest.IsAnyInFlight);
        // After 5.5 of frame time there is still one request, so waiting does not queue a second
        // init.
        Assert.Equal(ReqState.Requesting, Assert.Single(monitor.items).state);
        // The request travels outside the frame loop, so its arrival at the server is awaited
        // separately, for up to ten seconds.
        Assert.True(SpinWait.SpinUntil(
            () => _server.Server.Requests.Matching(PerformanceService.InitPath).Count == 1, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void The_verbose_log_shows_request_bodies_without_the_application_key()
    {
        // Created before the harness so that lines written during start are caught too.
        using var console = new ConsoleCapture();
        using var run = new MonitorHarness(_server, _folder["user"], logMode: 2);
        var monitor = run.Start();
        monitor.EnterGame();
        run.PumpUntil(() => run.Reports("baseinfo").Count == 1);

        var bodies = console.Lines.FindAll(line => line.Text.Contains("eventId=baseinfo", StringComparison.Ordinal)
            || line.Text.Contains("\"appkey\"", StringComparison.Ordinal));
        // The filter matches form text and JSON bodies. The count matters because Assert.All
        // passes on an empty list.
        Assert.Equal(2, bodies.Count);
        Assert.All(bodies, line => Assert.DoesNotContain("k3y", line.Text, StringComparison.Ordinal));
        Assert.All(console.Lines, line => Assert.StartsWith("[HyrnLog]", line.Text, StringComparison.Ordinal));
    }

    [Fact]
    public void An_open_world_mark_measures_its_stretch_from_the_mark_before()
    {
        using var run = new MonitorHarness(_server, _folder["user"]);
        var monitor = run.Start();
        monitor.EnterGame();
        run.PumpUntil(() => monitor.IsUploadEnable);
        monitor.IntoOpenWorld(() => "Plains", 20);

        run.PumpUntil(() => run.Reports("sceneinfo").Count == 2);

        var marks = run.Reports("sceneinfo");
        Assert.Equal(("Plains", "Plains"), (marks[0]["sif"], marks[1]["sif"]));
        float stretch = float.Parse(marks[1]["sut"], System.Globalization.CultureInfo.InvariantCulture);
        // The second mark should lie about 20 after the first; the margin allows for frame steps.
        // A stretch covering two intervals would be near 40 and fail.
        Assert.InRange(stretch, 19, 25);
    }
}
