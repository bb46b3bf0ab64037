namespace Vamtquist.AudioEngine;

/// <summary>One eased transition of a value from a start to an end over a duration, moved by its driver.</summary>
internal sealed class TransitionActionUnit
{
    public float process;
    public float duration;
    public float startValue;
    public float endValue;
    public EaseType easeType;
    public Action<float>? IteratorInternal;
    public Action<float>? DoUpdateFunc;
    public Action? TransitionCompleteFunc;
    public Action? TransitionBeInterruptedFunc;

    /// <summary>Called once the unit has ended in any way, so the registry can forget it.</summary>
    internal Action<TransitionActionUnit>? Forget;

    public float Process { get => process; set => process = Math.Clamp(value, 0, 1); }

    public bool IsRunning => IteratorInternal is not null;

    /// <summary>Arms the unit on a driver; it moves when the driver is invoked.</summary>
    public void OnUpdate(float duration, float startValue, float endValue, TransitionDriver iterator,
        Action<float>? updateFunc, Action? callback, Action? beInterruptedFunc, EaseType easeType)
    {
        this.duration = duration;
        this.startValue = startValue;
        this.endValue = endValue;
        this.easeType = easeType;
        if (updateFunc is not null && (DoUpdateFunc is null || Array.IndexOf(DoUpdateFunc.GetInvocationList(), updateFunc) < 0))
        {
            DoUpdateFunc += updateFunc;
        }

        IteratorInternal = Evaluate;
        iterator.Attach(this);
        TransitionCompleteFunc = callback;
        TransitionBeInterruptedFunc = beInterruptedFunc;
    }

    internal void Step(float deltaTime) => IteratorInternal?.Invoke(deltaTime);

    /// <summary>One step; a duration of 0 or less completes at once.</summary>
    public void Evaluate(float deltatime)
    {
        process = duration > 0 ? Math.Clamp(process + (deltatime / duration), 0, 1) : 1;
        float eased = Math.Clamp(EaseCurves.Evaluate(easeType, process), 0, 1);
        DoUpdateFunc?.Invoke(startValue + (eased * (endValue - startValue)));
        if (process >= 1)
        {
            Completed();
        }
    }

    public void Completed()
    {
        IteratorInternal = null;
        var complete = TransitionCompleteFunc;
        TransitionCompleteFunc = null;
        TransitionBeInterruptedFunc = null;
        Forget?.Invoke(this);
        complete?.Invoke();
    }

    public void EndEvaluate()
    {
        if (IteratorInternal is null)
        {
            return;
        }

        IteratorInternal = null;
        var interrupted = TransitionBeInterruptedFunc;
        TransitionCompleteFunc = null;
        TransitionBeInterruptedFunc = null;
        Forget?.Invoke(this);
        interrupted?.Invoke();
    }

    /// <summary>Stops without any callback: its driver's owner is gone.</summary>
    internal void Abandon()
    {
        IteratorInternal = null;
        TransitionCompleteFunc = null;
        TransitionBeInterruptedFunc = null;
        Forget?.Invoke(this);
    }
}
