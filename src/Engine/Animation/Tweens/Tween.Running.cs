namespace Vamtquist.Engine;

public abstract partial class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;

    /// <summary>Runs once, when the delay is over and the first loop begins.</summary>
    public Tween OnStart(Action? callback)
    {
        _onStart = callback;
        return this;
    }

    /// <summary>Runs after every change of the values.</summary>
    public Tween OnUpdate(Action? callback)
    {
        _onUpdate = callback;
        return this;
    }

    /// <summary>Runs once at the end of the last loop, also when <see cref="Complete"/> jumps there.</summary>
    public Tween OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    /// <summary>Runs when the tween is killed, which completion does under auto-kill.</summary>
    public Tween OnKill(Action? callback)
    {
        _onKill = callback;
        return this;
    }

    /// <summary>Captures the start values as the first loop begins.</summary>
    protected abstract void Begin();

    /// <summary>Sets the values for eased progress from 0 (start) to 1 (end).</summary>
    protected abstract void Apply(float eased);

    /// <summary>Goes back to the start values of a tween that had begun.</summary>
    protected abstract void OnRewind();

    /// <summary>A loop after the first begins.</summary>
    protected virtual void OnLoopStarted()
    {
    }

    /// <summary>Drops references and hands the tween back to its pool.</summary>
    internal abstract void Recycle();

    /// <summary>Moves the tween on by a frame's seconds; it runs only where it has no parent.</summary>
    internal void Advance(float seconds)
    {
        if (IsPaused || IsComplete)
        {
            return;
        }

        if (Target is EngineObject { IsDestroyed: true })
        {
            Retire();
            return;
        }

        GoTo(_position + (seconds * TimeScale), forceComplete: false);
    }

    /// <summary>Sets the values for a position in seconds from the start, the delay included.</summary>
    internal void GoTo(float position, bool forceComplete)
    {
        if (!IsActive || IsComplete)
        {
            return;
        }

        _position = position;
        if (position < Delay && !forceComplete)
        {
            return;
        }

        if (!_started)
        {
            _started = true;
            Begin();
            if (!Invoke(_onStart))
            {
                return;
            }
        }

        float run = Math.Max(0, position - Delay);
        int loop = Duration > 0 ? (int)Math.Min(run / Duration, int.MaxValue - 1) : 0;
        bool done = forceComplete || Duration <= 0 || (Loops >= 0 && loop >= Loops);
        if (done)
        {
            loop = Loops < 0 ? Math.Max(_loop, loop - 1) : Loops - 1;
        }

        if (loop > _loop)
        {
            // The loop that was under way runs to its end first, so nothing that it holds is skipped.
            Apply(Eased(1, _loop));
            _loop = loop;
            CompletedLoops = loop;
            OnLoopStarted();
        }

        float fraction = done ? 1 : (run - (loop * Duration)) / Duration;
        Apply(Eased(fraction, loop));
        if (!Invoke(_onUpdate) || !done)
        {
            return;
        }

        IsComplete = true;
        CompletedLoops = Loops < 0 ? _loop + 1 : Loops;
        if (Invoke(_onComplete) && Parent is null && AutoKill)
        {
            Retire();
        }
    }

    /// <summary>Back to before the start: position 0 and, once begun, the start values.</summary>
    internal void Rewind()
    {
        if (_started)
        {
            OnRewind();
        }

        _started = false;
        _position = 0;
        _loop = 0;
        CompletedLoops = 0;
        IsComplete = false;
    }

    /// <summary>Ends the tween for good: it leaves the running list and, without a parent, its pool takes it.</summary>
    internal void Retire()
    {
        if (!IsActive)
        {
            return;
        }

        IsActive = false;
        Tweens.Detach(this);
        Invoke(_onKill);
        if (Parent is null)
        {
            Tweens.Release(this);
        }
    }

    /// <summary>Makes a pooled tween fresh and active.</summary>
    internal void Activate()
    {
        _position = 0;
        _loop = 0;
        _started = false;
        Slot = -1;
        Parent = null;
        Duration = 0;
        Delay = 0;
        Ease = Tweens.DefaultEase;
        EaseCurve = null;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsUnscaled = false;
        TimeScale = 1;
        Target = null;
        AutoKill = true;
        IsActive = true;
        IsPaused = false;
        IsComplete = false;
        CompletedLoops = 0;
        _onStart = _onUpdate = _onComplete = _onKill = null;
    }

    /// <summary>Drops the callbacks and target so that a pooled tween holds nothing alive.</summary>
    internal void ClearReferences()
    {
        _onStart = _onUpdate = _onComplete = _onKill = null;
        Target = null;
        EaseCurve = null;
        Parent = null;
    }

    private float Eased(float fraction, int loop)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
        {
            fraction = 1 - fraction;
        }

        return EaseCurve is { } curve ? curve.Evaluate(fraction) : Easing.Evaluate(Ease, fraction);
    }

    /// <summary>Runs a callback, logging what it throws; false when the tween is no longer active after it.</summary>
    private bool Invoke(Action? callback)
    {
        if (callback is not null)
        {
            try
            {
                callback();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, "tween callback");
            }
        }

        return IsActive;
    }
}
