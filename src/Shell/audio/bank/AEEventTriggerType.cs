namespace Vamtquist.AudioEngine;

/// <summary>When an action runs: at once, after a delay, or on a playing instance's beat.</summary>
internal enum AEEventTriggerType
{
    Instance = 0,
    Delay = 1,
    Trigger = 2,
}
