namespace Vamtquist.Engine;

/// <summary>A method of a component to be called by name at a game time, once or repeatedly.</summary>
internal sealed class TimedCall(Component target, string method, Action call, double due, float period)
{
    public Component Target { get; } = target;
    public string Method { get; } = method;
    public Action Call { get; } = call;
    public double Due { get; set; } = due;

    /// <summary>Seconds between calls; negative for a call that happens once.</summary>
    public float Period { get; } = period;

    public bool IsCancelled { get; set; }
}
