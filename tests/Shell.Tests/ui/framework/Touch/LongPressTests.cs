/*
 * Times the long-press components by calling their handlers directly, without a pointer or a
 * canvas. Hold starts the count, advances the world in steps of 0.02 s and then releases. The
 * calls logged by LuaProbe show when UILongPressEnd fires and how often UILongPressLoop repeats.
 */
using Vamtquist.Testing;

namespace Vamtquist.Tests.ui.framework.Touch;

public sealed class LongPressTests : IDisposable
{
    private readonly EngineWorld _world = new();
    private readonly LuaProbe _lua = new();

    public void Dispose()
    {
        _lua.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Turns the time into whole steps: 0.1 s gives 5 and 2.0 s gives 100.
    /// </summary>
    private void Hold(Action down, Action up, double seconds)
    {
        down();
        _world.Step((int)Math.Round(seconds * 50), 0.02);
        up();
    }

    /// <summary>
    /// A release after 0.1 s calls nothing, not even the up function, which needs a completed long
    /// press first.
    /// </summary>
    [Theory]
    [InlineData(0.1, new string[0])]
    [InlineData(2.0, new[] { "end", "up" })]
    public void A_long_press_calls_once_at_its_time_and_again_at_the_release(double seconds, string[] calls)
    {
        var press = new SceneObject("B").AddComponent<UILongPressEnd>();
        press.BindLongPressEnd(_lua.Recorder("end"));
        press.BindLongPressUp(_lua.Recorder("up"));

        Hold(press.StartCount, () => press.OnPointerUp(null!), seconds);

        Assert.Equal(calls, _lua.Calls);
    }

    [Fact]
    public void A_repeating_press_calls_after_a_second_then_every_fifth_of_one()
    {
        var press = new SceneObject("B").AddComponent<UILongPressLoop>();
        press.BindLongPressLoop(_lua.Recorder("tick"));
        Hold(press.StartCount, press.EndCount, 2.0);

        // The first call at 1 s, then one every 0.2 s, each a step late: 1 + 4 or 5 more within 2 s.
        Assert.InRange(_lua.Calls.Count, 5, 6);
    }

    [Fact]
    public void After_a_clear_the_gap_is_zero_so_the_first_repeat_step_calls_twice()
    {
        var press = new SceneObject("B").AddComponent<UILongPressLoop>();
        // With the gap at zero, the repeat is due in the same step as the first call, giving 2
        // calls, and each later step adds one, giving 3.
        press.Clear();
        press.BindLongPressLoop(_lua.Recorder("tick"));
        press.StartCount();
        int steps = 0;
        // The limit of 200 steps, 4 s, ends the loop if no call comes, so a failure shows in the
        // assertion and not as a hang.
        while (_lua.Calls.Count == 0 && steps++ < 200)
        {
            _world.Step(1, 0.02);
        }

        Assert.Equal(2, _lua.Calls.Count);
        _world.Step(1, 0.02);
        Assert.Equal(3, _lua.Calls.Count);
    }
}
