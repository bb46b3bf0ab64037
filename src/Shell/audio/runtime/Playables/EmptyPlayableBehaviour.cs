namespace Vamtquist.AudioEngine;

/// <summary>The empty wrapper's node code: own node ← mixer without inputs; done, with a report, at once.</summary>
internal sealed class EmptyPlayableBehaviour : AudioEnginePlayableBehaviour
{
    public readonly int id;

    public EmptyPlayableBehaviour(int id)
    {
        this.id = id;
    }

    public override AEAudioComponent? Data => null;

    public override bool JudgeDone() => true;

    protected override void CreateNodes(AudioNode ownNode)
    {
        mixerPlayable = ownNode.Graph!.CreateMixer();
        ownNode.AddInput(mixerPlayable, 1);
    }

    protected override void OnGraphFrame(float deltaTime)
    {
        if (mixerPlayable.IsValid && (instance.IsPlaying || !instance.IsDone))
        {
            onPlayableDone?.Invoke(id);
            instance.IsDone = true;
            instance.Pause();
        }
    }
}
