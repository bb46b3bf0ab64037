namespace Vamtquist.AudioEngine;

/// <summary>
/// A sound's node code: own node ← mixer ← clip node. It holds the start delay, runs the settings' fades, counts
/// loop passes and reports done when the clip's play length is reached.
/// </summary>
internal sealed class SoundSFXPlayableBehaviour : AudioEnginePlayableBehaviour
{
    public readonly SoundSFX data;
    public AudioNode clipPlayable;

    /// <summary>True only while the current frame's done report is being delivered; a restart clears it.</summary>
    public bool PrepareToCompleted;

    public SoundSFXPlayableBehaviour(SoundSFX data)
    {
        this.data = data;
    }

    public override AEAudioComponent? Data => data;

    protected override void CreateNodes(AudioNode ownNode)
    {
        var graph = ownNode.Graph!;
        clipPlayable = graph.CreateClip(data.clip);
        clipPlayable.Loop = data.loop;
        mixerPlayable = graph.CreateMixer();
        mixerPlayable.AddInput(clipPlayable, 1);
        ownNode.AddInput(mixerPlayable, 1);
    }

    public override void Init(bool initLoop, bool initDelay)
    {
        base.Init(initLoop, initDelay);
        mixerPlayable.SetWeight(0, StartWeight());
        ResetAudioClipPlayable();
    }

    /// <summary>Loads the clip again when pooling released it, then restarts as <see cref="Init"/> does.</summary>
    public override void ReInit(bool initLoop, bool initDelay)
    {
        AudioEngineManager.LoadAudioClip(data);
        base.ReInit(initLoop, initDelay);
        mixerPlayable.SetWeight(0, StartWeight());
        clipPlayable.Clip = data.clip;
        ResetAudioClipPlayable();
    }

    /// <summary>A restart that keeps the loop count and does not arm the delay again.</summary>
    public void ToNextLoopPlay() => Init(false, false);

    /// <summary>The clip from 0 for one pass, the loop count's passes, or without end.</summary>
    public void ResetAudioClipPlayable()
    {
        double length = data.clip?.LengthDouble ?? 0;
        double playLength = !data.loop ? length
            : data.loopInfinite ? double.PositiveInfinity
            : length * data.loopTimes;
        clipPlayable.Seek(0, 0, playLength);
        PrepareToCompleted = false;
        clipPlayable.IsDone = false;
        clipPlayable.Play();
        CheckDelay();
    }

    /// <summary>True while the start delay holds the sound; its mixer is paused meanwhile.</summary>
    public override bool CheckDelay()
    {
        if (!base.CheckDelay() || !canDelay)
        {
            return false;
        }

        if (data.delayTime <= 0)
        {
            canDelay = false;
            return false;
        }

        return HoldUntil(data.delayTime);
    }

    public override bool JudgeDone() => initialized && !(data.loop && data.loopInfinite) && instance.IsDone;

    public override void OnPaused(AudioNode node)
    {
        if (node == instance)
        {
            PrepareToCompleted = false;
        }
    }

    protected override void OnGraphFrame(float deltaTime)
    {
        if (!clipPlayable.IsValid || !mixerPlayable.IsValid)
        {
            return;
        }

        if (clipPlayable.Clip is not { } clip)
        {
            instance.IsDone = true;
            instance.Pause();
            return;
        }

        if (CheckDelay())
        {
            return;
        }

        CheckCommonFadeIn(data, 0);
        CheckCommonFadeOut(data, 0, clipPlayable.Time, clipPlayable.Duration);
        if (clipPlayable.Time > clip.LengthDouble * (CompletedLoopIndex + 1))
        {
            CompletedLoopIndex++;
        }

        if (clipPlayable.IsDone || !clipPlayable.IsPlaying)
        {
            ReportDone();
        }
    }

    // A report may restart the sound (a container's next pass); the sound ends only when none did.
    private void ReportDone()
    {
        PrepareToCompleted = true;
        CompletedLoopIndex++;
        onPlayableDone?.Invoke(data.id);
        if (PrepareToCompleted)
        {
            PrepareToCompleted = false;
            instance.IsDone = true;
            instance.Pause();
        }
    }

    // A fade-in starts from silence only when it will run; a fade of no time is heard at once.
    private float StartWeight() => data.fadeIn && data.fadeInTime > 0 ? 0 : 1;
}
