namespace Vamtquist;

/// <summary>The calling thread's timers in a min-heap by due time; only the main thread's is ticked.</summary>
public sealed class KTimerScheduler
{
    [ThreadStatic]
    private static KTimerScheduler? _instance;

    // The clock origin is the zero date-time, so the clock reads the local date-time in seconds.
    private readonly DateTime _utcBegin = default;
    private readonly KBinaryHeap<KTimerData> _timers = new(128);
    private long _maxTimerId;
    private long _tick;

    public static KTimerScheduler Instance => _instance ??= new KTimerScheduler();

    public void Schedule(KTimer timer)
    {
        var data = new KTimerData
        {
            timerId = ++_maxTimerId,
            handle = _GetNow() + timer.dueTime,
            dueTime = timer.dueTime,
            period = timer.period,
            timer = timer,
            validate = true,
        };
        timer.SetTimerData(data);
        _timers.Add(data);
    }

    /// <summary>
    /// Fires every timer due now, in due order. A timer fires at most once a tick, so a repeating timer of
    /// period 0 fires once each tick instead of holding the tick for ever.
    /// </summary>
    public void Active()
    {
        double now = _GetNow();
        _tick++;
        List<KTimerData>? nextTick = null;
        while (_timers.count > 0)
        {
            KTimerData data = _timers.top;
            if (!data.validate)
            {
                _timers.RemoveTop();
                continue;
            }

            if (now < data.handle)
            {
                break;
            }

            _timers.RemoveTop();
            if (data.timer.FiredInTick == _tick)
            {
                (nextTick ??= []).Add(data);
                continue;
            }

            Fire(data, now);
        }

        if (nextTick is not null)
        {
            foreach (KTimerData data in nextTick)
            {
                _timers.Add(data);
            }
        }
    }

    public double _GetNow() => (Clock.Now - _utcBegin).TotalSeconds;

    private void Fire(KTimerData data, double now)
    {
        data.timeouting = true;
        data.repeatTimes++;
        data.timer.FiredInTick = _tick;
        bool again = data.timer.OnTimeout(now);
        if (!data.validate)
        {
            return;
        }

        if (again)
        {
            data.timeouting = false;
            data.handle = now + data.period;
            _timers.Add(data);
        }
        else
        {
            data.timer.SetTimerData(null);
        }
    }
}
