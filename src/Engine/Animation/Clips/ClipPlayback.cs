namespace Vamtquist.Engine.Animation;

/// <summary>
/// One clip playing on one object: its time, and the stepping that samples the clip and fires each event once
/// for every pass over it, however far a frame jumps. Time counts seconds since play without wrapping.
/// </summary>
internal sealed class ClipPlayback(ClipBinding binding, WrapMode wrap)
{
    /// <summary>At most this many passes fire their events in a step; a longer jump fires the last ones.</summary>
    private const int MaxPassesPerStep = 1000;

    private int _version;
    private bool _endReached;

    public ClipBinding Binding { get; } = binding;

    public AnimationClip Clip => Binding.Clip;

    public WrapMode Wrap { get; } = wrap == WrapMode.Default ? WrapMode.Once : wrap;

    public double Time { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    /// <summary>Seconds into the clip that the current time shows.</summary>
    public float LocalTime => Local(Time, Clip.EffectiveLength);

    /// <summary>Seconds played over the length; past 1 after a loop.</summary>
    public float NormalizedTime
    {
        get
        {
            float length = Clip.EffectiveLength;
            return length > 0 ? (float)(Time / length) : 1;
        }
    }

    /// <summary>Moves to a time without firing events and shows it.</summary>
    public void Seek(double time)
    {
        Time = Math.Max(0, time);
        _endReached = false;
        _version++;
        Binding.Sample(LocalTime);
    }

    /// <summary>Plays again from the start, showing it at once.</summary>
    public void Restart()
    {
        IsPlaying = true;
        Seek(0);
    }

    public void Stop()
    {
        IsPlaying = false;
        _version++;
    }

    /// <summary>Plays on by <paramref name="seconds"/>: fires the events passed, then shows the new time.</summary>
    public void Advance(double seconds)
    {
        if (!IsPlaying)
        {
            return;
        }

        float length = Clip.EffectiveLength;
        double from = Time;
        double to = from + Math.Max(0, seconds);
        bool holds = Wrap is WrapMode.Once or WrapMode.ClampForever || length <= 0;
        Time = to;
        int version = _version;
        if (!FireEvents(from, to, length, holds) || version != _version)
        {
            return;
        }

        Binding.Sample(Local(to, length));
        if (holds && to >= length && Wrap != WrapMode.ClampForever)
        {
            IsPlaying = false;
        }
    }

    private float Local(double time, float length)
    {
        if (length <= 0)
        {
            return 0;
        }

        if (Wrap is WrapMode.Once or WrapMode.ClampForever)
        {
            return (float)Math.Min(time, length);
        }

        double pass = Math.Floor(time / length);
        float within = (float)(time - (pass * length));
        return Wrap == WrapMode.PingPong && ((long)pass & 1) == 1 ? length - within : within;
    }

    /// <summary>
    /// Fires the events in [from, to) of each pass, latest first on a backward pass; the end of the clip counts
    /// once, in the step that reaches it. False when an event stopped or restarted the clip.
    /// </summary>
    private bool FireEvents(double from, double to, float length, bool holds)
    {
        if (Clip.Events.Count == 0)
        {
            return true;
        }

        if (holds)
        {
            bool ends = !_endReached && to >= length;
            _endReached |= ends;
            return FireForward(from, Math.Min(to, length), ends);
        }

        long first = (long)Math.Floor(from / length);
        long last = (long)Math.Floor(to / length);
        first = Math.Max(first, last - MaxPassesPerStep);
        for (long pass = first; pass <= last; pass++)
        {
            double start = pass * length;
            double lo = Math.Max(from - start, 0);
            double hi = Math.Min(to - start, length);
            bool fired = Wrap == WrapMode.PingPong && (pass & 1) == 1
                ? FireBackward(length - hi, length - lo)
                : FireForward(lo, hi, Wrap == WrapMode.Loop && to - start >= length);
            if (!fired)
            {
                return false;
            }
        }

        return true;
    }

    private bool FireForward(double lo, double hi, bool includeEnd)
    {
        var events = Clip.Events;
        int version = _version;
        for (int i = 0; i < events.Count; i++)
        {
            float at = events[i].Time;
            if (at >= lo && (at < hi || (includeEnd && at <= hi)) && !Fire(i, version))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Fires, latest first, the events in (lo, hi]: a backward pass starts at hi.</summary>
    private bool FireBackward(double lo, double hi)
    {
        var events = Clip.Events;
        int version = _version;
        for (int i = events.Count - 1; i >= 0; i--)
        {
            float at = events[i].Time;
            if (at > lo && at <= hi && !Fire(i, version))
            {
                return false;
            }
        }

        return true;
    }

    private bool Fire(int index, int version)
    {
        foreach (var call in Binding.EventCalls[index])
        {
            try
            {
                call();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"clip {Clip.Name} event {Clip.Events[index].Function}");
            }

            if (version != _version || !IsPlaying)
            {
                return false;
            }
        }

        return true;
    }
}
