/*
 * Checks calls that a component schedules on itself by method name, with a delay and perhaps a
 * period. Each test steps the world by fixed amounts and reads the counters that Target's methods
 * raise.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class TimedCallTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_call_once_fires_after_its_delay_even_while_disabled()
    {
        var target = new SceneObject("t").AddComponent<Target>();
        target.CallLater("Ping", 0.25f);
        target.Enabled = false;

        _world.Step(frames: 2, seconds: 0.1);
        Assert.Equal(0, target.Pings);
        // Passes 0.25 on its first step; the other two show that the call does not repeat.
        _world.Step(frames: 3, seconds: 0.1);
        Assert.Equal(1, target.Pings);
        Assert.False(target.IsCallPending("Ping"));
    }

    [Fact]
    public void A_repeating_call_with_period_zero_fires_once_a_frame_and_cancelling_stops_it()
    {
        var target = new SceneObject("t").AddComponent<Target>();
        // A zero period must not loop within a frame: three steps give three calls.
        target.CallRepeating("Ping", 0, 0);

        _world.Step(frames: 3);
        Assert.Equal(3, target.Pings);

        target.CancelCall("Ping");
        _world.Step(frames: 3);
        Assert.Equal(3, target.Pings);
    }

    [Fact]
    public void A_private_method_is_called_and_destroying_the_target_cancels()
    {
        var target = new SceneObject("t").AddComponent<Target>();
        target.CallRepeating("Secret", 0.1f, 0.1f);
        _world.Step(frames: 3, seconds: 0.1);
        Assert.Equal(3, target.Secrets);

        target.SceneObject.DestroyImmediate();
        _world.Step(frames: 3, seconds: 0.1);
        Assert.Equal(3, target.Secrets);
    }

    public sealed class Target : Component
    {
        public int Pings { get; private set; }

        public int Secrets { get; private set; }

        public void Ping() => Pings++;

        /// <summary>
        /// Reached only through its name as a string, so renaming it breaks the test without a
        /// compile error.
        /// </summary>
        private void Secret() => Secrets++;
    }
}
