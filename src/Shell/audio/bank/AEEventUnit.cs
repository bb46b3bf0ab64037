namespace Vamtquist.AudioEngine;

/// <summary>One action of an event: what it does, to which object, for whom, with which fade and when.</summary>
internal sealed class AEEventUnit
{
    public AEEventType type = AEEventType.Play;

    /// <summary>The id of the audio object, switch, state, game parameter or virtual scene object acted on.</summary>
    public int targetID = -1;

    /// <summary>Percent chance that a play runs.</summary>
    public int probability = 100;
    public AEEventScope scope = AEEventScope.SceneObject;

    /// <summary>Seconds.</summary>
    public float fadeTime;
    public EaseType fadeType = EaseType.Linear;
    public AEEventTriggerType triggerType = AEEventTriggerType.Instance;

    /// <summary>Delay: seconds. Trigger: the id of the audio object whose playing instance gives the beat.</summary>
    public float triggerData;
    public AEEventTriggerOccasion triggerOccasion = AEEventTriggerOccasion.NextBar;
    public float gameParameterValue;

    public AEEventUnit()
    {
    }

    public AEEventUnit(AEEventType type, int targetId)
    {
        this.type = type;
        targetID = targetId;
    }

    /// <summary>A value not above 0 becomes 0.</summary>
    public float FadeTime { get => fadeTime; set => fadeTime = value > 0 ? value : 0; }

    /// <summary>Draws r in [0, 1], both ends included: true when r ≤ probability / 100.</summary>
    public bool SimulationProbability() => AERandom.Value() <= probability / 100f;

    public AEEventUnit Clone() => (AEEventUnit)MemberwiseClone();
}
