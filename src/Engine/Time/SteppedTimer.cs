namespace Vamtquist.Engine;

/// <summary>A timer of a <see cref="SteppedTimeProvider"/>; it fires only while that clock is advanced.</summary>
internal sealed class SteppedTimer(SteppedTimeProvider clock, TimerCallback callback, object? state) : ITimer
{
    private bool _disposed;

    public DateTimeOffset Due { get; set; }

    public TimeSpan Period { get; private set; }

    public bool Change(TimeSpan dueTime, TimeSpan period)
    {
        if (_disposed)
        {
            return false;
        }

        Period = period;
        clock.Schedule(this, dueTime);
        return true;
    }

    /// <summary>
    /// Called under the clock's lock as the timer fires: a periodic timer moves to its next due time.
    /// </summary>
    public void Rearm() => clock.RearmLocked(this);

    public void Fire() => callback(state);

    public void Dispose()
    {
        _disposed = true;
        clock.Cancel(this);
    }

    public ValueTask DisposeAsync()
    {
        Dispose();
        return ValueTask.CompletedTask;
    }
}
