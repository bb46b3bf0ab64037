/*
 * Wraps a blend container for the graph and forwards parameter moves to its behaviour, which works
 * on the same child list and does the weighting.
 */
namespace Vamtquist.AudioEngine;

/// <summary>A blend container playing in an instance: all children at once, weighted by game parameters.</summary>
internal sealed class BlendContainerPlayable : ContainerPlayable<BlendContainerPlayableBehavior>
{
    public BlendContainerPlayable(BlendContainer data, AudioGraph graph, SceneObject eventAttachObject,
        List<AudioEnginePlayable> childrenPlayable, bool isChild)
        : base(data, graph, eventAttachObject, childrenPlayable, new BlendContainerPlayableBehavior(data, childrenPlayable))
    {
    }

    public override void SyncGameParameter(int gameparameterId, float newNormalizeValue, float oldNormalizeValue)
    {
        // The blend tracks take the new value before the base class handles the same change.
        SyncBlendTrack(gameparameterId, newNormalizeValue, oldNormalizeValue);
        base.SyncGameParameter(gameparameterId, newNormalizeValue, oldNormalizeValue);
    }

    public void SyncBlendTrack(int gameParameterId, float newNormalizeValue, float preNormalizeValue) =>
        _behaviour.CheckBlendInfoByGameParameter(gameParameterId, newNormalizeValue, preNormalizeValue);

    /// <summary>
    /// PreDestroy therefore reaches the children too, and ReInit and RegisterHandlersAgain make
    /// them register their handlers again.
    /// </summary>
    protected override bool PoolsChildren => true;
}
