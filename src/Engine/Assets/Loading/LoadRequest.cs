namespace Vamtquist.Engine;

/// <summary>
/// A piece of background loading that is polled: it becomes done on the main thread, during a frame, and never
/// in the middle of the caller's code. A routine waits for it by yielding it.
/// </summary>
public abstract class LoadRequest : IYieldable
{
    private int _priority;

    public bool IsDone { get; private set; }

    /// <summary>Why the load failed, naming the file; null while loading and after success.</summary>
    public string? Error { get; private set; }

    /// <summary>From 0 to 1; 1 once done.</summary>
    public float Progress { get; internal set; }

    /// <summary>Background work of higher priority goes first; a change applies to the next piece of work.</summary>
    public int Priority
    {
        get => Volatile.Read(ref _priority);
        set => Volatile.Write(ref _priority, value);
    }

    /// <summary>Runs on the main thread when the request becomes done, or at once if it already is.</summary>
    public event Action<LoadRequest>? Completed
    {
        add
        {
            if (IsDone)
            {
                value?.Invoke(this);
                return;
            }

            _completed += value;
        }

        remove => _completed -= value;
    }

    private Action<LoadRequest>? _completed;

    /// <summary>Marks the request done; returns false when it already was.</summary>
    internal bool Complete(string? error)
    {
        if (IsDone)
        {
            return false;
        }

        Error = error;
        Progress = 1;
        IsDone = true;
        Action<LoadRequest>? completed = _completed;
        _completed = null;
        completed?.Invoke(this);
        return true;
    }
}
