/*
 * Joins a play-list behaviour to the graph as one container node and answers state queries from
 * that behaviour. Construction passes the shared data to the base, creates the node, then runs
 * Init.
 */
namespace Vamtquist.AudioEngine;

/// <summary>The wrapper shared by random and sequence containers: their children played as passes of a list.</summary>
internal abstract class PlayListContainerPlayable : AudioEngineContainerPlayable
{
    private readonly PlayListContainerBehaviour _behaviour;

    protected PlayListContainerPlayable(AEContainer data, AudioGraph graph, SceneObject eventAttachObject,
        List<AudioEnginePlayable> childrenPlayable, PlayListContainerBehaviour behaviour)
        : base(data.name, data.id, eventAttachObject.InstanceId, graph, childrenPlayable)
    {
        // Data and GetPlayState dereference this field, so it is set before Init; while the base
        // constructor runs it is still null.
        _behaviour = behaviour;
        // The node is created with 0 as its second argument, ahead of Init.
        ContainerNode = graph.CreateScript(behaviour, 0);
        Init();
    }

    /// <summary>The container's own node.</summary>
    public AudioNode ContainerNode { get; }

    public override AudioEnginePlayableBehaviour NodeBehaviour => _behaviour;

    public override AudioNode MixerPlayable => ContainerMixer();

    public override AEAudioComponent? Data => _behaviour.Data;

    public override void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay) =>
        _behaviour.GetPlayState(out playTime, out durationTime, out isTheLastTimePlay);
}
