namespace Vamtquist.AudioEngine;

/// <summary>Restart, delay, pause, resume and stop, each with or without a fade on the volume chain.</summary>
internal abstract partial class AudioEnginePlayable
{
    /// <summary>A full restart from the beginning.</summary>
    public void Replay() => NodeBehaviour?.Init(true, true);

    /// <summary>A restart that fades in from silence over <paramref name="fadeTime"/> seconds.</summary>
    public void Replay(float fadeTime, EaseType easeType)
    {
        Replay();
        if (fadeTime > 0 && FadeNode(0) is { } node)
        {
            Fade(node, 0, 1, fadeTime, easeType, () => RemoveFadeNode(node));
        }
    }

    /// <summary>Holds the object now and runs the callback after <paramref name="delayTime"/> seconds of game time.</summary>
    public void Delay(float delayTime, Action? callback)
    {
        Pause();
        if (delayClock is { IsDestroyed: false })
        {
            delayClock.Destroy();
        }

        delayClock = null;
        delayClock = AETimer.CreateNewTimer(delayTime, callback, null, true, false);
    }

    public void Pause()
    {
        if (isStopping)
        {
            return;
        }

        if (delayClock is { IsEnd: false })
        {
            delayClock.PauseTimer();
            return;
        }

        OwnNode.Pause();
    }

    public void Pause(float fadeTime, EaseType easeType)
    {
        if (isStopping)
        {
            return;
        }

        if (fadeTime <= 0 || FadeNode(1) is not { } node)
        {
            Pause();
            return;
        }

        Fade(node, node.value, 0, fadeTime, easeType, () =>
        {
            NodeBehaviour?.playableVolumeChain?.DeleteLinkNode(node);
            Pause();
        });
    }

    /// <summary>Plays on, or lets a held delay run on; the volume is applied again.</summary>
    public void Resume()
    {
        if (isStopping)
        {
            return;
        }

        if (delayClock is { IsEnd: false })
        {
            delayClock.ContinueTimer();
            return;
        }

        OwnNode.Play();
        NodeBehaviour?.SyncPlayableVolume();
    }

    public void Resume(float fadeTime, EaseType easeType)
    {
        if (isStopping)
        {
            return;
        }

        if (fadeTime > 0 && NodeBehaviour is { playableVolumeChain: { } chain } behaviour)
        {
            var node = chain.GetLinkNodeFitrst(behaviour);
            if (node is null && OwnNode.IsPlaying)
            {
                return;
            }

            node ??= chain.AddLinkNode(behaviour, 0);
            Fade(node, node.value, 1, fadeTime, easeType, () => RemoveFadeNode(node));
        }

        Resume();
    }

    /// <summary>Holds the object and marks it done.</summary>
    public void Stop()
    {
        Pause();
        var own = OwnNode;
        own.IsDone = true;
    }

    /// <summary>
    /// Fades out and then stops; pause and resume are ignored meanwhile. A paused object cannot fade, so it stops
    /// at once, as does a fade time of 0 or less; the callback follows the stop either way.
    /// </summary>
    public void Stop(float fadeTime, EaseType easeType, Action? fadeCompletedCallBack)
    {
        if (fadeTime > 0 && OwnNode.IsPlaying && FadeNode(1) is { } node)
        {
            isStopping = true;
            Fade(node, node.value, 0, fadeTime, easeType, () =>
            {
                isStopping = false;
                NodeBehaviour?.playableVolumeChain?.DeleteLinkNode(node);
                Stop();
                fadeCompletedCallBack?.Invoke();
            });
            return;
        }

        Stop();
        fadeCompletedCallBack?.Invoke();
    }

    // The fade factor keyed by the behaviour: the one there is, or a new one at the given value.
    private LinkNode? FadeNode(float initial)
    {
        if (NodeBehaviour is not { playableVolumeChain: { } chain } behaviour)
        {
            return null;
        }

        return chain.GetLinkNodeFitrst(behaviour) ?? chain.AddLinkNode(behaviour, initial);
    }

    private void Fade(LinkNode node, float from, float to, float duration, EaseType easeType, Action completed)
    {
        if (NodeBehaviour is not { } behaviour)
        {
            return;
        }

        TransitionAction.OnUpdate(node, duration, from, to, behaviour.onMixerPlayableUpdate, value =>
        {
            node.value = value;
            behaviour.SyncPlayableVolume();
        }, completed, null, easeType);
    }

    private void RemoveFadeNode(LinkNode node) => NodeBehaviour?.playableVolumeChain?.DeleteLinkNode(node);

    // Ends a running faded restart, pause, resume or stop without its completion, so a pooled object starts clean.
    private void EndFade()
    {
        isStopping = false;
        if (NodeBehaviour is { playableVolumeChain: { } chain } behaviour
            && chain.GetLinkNodeFitrst(behaviour) is { } node)
        {
            TransitionAction.EndTransition(node);
            chain.DeleteLinkNode(node);
            behaviour.SyncPlayableVolume();
        }
    }
}
