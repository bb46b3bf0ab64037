namespace Vamtquist.AudioEngine;

/// <summary>
/// The base of container wrappers: it owns its child wrappers, in the container's order, and passes game
/// parameters and the trigger object of a new use down to them.
/// </summary>
internal abstract class AudioEngineContainerPlayable : AudioEnginePlayable
{
    public List<AudioEnginePlayable> childrenPlayable;

    protected AudioEngineContainerPlayable(string name, int id, int triggerObjectInstanceId, AudioGraph graph,
        List<AudioEnginePlayable> children)
        : base(name, id, triggerObjectInstanceId, graph)
    {
        childrenPlayable = children;
    }

    public override bool Relate(int id)
    {
        if (id == this.id)
        {
            return true;
        }

        foreach (var child in childrenPlayable)
        {
            if (child.Relate(id))
            {
                return true;
            }
        }

        return false;
    }

    public override void SyncGameParameter(int gameparameterId, float newNormalizeValue, float oldNormalizeValue)
    {
        foreach (var child in childrenPlayable)
        {
            child.SyncGameParameter(gameparameterId, newNormalizeValue, oldNormalizeValue);
        }

        base.SyncGameParameter(gameparameterId, newNormalizeValue, oldNormalizeValue);
    }

    public override void SetTriggerObjectInstanceId(int instanceId)
    {
        base.SetTriggerObjectInstanceId(instanceId);
        foreach (var child in childrenPlayable)
        {
            child.SetTriggerObjectInstanceId(instanceId);
        }
    }

    public override void GetAudioClips(List<AudioClip?> clips)
    {
        foreach (var child in childrenPlayable)
        {
            child.GetAudioClips(clips);
        }
    }

    public override void GetAudioClipPaths(List<string> paths)
    {
        foreach (var child in childrenPlayable)
        {
            child.GetAudioClipPaths(paths);
        }
    }
}
