/*
 * Ties one sound's settings to three graph nodes, a script node fed by a mixer fed by a clip node,
 * and answers questions about their progress. The behaviour built in the constructor creates and
 * steps the mixer and clip node, and the members here reach both through it. The settings object
 * is state shared with that behaviour: ReleaseAudioClip clears its clip, and the behaviour's
 * ReInit loads it again before a restart.
 */
namespace Vamtquist.AudioEngine;

/// <summary>The wrapper of a sound: one clip, with its loop count, start delay, fades and done report.</summary>
internal sealed class SoundSFXPlayable : AudioEnginePlayable
{
    public readonly AudioNode soundSFXScriptPlayable;
    private readonly SoundSFXPlayableBehaviour _behaviour;

    public SoundSFXPlayable(SoundSFX data, AudioGraph graph, SceneObject eventObject, bool isChild)
        : base(data.name, data.id, eventObject.InstanceId, graph)
    {
        _behaviour = new SoundSFXPlayableBehaviour(data);
        soundSFXScriptPlayable = graph.CreateScript(_behaviour, 0);
        Init();
    }

    public override AudioEnginePlayableBehaviour NodeBehaviour => _behaviour;

    public override AudioNode MixerPlayable => _behaviour.mixerPlayable;

    public override AEAudioComponent Data => _behaviour.data;

    public AudioNode ClipPlayable => _behaviour.clipPlayable;

    public AudioNode GetScriptPlayable() => soundSFXScriptPlayable;

    public override bool IsDone()
    {
        // The node's own flag comes first because JudgeDone answers false for an endless loop even
        // when its node is done.
        if (soundSFXScriptPlayable.IsDone)
        {
            return true;
        }

        if (!_behaviour.JudgeDone())
        {
            return false;
        }

        soundSFXScriptPlayable.IsDone = true;
        soundSFXScriptPlayable.Pause();
        return true;
    }

    public override void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay)
    {
        var data = _behaviour.data;
        durationTime = data.clip?.LengthDouble ?? 0;
        // The clip node's time runs on across passes, so the remainder gives the place in the
        // current one: 5 s into a 2 s clip with loopTimes 3 gives 1 s, and two completed passes
        // make this the last. A missing clip has length 0, which must not reach the remainder.
        playTime = durationTime > 0 ? ClipPlayable.Time % durationTime : 0;
        isTheLastTimePlay = !data.loop || (!data.loopInfinite && data.loopTimes == _behaviour.CompletedLoopIndex + 1);
    }

    public override void GetAudioClips(List<AudioClip?> clips)
    {
        if (_behaviour.data.clip is { } clip)
        {
            clips.Add(clip);
            return;
        }

        AudioEngineDebugLog.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "寻找到没有AudioClip的SoundSFX,name:{0},HashCode:{1}", name, IdentityKey.Of(this)));
    }

    public override void GetAudioClipPaths(List<string> paths) => paths.Add(_behaviour.data.clipAssetPath);

    /// <summary>
    /// Unloads and unlinks a clip the loader gave, and counts it back, unless another live instance still plays
    /// it. A clip linked in the bank stays linked, so a sound without a path keeps playing.
    /// </summary>
    public override void ReleaseAudioClip()
    {
        var data = _behaviour.data;
        if (data.clip is not { } clip || !AudioEngineManager.CameThroughLoader(clip)
            || AudioEngineManager.IsClipUsedByOtherInstance(clip, graph))
        {
            return;
        }

        // Clearing the link comes last, since the calls before it still need the clip.
        clip.UnloadData();
        AudioEngineManager.StatisticsAudioClipLoadCount(data.clipAssetPath, true);
        AudioEngineManager.ForgetLoaderClip(data.clipAssetPath, clip);
        data.clip = null;
    }

    public override void Destroy()
    {
        base.Destroy();
        // Nodes go from the innermost outwards, each unhooked from input 0 of its parent before it
        // is destroyed.
        if (ClipPlayable.CanDestroy)
        {
            MixerPlayable.Disconnect(0);
            ClipPlayable.Destroy();
        }

        if (MixerPlayable.CanDestroy)
        {
            soundSFXScriptPlayable.Disconnect(0);
            MixerPlayable.Destroy();
        }

        if (soundSFXScriptPlayable.CanDestroy)
        {
            soundSFXScriptPlayable.DestroySubtree();
        }
    }

    public override void GetCurrentPlayableInfo(PlayableInstanceInfo.PlayableInfo info)
    {
        base.GetCurrentPlayableInfo(info);
        // Takes the node's duration, not the clip's length: ResetAudioClipPlayable gives the node
        // 6 s for three passes of a 2 s clip, and infinity for an endless loop.
        info.durationTime = (float)ClipPlayable.Duration;
    }
}
