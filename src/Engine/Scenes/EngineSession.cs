using System.Reflection;

namespace Vamtquist.Engine;

/// <summary>
/// The one owner of the process-wide state of the engine and of everything built on it: scenes and their
/// schedulers, clocks, the device, the application, the screen, the renderer, input, the registries. A process runs
/// in the one it starts with; an in-process test begins a fresh one in a using-scope and leaves a fresh one behind:
/// <code>using var session = EngineSession.Begin();</code>
/// The state stays in the static facades, so the frame reads plain static fields and pays nothing for this. Owners
/// outside the engine (a module's singleton, a static cache of the shell) join once, from their static constructor,
/// with the action that puts them back; an owner that was never touched has nothing to put back.
/// </summary>
public sealed class EngineSession : IDisposable
{
    private static readonly Lock Gate = new();
    private static readonly List<Action> Joined = [];
    private bool _ended;

    private EngineSession()
    {
    }

    /// <summary>Puts every owner of process-wide state back to its start and returns the fresh state's scope.</summary>
    public static EngineSession Begin()
    {
        Restart();
        return new EngineSession();
    }

    /// <summary>Adds the action that puts one owner back to its start; called once, from its static constructor.</summary>
    public static void Join(Action reset)
    {
        ArgumentNullException.ThrowIfNull(reset);
        lock (Gate)
        {
            Joined.Add(reset);
        }
    }

    /// <summary>
    /// Joins a static class whose state is plain values: every static field that can be assigned, the backing fields
    /// of its properties among them, goes back to the value it holds now. Called from the owner's static
    /// constructor, that is the value its initialiser gave. A collection is only put back as the same instance, so
    /// an owner that fills one clears it in a reset of its own.
    /// </summary>
    public static void JoinWithStartValues(Type owner)
    {
        var fields = new List<(FieldInfo Field, object? Value)>();
        const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var field in owner.GetFields(all))
        {
            if (!field.IsInitOnly && !field.IsLiteral)
            {
                fields.Add((field, field.GetValue(null)));
            }
        }

        Join(() =>
        {
            foreach (var (field, value) in fields)
            {
                field.SetValue(null, value);
            }
        });
    }

    /// <summary>Leaves a fresh state behind, for whatever runs next in the process.</summary>
    public void Dispose()
    {
        if (!_ended)
        {
            _ended = true;
            Restart();
        }
    }

    private static void Restart()
    {
        var failures = new List<Exception>();

        // The scenes go first, so that the last callbacks of their objects cannot refill what is cleared after.
        Run(failures, TearDownScenes);
        RunJoined(failures);
        Run(failures, ClearEngine);
        if (failures.Count > 0)
        {
            throw new AggregateException("putting the process-wide state back failed", failures);
        }
    }

    private static void TearDownScenes()
    {
        Scenes.ResetAll();
        ObjectRegistry.DestroyAll();
        Scenes.ClearPending();
        Scenes.Finder = null;
        Destruction.Clear();
    }

    // By index: putting one owner back may touch another for the first time, which joins now.
    private static void RunJoined(List<Exception> failures)
    {
        for (int i = 0; ; i++)
        {
            Action reset;
            lock (Gate)
            {
                if (i >= Joined.Count)
                {
                    return;
                }

                reset = Joined[i];
            }

            Run(failures, reset);
        }
    }

    private static void ClearEngine()
    {
        LifeCycle.Clear();
        RoutineScheduler.Clear();
        TimedCalls.Clear();
        Tweens.Clear();
        Animation.ClipDrivers.Clear();
        ComponentCallbacks.ClearAll();
        AppMoments.Reset();
        MainThread.Reset();
        Frames.ResetTiming();
        Clock.Reset();
        Entropy.Reset();
        Input.Reset();
        InputDevices.Reset();
        PlatformEvents.Reset();
        UI.CanvasUpdates.Reset();
        LayoutRebuilder.Reset();
        Profiler.Reset();
        MemoryProfiler.Reset();
        DebugLines.Clear();
        Graphics.Reset();
        Screen.Reset();
        Device.Reset();
        Application.Reset();
        Preferences.Reset();
        Localisation.Reset();
        UrlOpener.Reset();
        NavMesh.Active = null;

        Archive.CloseAll(destroyLoadedAssets: true);
        BuiltinResources.Reset();
        Assets.AssetLog.Reset();
        Assets.BackgroundLoader.Reset();
    }

    private static void Run(List<Exception> failures, Action reset)
    {
        try
        {
            reset();
        }
        catch (Exception e)
        {
            failures.Add(e);
        }
    }
}
