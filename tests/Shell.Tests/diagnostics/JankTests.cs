using Vamtquist.Shell.Tests.StandIns;

namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class JankTests : IClassFixture<ServerFixture>, IDisposable
{
    private readonly ServerFixture _server;
    private readonly TempFolder _folder = new();

    public JankTests(ServerFixture server)
    {
        _server = server;
        server.Reset();
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A long frame needs three frames before it to be judged, hence no counts for 0.09, 0.2, 0.2.
    /// It must be long both in itself and against those three: 0.05 after 0.016 is too short, and
    /// 0.1 soon after 0.2 does not stand out, but 0.3 after three of 0.1 does.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.016, 0.016, 0.016, 0.05 }, 0, 0, 0)]
    [InlineData(new[] { 0.016, 0.016, 0.016, 0.09 }, 1, 0, 0)]
    [InlineData(new[] { 0.016, 0.016, 0.016, 0.11 }, 1, 1, 0)]
    [InlineData(new[] { 0.016, 0.016, 0.016, 0.13 }, 1, 1, 1)]
    [InlineData(new[] { 0.09, 0.2, 0.2 }, 0, 0, 0)]
    [InlineData(new[] { 0.016, 0.016, 0.016, 0.2, 0.1, 0.1, 0.1, 0.3 }, 2, 2, 2)]
    public void Long_frames_count_as_janks_against_the_frames_before(double[] frames, int janks, int locks, int big)
    {
        using var run = new MonitorHarness(_server, _folder["user"]);
        var monitor = run.Start();
        monitor.EnterGame();
        run.PumpUntil(() => run.Reports("baseinfo").Count == 1);
        monitor.EndScene();
        monitor.BeginScene("Stall");

        foreach (double seconds in frames)
        {
            run.Frame(seconds);
        }

        monitor.EndScene();
        run.PumpUntil(() => run.Reports("sceneinfo").Count == 2);
        var scene = run.Reports("sceneinfo")[1];
        Assert.Equal((janks, locks, big), (Count(scene, "jfc"), Count(scene, "dfc"), Count(scene, "bjc")));
    }

    /// <summary>
    /// There are 61 buckets, 0 to 60, so 200 frames a second land in 60, and so do 75 even with a
    /// target of 90. A rate of 30.5 goes up to 31, and 0.25 s gives 4.
    /// </summary>
    [Theory]
    [InlineData(60, 1 / 200.0, 60)]
    [InlineData(90, 1 / 75.0, 60)]
    [InlineData(60, 1 / 30.5, 31)]
    [InlineData(30, 0.25, 4)]
    public void A_frame_counts_in_the_bucket_of_its_rate_capped_by_the_target(int target, double seconds, int bucket)
    {
        using var run = new MonitorHarness(_server, _folder["user"]);
        var monitor = run.Start();
        monitor.EnterGame();
        run.PumpUntil(() => run.Reports("baseinfo").Count == 1);
        monitor.EndScene();
        Time.TargetFrameRate = target;

        run.Frame(seconds);
        monitor.EndScene();

        run.PumpUntil(() => run.Reports("sceneinfo").Count == 2);
        string histogram = run.Reports("sceneinfo")[1]["scenefps"];
        // The counts are the innermost list, so they lie between the last opening bracket and the
        // first closing one.
        string[] counts = histogram[(histogram.LastIndexOf('[') + 1)..histogram.IndexOf(']')].Split(',');
        Assert.StartsWith("[{\"target\":" + target + ",", histogram);
        Assert.Equal(61, counts.Length);
        Assert.Equal("1", counts[bucket]);
        Assert.Single(Array.FindAll(counts, count => count != "0"));
    }

    private static int Count(IReadOnlyDictionary<string, string> report, string key) =>
        int.Parse(report[key], System.Globalization.CultureInfo.InvariantCulture);
}
