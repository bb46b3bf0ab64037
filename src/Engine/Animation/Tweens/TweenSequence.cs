namespace Vamtquist.Engine;

/// <summary>
/// Tweens, pauses and callbacks laid out on one time line and run as one tween: each added tween leaves the
/// running list and plays when the sequence reaches its place. Added tweens start from the values they find when
/// their own turn comes.
/// </summary>
public sealed class TweenSequence : Tween
{
    private static readonly Stack<TweenSequence> Pool = new();

    private readonly List<Entry> _entries = [];
    private float _lastStart;
    private float _previousTime;

    private TweenSequence()
    {
    }

    /// <summary>Adds a tween after the current end.</summary>
    public TweenSequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the entry added last.</summary>
    public TweenSequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds a tween at a time in seconds from the sequence's start.</summary>
    public TweenSequence Insert(float atSeconds, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (tween == this || tween.Parent is not null || !tween.IsActive)
        {
            throw new ArgumentException("A tween can join one sequence, once, while it is active.", nameof(tween));
        }

        Tweens.Detach(tween);
        tween.Parent = this;
        Add(new Entry(tween, null, Math.Max(0, atSeconds)), tween.SpanInSequence);
        return this;
    }

    /// <summary>Adds a pause at the end.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a callback at the current end.</summary>
    public TweenSequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    /// <summary>Adds a callback at a time in seconds from the sequence's start.</summary>
    public TweenSequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Add(new Entry(null, callback, Math.Max(0, atSeconds)), 0);
        return this;
    }

    internal static TweenSequence Rent()
    {
        var sequence = Pool.Count > 0 ? Pool.Pop() : new TweenSequence();
        sequence.Activate();
        sequence.SetEase(Ease.Linear);
        sequence._lastStart = 0;
        sequence._previousTime = -1;
        Tweens.Attach(sequence);
        return sequence;
    }

    protected override void Begin()
    {
    }

    protected override void Apply(float eased)
    {
        float time = eased * Duration;
        var entries = _entries;
        for (int i = 0; i < entries.Count && IsActive; i++)
        {
            var entry = entries[i];
            if (entry.Tween is { } tween)
            {
                if (time >= entry.At)
                {
                    // A tween that loops for ever gets one loop here, and ends with it.
                    float local = time - entry.At;
                    tween.GoTo(local, forceComplete: tween.Loops < 0 && local >= tween.SpanInSequence);
                }
            }
            else if (entry.At > _previousTime && entry.At <= time)
            {
                Call(entry.Callback!);
            }
        }

        _previousTime = Math.Max(_previousTime, time);
    }

    protected override void OnRewind()
    {
        for (int i = _entries.Count - 1; i >= 0; i--)
        {
            _entries[i].Tween?.Rewind();
        }

        _previousTime = -1;
    }

    protected override void OnLoopStarted() => OnRewind();

    internal override void Recycle()
    {
        foreach (var entry in _entries)
        {
            if (entry.Tween is { } tween)
            {
                tween.Retire();
                tween.Recycle();
            }
        }

        _entries.Clear();
        ClearReferences();
        Pool.Push(this);
    }

    private void Add(Entry entry, float span)
    {
        _entries.Add(entry);
        _lastStart = entry.At;
        Duration = Math.Max(Duration, entry.At + span);
    }

    private static void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception, "sequence callback");
        }
    }

    private readonly record struct Entry(Tween? Tween, Action? Callback, float At);
}
