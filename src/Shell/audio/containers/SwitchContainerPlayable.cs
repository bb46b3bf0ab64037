namespace Vamtquist.AudioEngine;

/// <summary>
/// A switch container playing in an instance. While registered it hears every switch change; one of its group,
/// for its object or global, selects the child it plays.
/// </summary>
internal sealed class SwitchContainerPlayable : AudioEngineContainerPlayable
{
    private readonly SwitchContainerPlayableBehaviour _behaviour;
    private readonly AudioEngineManager.SwitchGroupSelectChanged _switchHandler;

    public SwitchContainerPlayable(SwitchContainer data, AudioGraph graph, SceneObject eventAttachObject,
        List<AudioEnginePlayable> childrenPlayable, bool isChild)
        : base(data.name, data.id, eventAttachObject.InstanceId, graph, childrenPlayable)
    {
        _switchHandler = SyncSwitchChanged;
        _behaviour = new SwitchContainerPlayableBehaviour(data, childrenPlayable);
        ContainerNode = graph.CreateScript(_behaviour, 0);
        Init();
        AddSwitchHandler();
    }

    /// <summary>The container's own node.</summary>
    public AudioNode ContainerNode { get; }

    public override AudioEnginePlayableBehaviour NodeBehaviour => _behaviour;

    public override AudioNode MixerPlayable => ContainerMixer();

    public override AEAudioComponent? Data => _behaviour.data;

    public override void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay) =>
        _behaviour.GetPlayState(out playTime, out durationTime, out isTheLastTimePlay);

    public override void ReInit()
    {
        base.ReInit();
        AddSwitchHandler();
        foreach (var child in childrenPlayable)
        {
            child.RegisterHandlersAgain();
        }
    }

    internal override void RegisterHandlersAgain()
    {
        base.RegisterHandlersAgain();
        AddSwitchHandler();
        foreach (var child in childrenPlayable)
        {
            child.RegisterHandlersAgain();
        }
    }

    public override void PreDestroy()
    {
        base.PreDestroy();
        foreach (var child in childrenPlayable)
        {
            child.PreDestroy();
        }

        AudioEngineManager.SwitchGroupSelectChangeds.Remove(_switchHandler);
    }

    public override void Destroy()
    {
        base.Destroy();
        AudioEngineManager.SwitchGroupSelectChangeds.Remove(_switchHandler);
    }

    /// <summary>A switch of a group was set, for one object or globally.</summary>
    public void SyncSwitchChanged(SwitchGroup switchGroup, AEEventScope scope, SceneObject? targetObject)
    {
        if (switchGroup.id != _behaviour.data.switchGroupID)
        {
            return;
        }

        bool concernsMe = scope switch
        {
            AEEventScope.Global => true,
            AEEventScope.SceneObject => targetObject is not null && targetObject.InstanceId == triggerObjectInstanceId,
            _ => false,
        };
        if (!concernsMe)
        {
            return;
        }

        _behaviour.nextPlayIndex = _behaviour.SelectedIndex();
        if (_behaviour.data.playMode == ContainerPlayMode.Continuous)
        {
            _behaviour.ToNextPlay();
        }
    }

    private void AddSwitchHandler()
    {
        AudioEngineManager.SwitchGroupSelectChangeds.Remove(_switchHandler);
        AudioEngineManager.SwitchGroupSelectChangeds.Add(_switchHandler);
    }
}
