/*
 * Puts one mixer between an actor mixer's own node and the wrapped object's own node, so volume,
 * pitch and fade-in set here act on everything the child plays.
 */
namespace Vamtquist.AudioEngine;

/// <summary>An actor mixer's node code: own node ← mixer ← the wrapped object's own node, with a fade-in.</summary>
internal sealed class ActorMixerPlayableBehaviour : AudioEnginePlayableBehaviour
{
    public readonly ActorMixer data;
    public readonly AudioEnginePlayable childPlayable;

    public ActorMixerPlayableBehaviour(ActorMixer data, AudioEnginePlayable childPlayable)
    {
        this.data = data;
        this.childPlayable = childPlayable;
    }

    public override AEAudioComponent? Data => data;

    public override bool JudgeDone()
    {
        DebugEx.LogWarning("不应检测Actor的完成状态");
        return false;
    }

    protected override void CreateNodes(AudioNode ownNode)
    {
        mixerPlayable = ownNode.Graph!.CreateMixer();
        ownNode.AddInput(mixerPlayable, 1);
        // The child's node becomes mixer input 0, the input OnGraphFrame fades, and must exist
        // before this node is created.
        mixerPlayable.AddInput(childPlayable.OwnNode, 1);
    }

    protected override void OnGraphFrame(float deltaTime) => CheckCommonFadeIn(data, 0);
}
