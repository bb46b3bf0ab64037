namespace Vamtquist.AudioEngine;

/// <summary>Which index a look-up by id searches.</summary>
internal enum CommonComponentType
{
    AudioComponent = 0,
    Event = 1,
    Switch = 2,
    State = 3,
    AEGameSyncs = 4,
}
