namespace Vamtquist.Engine;

public abstract partial class Component
{
    /// <summary>
    /// Calls this component's parameterless method of that name once, after <paramref name="delaySeconds"/> of game
    /// time. Disabling the component does not cancel it; destroying does. An unknown method is logged.
    /// </summary>
    public void CallLater(string method, float delaySeconds) => Schedule(method, delaySeconds, -1);

    /// <summary>
    /// Calls the method after the delay and then every <paramref name="periodSeconds"/>, at most once a frame.
    /// </summary>
    public void CallRepeating(string method, float delaySeconds, float periodSeconds) =>
        Schedule(method, delaySeconds, Math.Max(0, periodSeconds));

    /// <summary>Cancels the pending calls of this method.</summary>
    public void CancelCall(string method) => TimedCalls.Cancel(this, method);

    /// <summary>Cancels every pending timed call of this component.</summary>
    public void CancelCalls() => TimedCalls.Cancel(this, null);

    public bool IsCallPending(string method) => TimedCalls.IsPending(this, method);

    public bool IsAnyCallPending => PendingCallCount > 0;

    /// <summary>Timed calls of this component not yet fired for the last time nor cancelled.</summary>
    internal int PendingCallCount { get; set; }

    private void Schedule(string method, float delaySeconds, float period)
    {
        if (IsDestroyed)
        {
            return;
        }

        var call = MessageMethods.Bind(this, method);
        if (call is null)
        {
            EngineLog.Error($"{DescribeForLog()} has no parameterless method {method} to call.");
            return;
        }

        double due = Time.GameSinceStart + Math.Max(0, delaySeconds);
        TimedCalls.Add(new TimedCall(this, method, call, due, period));
    }
}
