namespace Vamtquist.AudioEngine;

/// <summary>A blend container playing in an instance: all children at once, weighted by game parameters.</summary>
internal sealed class BlendContainerPlayable : AudioEngineContainerPlayable
{
    private readonly BlendContainerPlayableBehavior _behaviour;

    public BlendContainerPlayable(BlendContainer data, AudioGraph graph, SceneObject eventAttachObject,
        List<AudioEnginePlayable> childrenPlayable, bool isChild)
        : base(data.name, data.id, eventAttachObject.InstanceId, graph, childrenPlayable)
    {
        _behaviour = new BlendContainerPlayableBehavior(data, childrenPlayable);
        ContainerNode = graph.CreateScript(_behaviour, 0);
        Init();
    }

    /// <summary>The container's own node.</summary>
    public AudioNode ContainerNode { get; }

    public override AudioEnginePlayableBehaviour NodeBehaviour => _behaviour;

    public override AudioNode MixerPlayable => ContainerMixer();

    public override AEAudioComponent? Data => _behaviour.data;

    public override void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay) =>
        _behaviour.GetPlayState(out playTime, out durationTime, out isTheLastTimePlay);

    public override void SyncGameParameter(int gameparameterId, float newNormalizeValue, float oldNormalizeValue)
    {
        SyncBlendTrack(gameparameterId, newNormalizeValue, oldNormalizeValue);
        base.SyncGameParameter(gameparameterId, newNormalizeValue, oldNormalizeValue);
    }

    public void SyncBlendTrack(int gameParameterId, float newNormalizeValue, float preNormalizeValue) =>
        _behaviour.CheckBlendInfoByGameParameter(gameParameterId, newNormalizeValue, preNormalizeValue);

    public override void ReInit()
    {
        base.ReInit();
        foreach (var child in childrenPlayable)
        {
            child.RegisterHandlersAgain();
        }
    }

    internal override void RegisterHandlersAgain()
    {
        base.RegisterHandlersAgain();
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
    }
}
