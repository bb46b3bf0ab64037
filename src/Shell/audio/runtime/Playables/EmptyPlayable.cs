namespace Vamtquist.AudioEngine;

/// <summary>
/// A silent stand-in for an object that cannot play (an unknown id, a kind that does not play, a sound without
/// its clip). It reports done on its first frame, so its instance and containers move on.
/// </summary>
internal sealed class EmptyPlayable : AudioEnginePlayable
{
    public readonly AudioNode emptyScriptPlayable;
    private readonly EmptyPlayableBehaviour _behaviour;

    public EmptyPlayable(AudioGraph graph, SceneObject eventObject, int id)
        : base("EmptyPlayable", id, eventObject.InstanceId, graph)
    {
        _behaviour = new EmptyPlayableBehaviour(id);
        emptyScriptPlayable = graph.CreateScript(_behaviour, 0);
        Init();
    }

    /// <summary>Set when this stands for a sound whose clip could not be loaded: such an instance is never pooled.</summary>
    public bool StandsForFailedClip { get; init; }

    public override AudioEnginePlayableBehaviour NodeBehaviour => _behaviour;

    public override AudioNode MixerPlayable => _behaviour.mixerPlayable;

    public override AEAudioComponent? Data => null;

    public AudioNode GetScriptPlayable() => emptyScriptPlayable;

    public override bool IsDone() => true;

    public override void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay)
    {
        playTime = 0;
        durationTime = 0;
        isTheLastTimePlay = false;
    }

    public override void GetAudioClips(List<AudioClip?> clips)
    {
    }

    public override void GetAudioClipPaths(List<string> paths)
    {
    }

    public override void Destroy()
    {
        base.Destroy();
        emptyScriptPlayable.DestroySubtree();
    }
}
