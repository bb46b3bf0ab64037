/*
 * Covers KTimer and the shared KTimerScheduler under a clock that moves only when told. Tick
 * advances that clock and then calls Active once, which fires the timers that are due. A handler
 * that returns true stays scheduled and one that returns false is done. The scheduler is reached
 * through a static instance, so tests cancel their repeating timers before they end.
 */
namespace Vamtquist.Tests.Foundation.Timers;

public sealed class KTimerTests : IDisposable
{
    private readonly ManualTime _time = new(new DateTime(2026, 1, 1));

    public void Dispose() => _time.Dispose();

    private void Tick(double seconds = 0)
    {
        _time.Advance(TimeSpan.FromSeconds(seconds));
        KTimerScheduler.Instance.Active();
    }

    [Fact]
    public void ARepeatingTimerMeasuresEachPeriodFromTheTickThatFiredIt()
    {
        var fired = new List<double>();
        double start = KTimerScheduler.Instance._GetNow();
        KTimer timer = KTimer.Schedule(t => { fired.Add(t.nowInSecs - start); return true; }, 2, 0);

        // The clock reads 1.9, 2.1, 4.05 and 4.15. The timer fires at 2.1, so the next firing is
        // due at 4.1 and not at 4.0; otherwise the tick at 4.05 would fire it. With a period
        // argument of 0, the first wait of 2 seconds is also the gap.
        Tick(1.9);
        Tick(0.2);
        Tick(1.95);
        Tick(0.1);
        timer.Cancel();

        Assert.Equal([2.1, 4.15], fired.Select(f => Math.Round(f, 2)));
    }

    [Fact]
    public void APeriodOfZeroFiresOncePerTickAndOthersStillFire()
    {
        int zero = 0;
        int other = 0;
        // A timer that is due again at once must not be picked up twice in one tick, or Active
        // would never return.
        KTimer spinning = KTimer.Schedule(_ => { zero++; return true; }, 0, 0);
        KTimer.Schedule(_ => { other++; return false; }, 0, 0);

        Tick();
        Tick();
        spinning.Cancel();

        Assert.Equal((2, 1), (zero, other));
    }

    [Fact]
    public void AHandlerThatReschedulesItselfAtOnceWaitsForTheNextTick()
    {
        int calls = 0;
        // The new schedule made inside the handler outlives the false it returns, but waits for
        // the next tick.
        KTimer timer = KTimer.Schedule(t => { calls++; t.Schedule(0, 0); return false; }, 0, 0);

        Tick();
        Tick();
        timer.Cancel();

        Assert.Equal(2, calls);
    }

    [Fact]
    public void StateDuringAndAfterFiring()
    {
        (long times, bool timeouting, double now) seen = default;
        KTimer timer = KTimer.Schedule(t => { seen = (t.scheduledTimes, t.timeouting, t.nowInSecs); return false; }, -1, 5);
        // A negative wait is raised to 0, so the tick below fires the timer without moving the
        // clock.
        Assert.Equal((0d, 5d), (timer.dueTime, timer.period));

        Tick();

        Assert.Equal((1L, true, KTimerScheduler.Instance._GetNow()), seen);
        // Once finished, the timer gives up its id, and its own time reads 0 outside a firing.
        Assert.Equal((false, 0L, 0d), (timer.scheduling, timer.timerId, timer.nowInSecs));
    }

    [Fact]
    public void ACancelledTimerNeverFires()
    {
        int calls = 0;
        KTimer timer = KTimer.Schedule(_ => { calls++; return true; }, 1, 1);
        timer.Cancel();
        Assert.False(timer.scheduling);

        Tick(2);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndRepeats()
    {
        var log = new CoreLogCapture();
        int calls = 0;
        KTimer timer = KTimer.Schedule(_ => { calls++; throw new InvalidOperationException("boom"); }, 0, 1);

        Tick();
        // A handler that throws is treated as one that wants to go on, so it is called again one
        // period later.
        Tick(1);
        timer.Cancel();

        Assert.Equal(2, calls);
        Assert.Contains(log.Lines, l => l.StartsWith("ERROR [KTimer] Failed to call timer[", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTextFormNamesTheHandler()
    {
        var timer = new KTimer(Handler);
        // The id is 0 because this timer was never scheduled.
        Assert.Equal(GetType().FullName + ":Handler id:0,scheduling:False", timer.ToString());
    }

    private bool Handler(KTimer timer) => false;
}
