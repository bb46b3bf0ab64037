namespace Vamtquist.Engine;

/// <summary>
/// Something that changes over time after an optional delay: a value tween or a sequence of them. Tweens start
/// by themselves when made and run in the routine phase, also while their target is inactive. A finished or
/// killed tween goes back to a pool for reuse, so a reference to it is only good while <see cref="IsActive"/>
/// (or for good after <see cref="SetAutoKill"/>(false), until <see cref="Kill"/>).
/// </summary>
public abstract partial class Tween
{
    private float _position;
    private int _loop;
    private bool _started;

    /// <summary>Where the tween sits in the running list; -1 when it is not there.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The sequence that owns this tween; it then runs only as part of that sequence.</summary>
    internal TweenSequence? Parent { get; set; }

    /// <summary>Seconds of one loop, after the delay.</summary>
    public float Duration { get; protected set; }

    /// <summary>Seconds before the first loop starts.</summary>
    public float Delay { get; private set; }

    public Ease Ease { get; private set; }

    /// <summary>A curve that replaces <see cref="Ease"/>: progress 0 to 1 in, eased progress out.</summary>
    public Curve? EaseCurve { get; private set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopType { get; private set; }

    /// <summary>Runs on real time, unaffected by <see cref="Time.Scale"/>.</summary>
    public bool IsUnscaled { get; private set; }

    /// <summary>Multiplies the time that reaches the tween.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>What the tween changes, if known: <see cref="Tweens.Kill(object, bool)"/> finds it.</summary>
    public object? Target { get; private set; }

    public bool AutoKill { get; private set; } = true;

    /// <summary>True until the tween is killed (which completion does unless auto-kill is off).</summary>
    public bool IsActive { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsComplete { get; private set; }

    /// <summary>Active, not paused and not complete.</summary>
    public bool IsPlaying => IsActive && !IsPaused && !IsComplete;

    /// <summary>Seconds run since creation or the last restart, the delay included.</summary>
    public float Position => _position;

    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops { get; private set; }

    /// <summary>The length of all loops with the delay; infinity for endless loops.</summary>
    public float FullSpan => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>The time a sequence gives this tween: endless loops count once there.</summary>
    internal float SpanInSequence => Delay + (Duration * Math.Max(Loops, 1));

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        EaseCurve = null;
        return this;
    }

    public Tween SetEase(Curve curve)
    {
        EaseCurve = curve;
        return this;
    }

    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    public Tween SetTarget(object? target)
    {
        Target = target;
        return this;
    }

    /// <summary>Without auto-kill a finished tween stays, complete, until killed; it may be restarted.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    public Tween Pause()
    {
        Root.IsPaused = true;
        return this;
    }

    public Tween Play()
    {
        Root.IsPaused = false;
        return this;
    }

    /// <summary>Back to the start values, running from the beginning (the delay too).</summary>
    public Tween Restart()
    {
        var root = Root;
        if (root.IsActive)
        {
            root.Rewind();
            root.IsComplete = false;
            root.IsPaused = false;
            Tweens.Attach(root);
        }

        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end.</summary>
    public void Kill(bool complete = false)
    {
        var root = Root;
        if (!root.IsActive)
        {
            return;
        }

        if (complete && !root.IsComplete)
        {
            root.GoTo(root.EndPosition(), forceComplete: true);
        }

        root.Retire();
    }

    /// <summary>Jumps to the end values and fires the completion callback; endless loops end with this loop.</summary>
    public void Complete()
    {
        var root = Root;
        if (root.IsActive && !root.IsComplete)
        {
            root.GoTo(root.EndPosition(), forceComplete: true);
        }
    }

    private Tween Root => Parent?.Root ?? this;

    private float EndPosition() =>
        Loops < 0 ? Delay + (Duration * (_loop + 1)) : FullSpan;
}
