namespace Vamtquist.AudioEngine;

/// <summary>A container wrapper over its kind's behaviour: the own node carries it, and it answers for the node.</summary>
internal abstract class ContainerPlayable<TBehaviour> : AudioEngineContainerPlayable
    where TBehaviour : ContainerPlayableBehaviour
{
    protected readonly TBehaviour _behaviour;

    protected ContainerPlayable(AEContainer data, AudioGraph graph, SceneObject eventAttachObject,
        List<AudioEnginePlayable> childrenPlayable, TBehaviour behaviour)
        : base(data.name, data.id, eventAttachObject.InstanceId, graph, childrenPlayable)
    {
        _behaviour = behaviour;
        ContainerNode = graph.CreateScript(behaviour, 0);
        Init();
    }

    /// <summary>The container's own node.</summary>
    public AudioNode ContainerNode { get; }

    public override AudioEnginePlayableBehaviour NodeBehaviour => _behaviour;

    public override AudioNode MixerPlayable => ContainerMixer();

    public override AEAudioComponent? Data => _behaviour.Data;

    /// <summary>
    /// Whether pooling passes to the children (switch and blend containers), so that reuse registers again the
    /// handlers it took out of them.
    /// </summary>
    protected virtual bool PoolsChildren => false;

    public override void ReInit()
    {
        base.ReInit();
        ChildrenRegisterAgain();
    }

    internal override void RegisterHandlersAgain()
    {
        base.RegisterHandlersAgain();
        ChildrenRegisterAgain();
    }

    public override void PreDestroy()
    {
        base.PreDestroy();
        if (PoolsChildren)
        {
            foreach (var child in childrenPlayable)
            {
                child.PreDestroy();
            }
        }
    }

    public override void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay) =>
        _behaviour.GetPlayState(out playTime, out durationTime, out isTheLastTimePlay);

    private void ChildrenRegisterAgain()
    {
        if (!PoolsChildren)
        {
            return;
        }

        foreach (var child in childrenPlayable)
        {
            child.RegisterHandlersAgain();
        }
    }
}
