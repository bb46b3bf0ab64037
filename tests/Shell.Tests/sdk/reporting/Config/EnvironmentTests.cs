/*
 * Tests three parts of the reporting library that need no running SDK: the device id file, the
 * console output used when no logger is set, and the stopwatch. They work on a temporary folder, a
 * redirected console and a stepped clock. Dispose sets a logger again after each test, because the
 * logger is static and one test sets it to null.
 */
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Config;

public sealed class EnvironmentTests : IDisposable
{
    private readonly TempFolder _work = new();

    public void Dispose()
    {
        _work.Dispose();
        tarselsdk.Log.Logger = new EngineLogger();
    }

    [Fact]
    public void The_device_id_is_made_once_and_read_back_whole_by_later_environments()
    {
        string id = new TarselSDKEnvironment(_work.Path, "Android").DeviceId!;
        string file = Path.Combine(_work.Path, "tarselsdk-cs", "deviceid.txt");

        Assert.Equal(id, File.ReadAllText(file));
        Assert.Equal(36, id.Length);
        Assert.Equal(id, new TarselSDKEnvironment(_work.Path, "Android").DeviceId);
        // The trailing newline proves that the stored text comes back as it is, neither trimmed
        // nor checked for the shape of an id.
        File.WriteAllText(file, "kept\n");
        Assert.Equal("kept\n", new TarselSDKEnvironment(_work.Path, "Android").DeviceId);
        Assert.Equal(Path.Combine(_work.Path, "tarselsdk-cs", "9"), new TarselSDKConfig(new TarselSDKEnvironment(_work.Path, "x")) { AppId = "9" }.MessageStoreDir);
    }

    [Fact]
    public void Without_a_logger_a_line_goes_to_the_console_with_its_object_right_after_the_text()
    {
        var original = Console.Out;
        using var output = new StringWriter();
        Console.SetOut(output);
        try
        {
            tarselsdk.Log.Logger = null;
            tarselsdk.Log.Info("a", 5);
            tarselsdk.Log.Error("b");
        }
        finally
        {
            Console.SetOut(original);
        }

        // Line ends are normalized because StringWriter uses the platform's own.
        Assert.Equal("[Info] a5\n[Error] b\n", output.ToString().Replace("\r\n", "\n", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stopwatch_adds_up_its_running_spans_and_ending_it_twice_gives_the_time_then_zero()
    {
        var clock = new SteppedTimeProvider(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Clock.Use(clock);
        var stopwatch = new TarselSDKTimmer();
        stopwatch.begin();
        clock.Advance(TimeSpan.FromMilliseconds(300));
        stopwatch.pause();
        clock.Advance(TimeSpan.FromSeconds(5));
        // Pausing a paused stopwatch must add nothing: the five seconds lie outside both running
        // spans, which leaves 300 + 200 = 500 ms.
        stopwatch.pause();
        stopwatch.resume();
        clock.Advance(TimeSpan.FromMilliseconds(200));

        // Tuple elements are evaluated left to right, so the first end() gives 500 and the second
        // 0.
        Assert.Equal((500L, 0L), (stopwatch.end(), stopwatch.end()));
    }
}
