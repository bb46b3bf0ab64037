namespace Vamtquist.Engine;

/// <summary>
/// Makes tweens and runs them, in the routine phase after routines and timed calls. Tweens made before that phase
/// move in the same frame; those made during it (in a callback) first move in the next frame.
/// </summary>
public static partial class Tweens
{
    private static readonly List<Tween> Released = [];
    private static Tween?[] _running = new Tween?[64];
    private static int _count;
    private static int _holes;
    private static bool _isRunning;

    static Tweens()
    {
        Frames.Register(FramePhase.Routines, 20, Run);
    }

    /// <summary>The ease of new value tweens; sequences start linear.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Tweens in the running list, paused ones included.</summary>
    public static int RunningCount => _count - _holes;

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        bool wasRunning = _isRunning;
        _isRunning = true;
        int killed = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_running[i] is { } tween && tween.Target == target)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        EndBatch(wasRunning);
        return killed;
    }

    internal static void Attach(Tween tween)
    {
        if (tween.Slot >= 0 || tween.Parent is not null)
        {
            return;
        }

        if (_count == _running.Length)
        {
            Array.Resize(ref _running, _running.Length * 2);
        }

        tween.Slot = _count;
        _running[_count++] = tween;
    }

    internal static void Detach(Tween tween)
    {
        if (tween.Slot < 0)
        {
            return;
        }

        _running[tween.Slot] = null;
        tween.Slot = -1;
        _holes++;
        if (!_isRunning)
        {
            Compact();
        }
    }

    /// <summary>Hands a killed tween to its pool, after the running pass if one is under way.</summary>
    internal static void Release(Tween tween)
    {
        Released.Add(tween);
        if (!_isRunning)
        {
            FlushReleased();
        }
    }

    /// <summary>Forgets every tween, pooled ones too; for in-process tests.</summary>
    internal static void Clear()
    {
        Array.Clear(_running);
        _count = 0;
        _holes = 0;
        Released.Clear();
    }

    /// <summary>Moves every running tween on by this frame's time.</summary>
    internal static void Run()
    {
        _isRunning = true;
        float scaled = Time.Delta;
        float unscaled = Time.UnscaledDelta;
        int count = _count;
        for (int i = 0; i < count; i++)
        {
            if (_running[i] is not { } tween)
            {
                continue;
            }

            try
            {
                tween.Advance(tween.IsUnscaled ? unscaled : scaled);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, "tween");
                tween.Retire();
            }
        }

        _isRunning = false;
        Compact();
        FlushReleased();
    }

    /// <summary>Ends a pass over the list begun outside the frame's own pass.</summary>
    private static void EndBatch(bool wasRunning)
    {
        _isRunning = wasRunning;
        if (!wasRunning)
        {
            Compact();
            FlushReleased();
        }
    }

    private static void Compact()
    {
        if (_holes == 0)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_running[i] is { } tween)
            {
                tween.Slot = kept;
                _running[kept++] = tween;
            }
        }

        Array.Clear(_running, kept, _count - kept);
        _count = kept;
        _holes = 0;
    }

    private static void FlushReleased()
    {
        for (int i = 0; i < Released.Count; i++)
        {
            Released[i].Recycle();
        }

        Released.Clear();
    }
}
