/*
 * Ties a handler to a delay and a period and enters itself in the calling thread's scheduler. Each
 * Schedule call cancels the earlier schedule and receives a new KTimerData through SetTimerData;
 * holding one is what makes the timer count as scheduling. When it is due, the scheduler calls
 * OnTimeout, and the result decides whether the same record goes back into the heap.
 */
using System.Globalization;

namespace Vamtquist;

/// <summary>A one-shot or repeating timer in seconds whose handler decides after each firing whether it goes on.</summary>
public sealed class KTimer
{
    private readonly TimeoutHandler _timeoutHandler;
    private readonly string _timeoutHandlerDesc;
    private double _dueTime;
    private double _period;
    private KTimerData? _timerData;
    private double _nowInSecs;
    private object?[] _userDatas = [];

    public KTimer(TimeoutHandler timeoutHandler)
    {
        _timeoutHandler = timeoutHandler ?? throw new ArgumentNullException(nameof(timeoutHandler));
        // A delegate without a target is described by its declaring type. The text is built once,
        // so later changes to the target do not show in it.
        object target = timeoutHandler.Target ?? timeoutHandler.Method.DeclaringType?.Name ?? "";
        _timeoutHandlerDesc = string.Format(CultureInfo.InvariantCulture, "{0}:{1}", target, timeoutHandler.Method.Name);
    }

    /// <summary>True: fire again after the period; false: stop.</summary>
    public delegate bool TimeoutHandler(KTimer timer);

    public long timerId => _timerData?.timerId ?? 0;

    public double dueTime => _dueTime;

    public double period => _period;

    public bool scheduling => _timerData is not null;

    public bool timeouting => _timerData is { timeouting: true };

    /// <summary>
    /// Raised before the handler runs, so the handler reads 1 at its first firing. A new schedule
    /// starts again from 0.
    /// </summary>
    public long scheduledTimes => _timerData?.repeatTimes ?? 0;

    public double nowInSecs => _nowInSecs;

    public object?[] userDatas => _userDatas;

    public static KTimer Schedule(TimeoutHandler timeoutHandler, double dueTimeInSec, double periodInSec, params object?[] userDatas) =>
        new KTimer(timeoutHandler).Schedule(dueTimeInSec, periodInSec, userDatas);

    public static KTimer Schedule(TimeoutHandler timeoutHandler, TimeSpan dueTime, TimeSpan period, params object?[] userDatas) =>
        new KTimer(timeoutHandler).Schedule(dueTime, period, userDatas);

    public static KTimer Schedule(TimeoutHandler timeoutHandler, DateTime timeoutTime, TimeSpan period, params object?[] userDatas) =>
        new KTimer(timeoutHandler).Schedule(timeoutTime, period, userDatas);

    public KTimer Schedule(double dueTimeInSec, double periodInSec, params object?[] userDatas)
    {
        Cancel();
        // A negative delay, such as one from a date-time already past, becomes 0 and is due at
        // once.
        _dueTime = double.IsNaN(dueTimeInSec) ? dueTimeInSec : Math.Max(0, dueTimeInSec);
        // A period of zero or less takes the delay instead: a delay of 5 with period 0 repeats
        // every 5 seconds while the handler returns true.
        _period = periodInSec > 0 ? periodInSec : _dueTime;
        _userDatas = userDatas;
        KTimerScheduler.Instance.Schedule(this);
        return this;
    }

    public KTimer Schedule(TimeSpan dueTime, TimeSpan period, params object?[] userDatas) =>
        Schedule(dueTime.TotalSeconds, period.TotalSeconds, userDatas);

    /// <summary>Due at a local date-time.</summary>
    public KTimer Schedule(DateTime timeoutTime, TimeSpan period, params object?[] userDatas) =>
        Schedule((timeoutTime - Clock.Now).TotalSeconds, period.TotalSeconds, userDatas);

    /// <summary>
    /// Only marks the record; the scheduler drops it when it reaches the top of the heap. A handler
    /// may cancel or reschedule its own timer, because the scheduler checks the mark after the
    /// handler returns and does not put the old record back, whatever the result.
    /// </summary>
    public void Cancel()
    {
        if (_timerData is not null)
        {
            _timerData.validate = false;
            _timerData = null;
        }
    }

    /// <summary>Called by the scheduler only. A handler error is logged and the timer repeats.</summary>
    public bool OnTimeout(double nowInSecs)
    {
        // Lets the handler read the tick's time through nowInSecs; a normal return sets it back to
        // 0.
        _nowInSecs = nowInSecs;
        try
        {
            bool again = _timeoutHandler(this);
            _nowInSecs = 0;
            return again;
        }
        catch (Exception e)
        {
            LogHelper.ERROR("KTimer", "Failed to call timer[{0}] timeout handler, exception occurred: {1}", this, e);
            return true;
        }
    }

    public void SetTimerData(KTimerData? data) => _timerData = data;

    /// <summary>The scheduler tick that last fired this timer; it fires at most once a tick.</summary>
    internal long FiredInTick { get; set; } = -1;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} id:{1},scheduling:{2}", _timeoutHandlerDesc, timerId, scheduling);
}
