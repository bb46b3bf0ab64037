/*
 * Steps timers and transitions by hand with fixed deltas and records their callbacks in a list, so
 * the order of events is checked without waiting on a clock. A timer is advanced through Update, a
 * transition through the TransitionDriver handed to it, and the test object itself serves as the
 * transition's target.
 */
using Vamtquist.AudioEngine;

namespace Vamtquist.Tests.Audio.Runtime;

public sealed class TimingTests
{
    [Fact]
    public void ATimerOfNoTimeCompletesInsideItsCreationAndATimerReachingItsTargetEndsAfterFullProgress()
    {
        var events = new List<string>();
        // With a duration of 0 the callback runs inside the call and there is no timer left to
        // return, hence null.
        Assert.Null(AETimer.CreateNewTimer(0, () => events.Add("now"), null, true, false));
        Assert.Equal(["now"], events);

        var timer = AETimer.CreateNewTimer(0.5f, () => events.Add("done"), p => events.Add($"{p}"), true, false)!;
        try
        {
            timer.Update(0.25f);
            // The total is now 0.55 of 0.5 s; progress is held at 1 instead of 1.1 and is reported
            // before "done".
            timer.Update(0.3f);
        }
        finally
        {
            timer.Destroy();
        }

        Assert.Equal(["now", "0.5", "1", "done"], events);
        Assert.True(timer.IsDestroyed);
    }

    [Fact]
    public void ATransitionDeliversItsEndValueBeforeItsCompletion()
    {
        var driver = new TransitionDriver();
        var events = new List<string>();
        TransitionAction.OnUpdate(this, 1, 0, 2, driver, v => events.Add($"{v}"), () => events.Add("done"), null,
            EaseType.Linear);

        driver.Invoke(0.5f);
        // At 1.1 s of a 1 s run from 0 to 2 the value stops at 2, and the finished transition
        // leaves the driver.
        driver.Invoke(0.6f);

        Assert.Equal(["1", "2", "done"], events);
        Assert.Equal(0, driver.Count);
        Assert.False(TransitionAction.IsRunning(this));
    }

    [Fact]
    public void ANewTransitionOnTheSameTargetInterruptsTheOldOneWithoutItsCompletion()
    {
        var driver = new TransitionDriver();
        var events = new List<string>();
        TransitionAction.OnUpdate(this, 1, 0, 1, driver, null, () => events.Add("first done"),
            () => events.Add("first interrupted"), EaseType.Linear);
        // Same target, so the first transition is interrupted. This one lasts 0 s and delivers
        // only its end value, 6, on the next driver step.
        TransitionAction.OnUpdate(this, 0, 5, 6, driver, v => events.Add($"{v}"), () => events.Add("second done"),
            null, EaseType.Linear);

        driver.Invoke(0.01f);

        Assert.Equal(["first interrupted", "6", "second done"], events);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(20)]
    [InlineData(99)]
    public void EveryCurveRunsFromZeroToOne(int curve)
    {
        var type = (EaseType)curve;
        Assert.Equal(0, EaseCurves.Evaluate(type, 0), 5);
        Assert.Equal(1, EaseCurves.Evaluate(type, 1), 5);
    }
}
