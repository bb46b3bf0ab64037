/*
 * Tests one parameter's stored float for Animator.MayFire, which lets a transition through only
 * when all its conditions hold.
 */
namespace Vamtquist.Engine;

/// <summary>One test that a transition needs: a parameter compared with a threshold.</summary>
public sealed class AnimatorCondition
{
    public string Parameter { get; set; } = "";

    public AnimatorConditionMode Mode { get; set; }

    public float Threshold { get; set; }

    /// <summary>
    /// If and IfNot ignore Threshold; Greater and Less are strict, so 1 against 1 fails both.
    /// </summary>
    internal bool Holds(float value) => Mode switch
    {
        AnimatorConditionMode.If => value != 0,
        AnimatorConditionMode.IfNot => value == 0,
        AnimatorConditionMode.Greater => value > Threshold,
        AnimatorConditionMode.Less => value < Threshold,
        AnimatorConditionMode.Equals => value == Threshold,
        _ => value != Threshold,
    };
}
