namespace Vamtquist.AudioEngine;

/// <summary>A grouping object whose setting groups its descendants inherit unless they set their own.</summary>
internal sealed class ActorMixer : AEAudioComponent
{
    public ActorMixer()
    {
        unitType = AEComponentType.ActorMixer;
    }

    public ActorMixer(string name, int id, AEComponentType type)
        : base(name, id, type)
    {
    }
}
