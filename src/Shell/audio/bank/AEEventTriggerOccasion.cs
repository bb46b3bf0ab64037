namespace Vamtquist.AudioEngine;

/// <summary>Which beat a triggered action waits for.</summary>
internal enum AEEventTriggerOccasion
{
    NextBar = 0,
    NextBeat = 1,
}
