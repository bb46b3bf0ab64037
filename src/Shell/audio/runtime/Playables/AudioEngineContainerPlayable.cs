/*
 * Passes requests made on a container down through its child wrappers, so one call at the top
 * reaches a whole tree of nested containers. Parameter changes, clip queries, info records and
 * destruction recurse through the same child list, while a search by id stops at the first match.
 * Completion is decided here instead: the kind's JudgeDone is asked through the behaviour, and a
 * positive answer is kept on the own node.
 */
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
        // The base rebuilds this container's own chains for the new object first; each child then
        // does the same for its own, nested containers included.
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

    /// <summary>Done when the own node is flagged done, without children, or once the kind's done test holds.</summary>
    public override bool IsDone()
    {
        var own = OwnNode;
        // An empty container counts as done without its node being paused or flagged here.
        if (own.IsDone || childrenPlayable.Count == 0)
        {
            return true;
        }

        if (NodeBehaviour is not { } behaviour || !behaviour.JudgeDone())
        {
            return false;
        }

        // Flagging the node makes later calls return at the first test, without asking JudgeDone
        // again, until a restart clears the flag.
        own.Pause();
        own.IsDone = true;
        return true;
    }

    public override void Destroy()
    {
        base.Destroy();
        foreach (var child in childrenPlayable)
        {
            child.Destroy();
        }

        // This container's nodes go last, after it and its children have dropped their state
        // handlers and delay timers.
        if (OwnNode.CanDestroy)
        {
            OwnNode.DestroySubtree();
        }
    }

    public override void GetCurrentPlayableInfo(PlayableInstanceInfo.PlayableInfo info)
    {
        base.GetCurrentPlayableInfo(info);
        foreach (var child in childrenPlayable)
        {
            // Each child fills its own record, so the result mirrors the nesting and keeps the
            // list's order.
            var record = new PlayableInstanceInfo.PlayableInfo();
            info.children.Add(record);
            child.GetCurrentPlayableInfo(record);
        }
    }

    /// <summary>The behaviour's mixer; without a behaviour a warning and the null node.</summary>
    protected AudioNode ContainerMixer()
    {
        if (NodeBehaviour is { } behaviour)
        {
            return behaviour.mixerPlayable;
        }

        AudioEngineDebugLog.LogWarning("Playable is null");
        return AudioNode.Null;
    }
}
