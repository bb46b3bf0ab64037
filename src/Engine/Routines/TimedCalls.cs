namespace Vamtquist.Engine;

/// <summary>
/// The pending timed calls, checked in the routine phase on game time. Each fires at most once a frame, so a
/// repeating call with a period of 0 fires every frame instead of hanging it.
/// </summary>
internal static class TimedCalls
{
    private static readonly List<TimedCall> Pending = [];
    private static readonly Predicate<TimedCall> IsCancelled = call => call.IsCancelled;

    static TimedCalls()
    {
        Frames.Register(FramePhase.Routines, 10, Run);
    }

    public static void Add(TimedCall call)
    {
        call.Target.PendingCallCount++;
        Pending.Add(call);
    }

    /// <summary>Cancels the target's calls of this method, or all its calls when the name is null.</summary>
    public static void Cancel(Component target, string? method)
    {
        if (target.PendingCallCount == 0)
        {
            return;
        }

        foreach (var call in Pending)
        {
            if (!call.IsCancelled && call.Target == target && (method is null || call.Method == method))
            {
                Retire(call);
            }
        }
    }

    public static bool IsPending(Component target, string? method)
    {
        if (target.PendingCallCount == 0)
        {
            return false;
        }

        foreach (var call in Pending)
        {
            if (!call.IsCancelled && call.Target == target && (method is null || call.Method == method))
            {
                return true;
            }
        }

        return false;
    }

    public static void Clear()
    {
        foreach (var call in Pending)
        {
            call.Target.PendingCallCount = 0;
        }

        Pending.Clear();
    }

    private static void Retire(TimedCall call)
    {
        call.IsCancelled = true;
        call.Target.PendingCallCount--;
    }

    private static void Run()
    {
        double now = Time.GameSinceStart;
        int count = Pending.Count;
        for (int i = 0; i < count; i++)
        {
            var call = Pending[i];
            if (call.IsCancelled || call.Due > now)
            {
                continue;
            }

            if (call.Period < 0)
            {
                Retire(call);
            }
            else
            {
                // Drift-free while on time; after a stall the missed calls are dropped, not made up in a burst.
                call.Due += call.Period;
                if (call.Due <= now)
                {
                    call.Due = now + call.Period;
                }
            }

            try
            {
                call.Call();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"{call.Target.DescribeForLog()}.{call.Method}");
            }
        }

        Pending.RemoveAll(IsCancelled);
    }
}
