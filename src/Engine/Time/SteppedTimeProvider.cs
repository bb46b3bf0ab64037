namespace Vamtquist.Engine;

/// <summary>
/// A clock that moves only when told to, for stepped runs and tests: give it to <see cref="Clock.Use"/>, advance it
/// by the step before each frame, and every reader of time, timers and task delays included, sees exactly that.
/// Timers fire inside <see cref="Advance"/>, in the order of their due times, each seeing the clock at its due time.
/// </summary>
public sealed class SteppedTimeProvider : TimeProvider
{
    /// <summary>Firings allowed in one advance, so that a timer with a tiny period cannot hang it.</summary>
    private const int MaxFiringsPerAdvance = 100_000;

    private readonly Lock _gate = new();
    private readonly List<SteppedTimer> _timers = [];
    private DateTimeOffset _now;

    public SteppedTimeProvider(DateTimeOffset start)
    {
        _now = start;
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate)
        {
            return _now;
        }
    }

    public override long GetTimestamp() => GetUtcNow().UtcTicks;

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new SteppedTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on, firing every timer that falls due on the way.</summary>
    public void Advance(TimeSpan by)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(by, TimeSpan.Zero);
        DateTimeOffset target;
        lock (_gate)
        {
            target = _now + by;
        }

        for (int fired = 0; fired < MaxFiringsPerAdvance; fired++)
        {
            SteppedTimer? due = null;
            lock (_gate)
            {
                foreach (var timer in _timers)
                {
                    if (timer.Due <= target && (due is null || timer.Due < due.Due))
                    {
                        due = timer;
                    }
                }

                if (due is null)
                {
                    break;
                }

                _now = due.Due > _now ? due.Due : _now;
                due.Rearm();
            }

            due.Fire();
        }

        lock (_gate)
        {
            _now = target;
        }
    }

    internal void Schedule(SteppedTimer timer, TimeSpan dueTime)
    {
        lock (_gate)
        {
            _timers.Remove(timer);
            if (dueTime != Timeout.InfiniteTimeSpan)
            {
                timer.Due = _now + dueTime;
                _timers.Add(timer);
            }
        }
    }

    internal void Cancel(SteppedTimer timer)
    {
        lock (_gate)
        {
            _timers.Remove(timer);
        }
    }

    internal void RearmLocked(SteppedTimer timer)
    {
        _timers.Remove(timer);
        if (timer.Period > TimeSpan.Zero && timer.Period != Timeout.InfiniteTimeSpan)
        {
            timer.Due += timer.Period;
            _timers.Add(timer);
        }
    }
}
