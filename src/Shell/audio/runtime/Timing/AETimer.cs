/*
 * Counts elapsed time up to a target and then runs a completion callback, once or repeatedly.
 * CreateNewTimer is the way to get a timer: it subscribes Update to the manager's OnUpdateAction,
 * which then supplies the elapsed time. Pausing only clears isTiming and leaves the subscription
 * in place; Destroy removes it, and a destroyed timer cannot be restarted.
 */
namespace Vamtquist.AudioEngine;

/// <summary>
/// A count-down on the manager's per-frame clock (game time): delayed event actions and start delays wait on it.
/// </summary>
internal sealed class AETimer
{
    private readonly Action<float> _tick;
    public float targetTime;
    public float currentTime;
    public bool isTiming;
    public bool isDestoryWhenTimingEnd = true;
    public bool isEnd;
    public bool isDestroyed;
    public bool isRepeate;
    public Action? onCompleteAction;
    public Action<float>? onUpdateAction;

    private AETimer()
    {
        _tick = Update;
    }

    public bool IsEnd => isEnd;

    public bool IsDestroyed => isDestroyed;

    /// <summary>
    /// A running timer; a duration of exactly 0 makes none and completes at once, inside this call.
    /// </summary>
    public static AETimer? CreateNewTimer(
        float duration, Action? completeAction, Action<float>? updateAction, bool destroyWhenTimingEnd, bool repeate)
    {
        // Callers must accept null here, even when they asked for a repeating timer. A negative
        // duration does make a timer, which completes on its first tick.
        if (duration == 0)
        {
            completeAction?.Invoke();
            return null;
        }

        var timer = new AETimer
        {
            targetTime = duration,
            isTiming = true,
            onCompleteAction = completeAction,
            isRepeate = repeate,
            isDestoryWhenTimingEnd = destroyWhenTimingEnd,
        };
        if (updateAction is not null)
        {
            timer.onUpdateAction = updateAction;
        }

        AudioEngineManager.OnUpdateAction += timer._tick;
        return timer;
    }

    public void Update(float deltaTime)
    {
        if (!isTiming)
        {
            return;
        }

        currentTime += deltaTime;
        // Progress is reported before completion is checked, so the last report is 1 even on
        // overshoot: 4.5 s of 4 s is clamped to 1. A zero target would otherwise divide by zero.
        onUpdateAction?.Invoke(targetTime == 0 ? 1 : Math.Clamp(currentTime / targetTime, 0, 1));
        if (currentTime < targetTime)
        {
            return;
        }

        if (isRepeate)
        {
            // The callback runs before the restart, so one that destroys the timer ends the
            // repetition.
            onCompleteAction?.Invoke();
            RestartTimer();
            return;
        }

        // Set before the callback, which therefore sees the timer as ended. A restart made inside
        // the callback does not survive when isDestoryWhenTimingEnd is set, because Destroy
        // follows.
        isEnd = true;
        onCompleteAction?.Invoke();
        if (isDestoryWhenTimingEnd)
        {
            Destroy();
        }
    }

    public void PauseTimer()
    {
        if (isEnd)
        {
            LogInDebugMode("计时已结束");
            return;
        }

        isTiming = false;
    }

    public void ContinueTimer()
    {
        if (isEnd)
        {
            LogInDebugMode("计时已结束，请重新开始计时");
            return;
        }

        isTiming = true;
    }

    public void RestartTimer()
    {
        if (isDestroyed)
        {
            AudioEngineDebugLog.LogWarning("计时器已被销毁");
            return;
        }

        currentTime = 0;
        isEnd = false;
        isTiming = true;
    }

    /// <summary>
    /// Drops the callbacks without running them; clearing isTiming makes Update ignore any later
    /// call.
    /// </summary>
    public void Destroy()
    {
        AudioEngineManager.OnUpdateAction -= _tick;
        isTiming = false;
        isEnd = true;
        isDestroyed = true;
        onCompleteAction = null;
        onUpdateAction = null;
    }

    /// <summary>Seconds left, within [0, target].</summary>
    public float GetLeftTime() => Math.Clamp(targetTime - currentTime, 0, Math.Max(0, targetTime));

    private static void LogInDebugMode(string message)
    {
        if (AudioEngineManager.DebugMode)
        {
            AudioEngineDebugLog.LogWarning(message);
        }
    }
}
