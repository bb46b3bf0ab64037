/*
 * Ties a switch container's behaviour to the manager's list of switch-change handlers. The handler
 * is added on construction, ReInit and RegisterHandlersAgain, and removed by PreDestroy and
 * Destroy. A change that passes the group and scope tests updates the behaviour's next index, and
 * in Continuous mode the behaviour then moves to that child.
 */
namespace Vamtquist.AudioEngine;

/// <summary>
/// A switch container playing in an instance. While registered it hears every switch change; one of its group,
/// for its object or global, selects the child it plays.
/// </summary>
internal sealed class SwitchContainerPlayable : ContainerPlayable<SwitchContainerPlayableBehaviour>
{
    private readonly AudioEngineManager.SwitchGroupSelectChanged _switchHandler;

    public SwitchContainerPlayable(SwitchContainer data, AudioGraph graph, SceneObject eventAttachObject,
        List<AudioEnginePlayable> childrenPlayable, bool isChild)
        : base(data, graph, eventAttachObject, childrenPlayable,
            new SwitchContainerPlayableBehaviour(data, childrenPlayable))
    {
        _switchHandler = SyncSwitchChanged;
        AddSwitchHandler();
    }

    protected override bool PoolsChildren => true;

    public override void ReInit()
    {
        base.ReInit();
        AddSwitchHandler();
    }

    internal override void RegisterHandlersAgain()
    {
        base.RegisterHandlersAgain();
        AddSwitchHandler();
    }

    public override void PreDestroy()
    {
        base.PreDestroy();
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

        // An object-scoped change without a target, or with another object's instance id, is
        // ignored, as is any other scope value.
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

        // The selection is read again for this trigger object, so a global change may still
        // resolve to the child already playing; ToNextPlay then returns without a restart. With
        // child 0 playing and output 2 selected, nextPlayIndex becomes 2. In Step mode playback
        // stays on 0 until a later Init selects again.
        _behaviour.nextPlayIndex = _behaviour.SelectedIndex();
        if (_behaviour.data.playMode == ContainerPlayMode.Continuous)
        {
            _behaviour.ToNextPlay();
        }
    }

    private void AddSwitchHandler()
    {
        // Removing first keeps repeated registration, such as construction followed by ReInit,
        // from adding a second entry that would run the handler twice per change.
        AudioEngineManager.SwitchGroupSelectChangeds.Remove(_switchHandler);
        AudioEngineManager.SwitchGroupSelectChangeds.Add(_switchHandler);
    }
}
