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

        bool[] raised = [.. new[] { 50L, 95, 97, 40, 91, 10 }.Select(load => pressure.Report(load, 90))];

        Assert.Equal([false, true, false, false, true, false], raised);
        Assert.Equal(2, warnings);
        Assert.False(pressure.Report(1, 0));
    }

    private static void Push(SDL_EventType type)
    {
        SDL_Event e = default;
        e.type = (uint)type;
        Assert.True(SDL_PushEvent(&e));
    }
}
