/*
 * Checks the frame loop: the order of its phases, fixed steps that catch up with frame time, and
 * frames and timers driven by a clock that moves only when told to. Callbacks and the clock are
 * set through static members that outlive a test. Dispose therefore puts the system clock back,
 * and the phase test unregisters what it added even when its step throws.
 */
using Vamtquist.Engine;

namespace Vamtquist.Engine.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose()
    {
        Clock.Use(TimeProvider.System);
        _world.Dispose();
    }

    [Fact]
    public void Phases_run_in_order_and_callbacks_by_order_within_a_phase()
    {
        var journal = new List<string>();
        Action late = () => journal.Add("late");
        Action second = () => journal.Add("frame 5");
        Action first = () => journal.Add("frame -5");
        Action input = () => journal.Add("input");
        // Registered out of order, so the journal can match only if phase and order number decide,
        // not the time of registration.
        Frames.Register(FramePhase.Late, 0, late);
        Frames.Register(FramePhase.Frame, 5, second);
        Frames.Register(FramePhase.Frame, -5, first);
        Frames.Register(FramePhase.Input, 0, input);
        try
        {
            _world.Step();
        }
        finally
        {
            Frames.Unregister(FramePhase.Late, late);
            Frames.Unregister(FramePhase.Frame, second);
            Frames.Unregister(FramePhase.Frame, first);
            Frames.Unregister(FramePhase.Input, input);
        }

        Assert.Equal(["input", "frame -5", "frame 5", "late"], journal);
    }

    [Fact]
    public void Fixed_steps_catch_up_with_accumulated_time_and_stop_with_time_scale_zero()
    {
        var counter = new SceneObject("c").AddComponent<FixedCounter>();
        _world.Step(frames: 1, seconds: 0);
        _world.Step(frames: 1, seconds: 0.05);
        // A fixed step is 0.02 long: 0.05 gives two and leaves 0.01, and the next frame's 0.01
        // completes the third.
        Assert.Equal(2, counter.Steps);
        _world.Step(frames: 1, seconds: 0.01);
        Assert.Equal(3, counter.Steps);
        Assert.Equal(0.02f, counter.SeenDelta);

        Time.Scale = 0;
        _world.Step(frames: 5, seconds: 0.1);
        Assert.Equal(3, counter.Steps);
        Assert.Equal(0, Time.Delta);
        Assert.Equal(0.1f, Time.UnscaledDelta, 5);
    }

    [Fact]
    public void A_stepped_clock_makes_every_frame_exactly_one_step_and_fires_its_timers()
    {
        var clock = new SteppedTimeProvider(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Clock.Use(clock);
        int fired = 0;
        using var timer = clock.CreateTimer(_ => fired++, null, TimeSpan.FromSeconds(0.05), TimeSpan.FromSeconds(0.05));
        var step = TimeSpan.FromSeconds(0.02);

        // Run before the clock moves, so that the first frame in the loop measures one whole step
        // of 0.02.
        Frames.StepByClock();
        for (int i = 0; i < 10; i++)
        {
            clock.Advance(step);
            Frames.StepByClock();
            Assert.Equal(0.02f, Time.UnscaledDelta, 6);
        }

        // Ten steps of 0.02 make 0.2, which reaches the timer's due times at 0.05, 0.10, 0.15 and
        // 0.20.
        Assert.Equal(4, fired);
        Assert.Equal(0.2, Clock.Elapsed.TotalSeconds, 9);
        Assert.Equal(0.2, Time.SinceStart, 5);
    }

    [Fact]
    public void A_task_delay_on_the_stepped_clock_completes_when_the_clock_passes_it()
    {
        var clock = new SteppedTimeProvider(DateTimeOffset.UnixEpoch);
        var delay = Task.Delay(TimeSpan.FromSeconds(1), clock, TestContext.Current.CancellationToken);
        clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.False(delay.IsCompleted);
        clock.Advance(TimeSpan.FromSeconds(0.5));
        // Checked with no wait in between, so Advance has to run the due timer before it returns.
        Assert.True(delay.IsCompleted);
    }

    public sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }

        public float SeenDelta { get; private set; }

        protected internal override void OnFixedStep()
        {
            Steps++;
            // Inside a fixed step this is the step's own 0.02, even in a frame that is only 0.01
            // long.
            SeenDelta = Time.Delta;
        }
    }
}
