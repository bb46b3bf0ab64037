namespace Vamtquist.Engine;

/// <summary>Puts the process-wide scene state back to that of a fresh start; for in-process tests only.</summary>
internal static class EngineState
{
    public static void Reset()
    {
        Scenes.ResetAll();
        Scenes.ClearPending();
        Scenes.Finder = null;
        Destruction.Clear();
        LifeCycle.Clear();
        RoutineScheduler.Clear();
        TimedCalls.Clear();
        Tweens.Clear();
        Animation.ClipDrivers.Clear();
        ComponentCallbacks.ClearAll();
        AppMoments.Reset();
        MainThread.Reset();
        Frames.ResetTiming();
        Input.Reset();
        UI.CanvasUpdates.Reset();
        LayoutRebuilder.Reset();
        Profiler.Reset();
        MemoryProfiler.Reset();
    }
}
