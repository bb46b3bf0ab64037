namespace Vamtquist.AudioEngine;

/// <summary>Handler lists of state, switch and game-parameter changes, and the middleware's per-frame clock.</summary>
internal sealed partial class AudioEngineManager
{
    public delegate void StateGroupSelectChanged(
        int stateGroupID, int preStateId, int currentStateID, AEEventScope scope, SceneObject? targetObject);

    public delegate void SwitchGroupSelectChanged(SwitchGroup switchGroup, AEEventScope scope, SceneObject? targetObject);

    public delegate void GameParameterChanged(int gameParameterDataID, float newNormalizedValue,
        float oldNormalizedValue, AEEventScope scope, SceneObject? targetObject);

    public static readonly List<StateGroupSelectChanged?> StateGroupSelectChangeds = [];
    public static readonly List<SwitchGroupSelectChanged?> SwitchGroupSelectChangeds = [];
    public static readonly List<GameParameterChanged?> GameParameterChangeds = [];

    /// <summary>
    /// The middleware's per-frame clock, in game seconds: playing instances, timers and the per-object value maps
    /// subscribe. A callback added while it is raised first runs in the next frame.
    /// </summary>
    public static event Action<float>? OnUpdateAction;

    /// <summary>Raises the per-frame clock; the manager's frame work calls it once a frame.</summary>
    internal static void RaiseUpdateAction(float deltaTime) => OnUpdateAction?.Invoke(deltaTime);

    // The lists are walked by index against their current count, so a handler appended meanwhile runs too.
    public static void OnStateGroupSelectChanged(
        int stateGroupID, int preStateId, int currentStateID, AEEventScope scope, SceneObject? targetObject)
    {
        for (int i = 0; i < StateGroupSelectChangeds.Count; i++)
        {
            StateGroupSelectChangeds[i]?.Invoke(stateGroupID, preStateId, currentStateID, scope, targetObject);
        }
    }

    public static void OnSwitchGroupSelectChanged(SwitchGroup switchGroup, AEEventScope scope, SceneObject? targetObject)
    {
        for (int i = 0; i < SwitchGroupSelectChangeds.Count; i++)
        {
            SwitchGroupSelectChangeds[i]?.Invoke(switchGroup, scope, targetObject);
        }
    }

    public static void OnGameParameterChanged(int gameParameterDataID, float newNormalizedValue,
        float oldNormalizedValue, AEEventScope scope, SceneObject? targetObject)
    {
        for (int i = 0; i < GameParameterChangeds.Count; i++)
        {
            GameParameterChangeds[i]?.Invoke(
                gameParameterDataID, newNormalizedValue, oldNormalizedValue, scope, targetObject);
        }
    }
}
