namespace Vamtquist.AudioEngine;

/// <summary>
/// Stands for a parent actor mixer of the played object: its volume, pitch, game-parameter curves, states and
/// fade-in act on everything below it. It never reports done; the instance asks its target.
/// </summary>
internal sealed class ActorMixerPlayable : AudioEnginePlayable
{
    public readonly AudioNode actorMixerPlayable;
    private readonly ActorMixerPlayableBehaviour _behaviour;

    public ActorMixerPlayable(ActorMixer data, AudioGraph graph, SceneObject eventObject, AudioEnginePlayable child)
        : base(data.name, data.id, eventObject.InstanceId, graph)
    {
        _behaviour = new ActorMixerPlayableBehaviour(data, child);
        actorMixerPlayable = graph.CreateScript(_behaviour, 0);
        Init();
    }

    public override AudioEnginePlayableBehaviour NodeBehaviour => _behaviour;

    public override AudioNode MixerPlayable => _behaviour.mixerPlayable;

    public override AEAudioComponent Data => _behaviour.data;

    public override bool IsDone() => false;

    public override void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay)
    {
        DebugEx.LogWarning("不应获取Actor的状态");
        playTime = actorMixerPlayable.Time;
        durationTime = actorMixerPlayable.Duration;
        isTheLastTimePlay = false;
    }

    public override void GetAudioClips(List<AudioClip?> clips)
    {
    }

    public override void GetAudioClipPaths(List<string> paths)
    {
    }

    /// <summary>Connects one more node to the mixer at weight 1; an actor mixer normally has one.</summary>
    public void AddMixerInput(AudioNode node)
    {
        if (MixerPlayable.InputCount > 0)
        {
            AudioEngineDebugLog.LogWarning("检测到ActorMixer接入多个输入");
        }

        MixerPlayable.AddInput(node, 1);
    }
}
