namespace Vamtquist.AudioEngine;

/// <summary>
/// Eased value transitions with at most one registered per target object; a new one for the same target
/// interrupts the old one. Used for every fade, cross-fade and state change of a playing object.
/// </summary>
internal static class TransitionAction
{
    internal static readonly Dictionary<int, TransitionActionUnit> actionDictionary = [];

    /// <summary>Starts the target's transition on the driver, interrupting the one it had.</summary>
    public static TransitionActionUnit OnUpdate(object target, float duration, float startValue, float endValue,
        TransitionDriver iterator, Action<float>? updateFunc, Action? completedFunc, Action? beInterruptedFunc,
        EaseType easeType)
    {
        int key = IdentityKey.Of(target);
        EndTransition(key);
        var unit = new TransitionActionUnit();
        unit.Forget = done =>
        {
            if (actionDictionary.TryGetValue(key, out var registered) && registered == done)
            {
                actionDictionary.Remove(key);
            }
        };
        actionDictionary[key] = unit;
        unit.OnUpdate(duration, startValue, endValue, iterator, updateFunc, completedFunc, beInterruptedFunc, easeType);
        return unit;
    }

    /// <summary>Interrupts the target's transition, if it has one.</summary>
    public static void EndTransition(object target) => EndTransition(IdentityKey.Of(target));

    /// <summary>Whether the target has a transition running.</summary>
    public static bool IsRunning(object target) => actionDictionary.ContainsKey(IdentityKey.Of(target));

    /// <summary>A silent wait of <paramref name="duration"/> seconds of driver time; nothing interrupts it.</summary>
    public static TransitionActionUnit OnSilence(
        float duration, TransitionDriver iterator, Action? completedFunc, Action? beInterruptedFunc)
    {
        var unit = new TransitionActionUnit();
        unit.OnUpdate(duration, 0, 1, iterator, null, completedFunc, beInterruptedFunc, EaseType.Linear);
        return unit;
    }

    private static void EndTransition(int key)
    {
        if (actionDictionary.Remove(key, out var unit))
        {
            unit.EndEvaluate();
        }
    }
}
