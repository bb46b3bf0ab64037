/*
 * Checks the frame rate overlay by feeding a bare DebugFPS made-up clock times and running frame
 * totals, so the arithmetic needs no real frames. Only the switch test goes through the scene,
 * where it finds the counter by its object name. xUnit builds the class anew for each test, so
 * each one gets its own engine world.
 */
namespace Vamtquist.Shell.Tests.Diagnostics;

public sealed class DebugOverlayTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_average_starts_half_way_and_extremes_wait_for_the_fourth_reading()
    {
        var overlay = new DebugFPS();
        float time = 0;
        int frames = 0;
        var averages = new List<float>();
        var minima = new List<int>();
        // Rates of 60, 60 and 30 must give 30, 40 and 37.5, a running mean that counts one zero
        // sample first: (0 + 60 + 60 + 30) / 4 = 37.5. Both extremes then come from the fourth
        // reading, 40, and not from the earlier 60.
        foreach (int rate in new[] { 60, 60, 30, 40 })
        {
            time += 1;
            frames += rate;
            overlay.Reading(time, frames);
            averages.Add(overlay.avgFps);
            minima.Add(overlay.minFps);
        }

        Assert.Equal([30f, 40f, 37.5f], averages.GetRange(0, 3));
        Assert.Equal([-1, -1, -1, 40], minima);
        Assert.Equal(40, overlay.maxFps);
    }

    [Fact]
    public void A_reading_waits_for_more_than_the_interval()
    {
        var overlay = new DebugFPS();
        overlay.Reading(0.5f, 30);
        Assert.Equal(0, overlay.fpsRound);
        // Half a second is not yet past the interval, but 0.75 is: 45 frames / 0.75 s = 60.
        overlay.Reading(0.75f, 45);
        Assert.Equal(60, overlay.fpsRound);
    }

    [Theory]
    [InlineData(45, "4.5")]
    [InlineData(10, "1.0")]
    [InlineData(5, "N/A")]
    [InlineData(100, "N/A")]
    public void The_shader_model_shows_two_digit_levels_only(int level, string expected) =>
        Assert.Equal(expected, DebugFPS.ShaderModelText(level));

    [Fact]
    public void The_switch_creates_one_counter_and_then_flips_it()
    {
        DebugFPS.SwitchFPSCounterShowState();
        DebugFPS overlay = SceneObject.Find("FPSCounter")!.GetComponent<DebugFPS>()!;
        _world.Step();
        Assert.NotNull(overlay.fpsText);
        Assert.StartsWith("OS: ", overlay.deviceInfoText!.Value);

        DebugFPS.SwitchFPSCounterShowState();

        Assert.False(overlay.Enabled);
        Assert.False(overlay.layoutObj!.ActiveSelf);
    }
}
