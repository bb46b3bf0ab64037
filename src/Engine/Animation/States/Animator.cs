using Vamtquist.Engine.Animation;

namespace Vamtquist.Engine;

/// <summary>
/// A small state machine of clips on its object: the controller's states each play a clip, and transitions on
/// int, float, bool and trigger parameters change the state at once. Steps in the animation phase while enabled;
/// clip events call methods by name on the object's components.
/// </summary>
public sealed partial class Animator : Component, IClipDriver
{
    private readonly ClipCache _cache = new();
    private AnimatorController? _controller;
    private AnimatorState? _state;
    private ClipPlayback? _playback;
    private float _stateTime;

    [Serialized]
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _cache.Clear();
            ResetParameters();
            _state = null;
            _playback = null;
            if (IsActiveAndEnabled)
            {
                EnterDefault();
            }
        }
    }

    [Serialized]
    public float Speed { get; set; } = 1;

    /// <summary>Runs on real time, unaffected by <see cref="Time.Scale"/>.</summary>
    [Serialized]
    public bool UnscaledTime { get; set; }

    /// <summary>The name of the current state; empty before any.</summary>
    public string CurrentStateName => _state?.Name ?? "";

    /// <summary>Played fraction of the current state's clip: 1 after a whole pass, more after loops.</summary>
    public float NormalizedTime => _playback?.NormalizedTime ?? (_state is null ? 0 : 1);

    /// <summary>Seconds since the current state was entered, speeds applied.</summary>
    public float StateTime => _stateTime;

    /// <summary>Enters a state at once, from the start of its clip; false (and logged) when there is none.</summary>
    public bool Play(string stateName)
    {
        if (_controller?.FindState(stateName) is not { } state)
        {
            EngineLog.Warning($"{DescribeForLog()} has no state named {stateName}.");
            return false;
        }

        Enter(state);
        return true;
    }

    /// <summary>
    /// Enters a state at a point of its clip, 0 being its start; there is one layer, so the layer must be 0 or -1.
    /// </summary>
    public bool Play(string stateName, int layer, float normalizedTime)
    {
        if (layer > 0 || !Play(stateName))
        {
            return false;
        }

        if (normalizedTime > 0 && _playback is { } playback)
        {
            playback.Seek(normalizedTime * playback.Clip.EffectiveLength);
            _stateTime = normalizedTime * playback.Clip.EffectiveLength;
        }

        return true;
    }

    /// <summary>Moves the animator by a number of seconds now; 0 applies the current pose at once.</summary>
    public void Update(float seconds) => ((IClipDriver)this).Evaluate(seconds, seconds);

    void IClipDriver.Evaluate(float seconds, float unscaledSeconds)
    {
        if (_controller is null)
        {
            return;
        }

        // Parameters set during the frame act before the clip moves; an exit time reached by moving acts at once.
        TryTransition();
        float step = (UnscaledTime ? unscaledSeconds : seconds) * Speed * (_state?.Speed ?? 1);
        _stateTime += step;
        _playback?.Advance(step);
        TryTransition();
    }

    protected internal override void OnEnabled()
    {
        ClipDrivers.Add(this);
        EnterDefault();
    }

    protected internal override void OnDisabled() => ClipDrivers.Remove(this);

    protected internal override void OnReleased()
    {
        _playback = null;
        _cache.Clear();
    }

    private void EnterDefault()
    {
        if (_controller?.Default is { } state)
        {
            Enter(state);
        }
    }

    private void Enter(AnimatorState state)
    {
        _playback?.Stop();
        _state = state;
        _stateTime = 0;
        _playback = state.Clip is { IsDestroyed: false } clip
            ? _cache.Start(clip, state.Wrap == WrapMode.Default ? clip.Wrap : state.Wrap, SceneObject)
            : null;
    }

    /// <summary>Fires the first transition that may: from any state first, then from the current one.</summary>
    private void TryTransition()
    {
        if (_controller is null)
        {
            return;
        }

        var transitions = _controller.Transitions;
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < transitions.Count; i++)
            {
                var transition = transitions[i];
                bool applies = pass == 0
                    ? transition.IsFromAny && _state?.Name != transition.To
                    : !transition.IsFromAny && _state?.Name == transition.From;
                if (applies && MayFire(transition) && _controller.FindState(transition.To) is { } target)
                {
                    ConsumeTriggers(transition);
                    Enter(target);
                    return;
                }
            }
        }
    }

    private bool MayFire(AnimatorTransition transition)
    {
        if (transition.ExitTime > 0 && NormalizedTime < transition.ExitTime)
        {
            return false;
        }

        if (transition.Conditions.Count == 0)
        {
            return transition.ExitTime > 0;
        }

        foreach (var condition in transition.Conditions)
        {
            if (!TryGetValue(condition.Parameter, out float value) || !condition.Holds(value))
            {
                return false;
            }
        }

        return true;
    }
}
