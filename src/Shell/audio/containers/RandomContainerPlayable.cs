namespace Vamtquist.AudioEngine;

/// <summary>A random container playing in an instance: one drawn child per pass, or all in a drawn order.</summary>
internal sealed class RandomContainerPlayable : ContainerPlayable<PlayListContainerBehaviour>
{
    public RandomContainerPlayable(RandomContainer data, AudioGraph graph, SceneObject eventAttachObject,
        List<AudioEnginePlayable> childrenPlayable, bool isChild)
        : base(data, graph, eventAttachObject, childrenPlayable,
            new RandomContainerPlayableBehaviour(data, childrenPlayable))
    {
    }
}
