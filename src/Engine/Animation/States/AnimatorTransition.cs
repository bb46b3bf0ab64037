namespace Vamtquist.Engine;

/// <summary>
/// A change of state, at once, when all its conditions hold (and, with an exit time, once the state has played
/// that fraction of its clip). Without conditions it needs an exit time.
/// </summary>
public sealed class AnimatorTransition
{
    /// <summary>The state it leaves; empty or "*" for any state but <see cref="To"/>.</summary>
    public string From { get; set; } = "";

    public string To { get; set; } = "";

    public List<AnimatorCondition> Conditions { get; set; } = [];

    /// <summary>Played fraction of the clip (1 = one whole pass) from which it may fire; 0 or less for none.</summary>
    public float ExitTime { get; set; }

    internal bool IsFromAny => From.Length == 0 || From == "*";
}
