/*
 * Lists the actions an event unit can carry; Play is the zero value and a new unit's default.
 */
namespace Vamtquist.AudioEngine;

/// <summary>The action of an event unit.</summary>
internal enum AEEventType
{
    Play = 0,
    Pause = 1,
    PauseAll = 2,
    Resume = 3,
    ResumeAll = 4,
    Stop = 5,
    StopAll = 6,
    SetSwitch = 7,
    SetState = 8,
    SetGameParameter = 9,
    SetVirtualSceneObject = 10,
    InstallBank = 11,
    UnInstallBank = 12,
}
