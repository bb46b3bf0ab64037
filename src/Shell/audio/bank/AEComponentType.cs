namespace Vamtquist.AudioEngine;

/// <summary>The kind of a sound-bank object or tree element.</summary>
internal enum AEComponentType
{
    WorkUnit = 0,
    SoundSFX = 1,
    RandomContainer = 2,
    SequenceContainer = 3,
    SwitchContainer = 4,
    BlendContainer = 5,
    Event = 6,
    SwitchGroup = 7,
    Switch = 8,
    StateGroup = 9,
    State = 10,
    GameParameter = 11,
    Empty = 12,
    ActorMixer = 13,
    VirtualSceneObjectGroup = 14,
    VirtualSceneObject = 15,
}
