namespace Vamtquist.Engine;

/// <summary>
/// The states, parameters and transitions that animators share, from a ".asset" file: { "type":
/// "AnimatorController", "DefaultState": "Idle", "Parameters": [ { "Name": "nUIState", "Kind": "Int" } ],
/// "States": [ { "Name": "Idle", "Clip": "path" } ], "Transitions": [ { "From": "*", "To": "Open",
/// "Conditions": [ { "Parameter": "nUIState", "Mode": "Equals", "Threshold": 1 } ] } ] }.
/// </summary>
public sealed class AnimatorController : DataAsset
{
    /// <summary>The state an animator enters when enabled; the first state when empty.</summary>
    public string DefaultState { get; set; } = "";

    public List<AnimatorParameter> Parameters { get; set; } = [];

    public List<AnimatorState> States { get; set; } = [];

    /// <summary>Tested in order; the first that may fire does.</summary>
    public List<AnimatorTransition> Transitions { get; set; } = [];

    public AnimatorState? FindState(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name)
            {
                return state;
            }
        }

        return null;
    }

    internal AnimatorState? Default =>
        DefaultState.Length > 0 ? FindState(DefaultState) : States.Count > 0 ? States[0] : null;
}
