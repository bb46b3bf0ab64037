/*
 * Stores this animator's parameters as floats in arrays that share one index, looked up by
 * case-sensitive name. Assigning a controller rebuilds all three collections through
 * ResetParameters, which drops earlier values. Game code then reads and writes by name, MayFire
 * tests conditions through TryGetValue, and ConsumeTriggers clears the triggers of a transition
 * about to be entered.
 */
namespace Vamtquist.Engine;

public sealed partial class Animator
{
    private readonly Dictionary<string, int> _parameterIndex = new(StringComparer.Ordinal);
    private float[] _values = [];
    private AnimatorParameterKind[] _kinds = [];

    /// <summary>
    /// Casting drops the fraction, so a float parameter at 2.7 reads as 2; an unknown name gives 0
    /// without a warning.
    /// </summary>
    public int GetInteger(string name) => TryGetValue(name, out float value) ? (int)value : 0;

    public float GetFloat(string name) => TryGetValue(name, out float value) ? value : 0;

    public bool GetBool(string name) => TryGetValue(name, out float value) && value != 0;

    /// <summary>
    /// Storage is float, so whole numbers beyond 16777216 may be rounded.
    /// </summary>
    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterKind.Int);

    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterKind.Float);

    public void SetBool(string name, bool value) => Set(name, value ? 1 : 0, AnimatorParameterKind.Bool);

    /// <summary>Sets a trigger, which stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => Set(name, 1, AnimatorParameterKind.Trigger);

    private bool TryGetValue(string name, out float value)
    {
        if (_parameterIndex.TryGetValue(name, out int index))
        {
            value = _values[index];
            return true;
        }

        value = 0;
        return false;
    }

    private void Set(string name, float value, AnimatorParameterKind kind)
    {
        if (!_parameterIndex.TryGetValue(name, out int index))
        {
            EngineLog.Warning($"{DescribeForLog()} has no parameter {name}.");
            return;
        }

        // A trigger and a bool share storage; ints and floats keep what their setters give.
        bool fits = _kinds[index] == kind || (_kinds[index] is AnimatorParameterKind.Bool
            or AnimatorParameterKind.Trigger && kind is AnimatorParameterKind.Bool or AnimatorParameterKind.Trigger)
            || (_kinds[index] is AnimatorParameterKind.Int or AnimatorParameterKind.Float
                && kind is AnimatorParameterKind.Int or AnimatorParameterKind.Float);
        // SetFloat may write an int parameter and SetBool a trigger, but SetBool on a float is
        // logged and changes nothing.
        if (!fits)
        {
            EngineLog.Warning($"{DescribeForLog()}: parameter {name} is a {_kinds[index]}, not a {kind}.");
            return;
        }

        // Int parameters stay whole for exact Equals tests: 2.9 is stored as 2, -2.9 as -2.
        _values[index] = _kinds[index] == AnimatorParameterKind.Int ? MathF.Truncate(value) : value;
    }

    private void ResetParameters()
    {
        _parameterIndex.Clear();
        var parameters = _controller?.Parameters ?? [];
        _values = new float[parameters.Count];
        _kinds = new AnimatorParameterKind[parameters.Count];
        for (int i = 0; i < parameters.Count; i++)
        {
            // With duplicate names the last one wins, as the indexer overwrites.
            _parameterIndex[parameters[i].Name] = i;
            _values[i] = parameters[i].Default;
            _kinds[i] = parameters[i].Kind;
        }
    }

    private void ConsumeTriggers(AnimatorTransition transition)
    {
        // Runs before the target state is entered, so the second TryTransition of the same
        // Evaluate already finds the trigger at 0.
        foreach (var condition in transition.Conditions)
        {
            if (_parameterIndex.TryGetValue(condition.Parameter, out int index)
                && _kinds[index] == AnimatorParameterKind.Trigger)
            {
                _values[index] = 0;
            }
        }
    }
}
