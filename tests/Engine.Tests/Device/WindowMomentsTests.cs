/*
 * Pushes synthetic SDL events at the headless desktop window and reads the application moments
 * that come out, then drives the memory-pressure check both by hand and under a leaping clock.
 * Pushed events wait in SDL's queue until PumpEvents runs, so a test pushes first, pumps next and
 * asserts last. The two allocation tests run one warm-up pass and then compare the current
 * thread's allocated bytes before and after fifty frames.
 */
using SDL;
using Vamtquist.Engine.Desktop.Devices;
using Vamtquist.Engine.Tests.Rendering;
using Vamtquist.Testing;
using static SDL.SDL3;

namespace Vamtquist.Engine.Tests.Device;

/// <summary>The desktop window turns its focus and minimise events, and memory pressure, into application moments.</summary>
public sealed unsafe class WindowMomentsTests : IDisposable
{
    private readonly EngineWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void MinimisingPausesRestoringResumesAndFocusFollowsTheWindow()
    {
        var window = HeadlessGl.Window;
        var pauses = new List<bool>();
        AppMoments.PauseChanged += pauses.Add;

        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST);
        Push(SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED);
        window.PumpEvents();
        Assert.True(AppMoments.IsPaused);
        Assert.False(AppMoments.HasFocus);

        Push(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        Push(SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
        window.PumpEvents();
        Assert.False(AppMoments.IsPaused);
        Assert.True(AppMoments.HasFocus);

        // A restore that follows no minimise (a window leaving full size) resumes nothing.
        Push(SDL_EventType.SDL_EVENT_WINDOW_RESTORED);
        window.PumpEvents();
        Assert.Equal([true, false], pauses);
    }

    [Fact]
    public void MemoryLoadWarnsOnceAsItCrossesTheHighMark()
    {
        int warnings = 0;
        AppMoments.LowMemory += () => warnings++;
        var pressure = new MemoryPressure(TimeProvider.System);

        // With the mark at 90, 95 crosses it and warns, 97 is still above and stays silent, 40
        // rearms the warning, 91 warns again and 10 is silent, which makes two warnings.
        bool[] raised = [.. new[] { 50L, 95, 97, 40, 91, 10 }.Select(load => pressure.Report(load, 90))];

        Assert.Equal([false, true, false, false, true, false], raised);
        Assert.Equal(2, warnings);
        // A mark of zero raises no warning, although a load of 1 lies above it.
        Assert.False(pressure.Report(1, 0));
    }

    [Fact]
    public void Checking_the_memory_load_every_frame_allocates_nothing_however_much_time_passes()
    {
        var clock = new LeapingClock();
        using var pressure = new MemoryPressure(clock);
        // The first check runs outside the measured span, so one-time costs do not count against
        // the loop.
        pressure.Check();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 50; frame++)
        {
            pressure.Check();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Pumping_the_windows_events_into_frames_allocates_nothing()
    {
        var window = HeadlessGl.Window;
        Push(SDL_EventType.SDL_EVENT_MOUSE_MOTION);
        window.PumpEvents();
        _world.Step(frames: 1, seconds: 0.02);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 50; frame++)
        {
            Push(SDL_EventType.SDL_EVENT_MOUSE_MOTION);
            window.PumpEvents();
            _world.Step(frames: 1, seconds: 0.02);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>A clock that moves ten seconds on at every reading; its timers are real ones.</summary>
    private sealed class LeapingClock : TimeProvider
    {
        private long _now;

        /// <summary>
        /// Elapsed time is a timestamp difference divided by TimestampFrequency, so two successive
        /// readings lie ten seconds apart however quickly they are taken.
        /// </summary>
        public override long GetTimestamp() => _now += 10 * TimestampFrequency;
    }

    private static void Push(SDL_EventType type)
    {
        // SDL copies the event into its queue, so the address of this local need only hold for the
        // call.
        SDL_Event e = default;
        e.type = (uint)type;
        Assert.True(SDL_PushEvent(&e));
    }
}
