/*
 * Keeps the application-wide pause, focus and quit state and passes each change on. Where a moment
 * has a flag, the flag is set first, then the static event runs, then live components get
 * OnMoment, so code that reads the flag in either place sees the new value. Quitting is passed on
 * once until Reset; pause and focus calls are passed on even when the value repeats.
 */
namespace Vamtquist.Engine;

/// <summary>
/// Moments of the application as a whole. The platform layer raises them; each reaches the listeners of its event
/// and, through <see cref="Component.OnMoment"/>, every live component.
/// </summary>
public static class AppMoments
{
    public static event Action? Quitting;
    public static event Action<bool>? PauseChanged;
    public static event Action<bool>? FocusChanged;
    public static event Action? LowMemory;

    public static bool IsPaused { get; private set; }

    public static bool HasFocus { get; private set; } = true;

    public static bool IsQuitting { get; private set; }

    public static void RaiseQuit()
    {
        if (IsQuitting)
        {
            return;
        }

        // Set before anything is raised, so a listener that calls RaiseQuit again returns at the
        // check above instead of recursing.
        IsQuitting = true;
        Raise(Quitting);
        Broadcast(Moment.Quit, true);

        // Whatever the listeners changed last is kept, as is everything no caller saved.
        Preferences.SaveOpened();
    }

    public static void RaisePause(bool paused)
    {
        IsPaused = paused;
        Raise(PauseChanged, paused);
        Broadcast(Moment.Pause, paused);
    }

    public static void RaiseFocus(bool focused)
    {
        HasFocus = focused;
        Raise(FocusChanged, focused);
        Broadcast(Moment.Focus, focused);
    }

    public static void RaiseLowMemory()
    {
        Raise(LowMemory);
        Broadcast(Moment.LowMemory, true);
    }

    internal static void Reset()
    {
        Quitting = null;
        PauseChanged = null;
        FocusChanged = null;
        LowMemory = null;
        IsPaused = false;
        HasFocus = true;
        IsQuitting = false;
    }

    private static void Broadcast(Moment moment, bool value)
    {
        // The rented list is filled before the first call, so callbacks may create or destroy
        // components without disturbing the loop. IsLive is read at each component's turn, which
        // skips one that an earlier callback disabled.
        var components = ListPool<Component>.Rent();
        SceneObject.FindComponents(components);
        foreach (var component in components)
        {
            if (component.IsLive)
            {
                try
                {
                    component.OnMoment(moment, value);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, component.DescribeForLog());
                }
            }
        }

        ListPool<Component>.Return(components);
    }

    /// <summary>
    /// An exception ends here in the log, so the component broadcast that follows, and on quit the
    /// saving of preferences, still runs.
    /// </summary>
    private static void Raise(Action? listeners)
    {
        try
        {
            listeners?.Invoke();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, "application moment");
        }
    }

    private static void Raise(Action<bool>? listeners, bool value)
    {
        try
        {
            listeners?.Invoke(value);
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, "application moment");
        }
    }
}
