namespace Vamtquist.AudioEngine;

/// <summary>A sequence container playing in an instance: its children in the container's shared order.</summary>
internal sealed class SequenceContainerPlayable : ContainerPlayable<PlayListContainerBehaviour>
{
    public SequenceContainerPlayable(SequenceContainer data, AudioGraph graph, SceneObject eventAttachObject,
        List<AudioEnginePlayable> childrenPlayable, bool isChild)
        : base(data, graph, eventAttachObject, childrenPlayable,
            new SequenceContainerPlayableBehaviour(data, childrenPlayable))
    {
    }
}
