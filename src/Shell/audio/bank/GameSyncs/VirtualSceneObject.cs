namespace Vamtquist.AudioEngine;

/// <summary>A class of sound sources with its own instance limit, output and priority change.</summary>
internal sealed class VirtualSceneObject : AEGameSyncs
{
    /// <summary>0: no limit.</summary>
    public int limitInstanceNumber;

    /// <summary>Replaces the output of the instances, even when null.</summary>
    public MixerGroup? outputMixer;
    public int priorityReviseNumber;

    public VirtualSceneObject()
    {
    }

    public VirtualSceneObject(string name, int id)
        : base(name, id)
    {
    }
}
