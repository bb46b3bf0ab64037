namespace Vamtquist.AudioEngine;

/// <summary>
/// The code on an audio object's own node. Once a graph frame it moves the object's transitions, then the kind's
/// own work (fades, delays, loops, done reports). It owns the factor chains that give the node its volume, its
/// pitch and the weights of its mixer's inputs.
/// </summary>
/// <remarks>
/// Shape: own node ← mixer node (own input 0, weight = volume × volume chain) ← the kind's inputs. The own node's
/// speed is pitch × pitch chain, so pitch scales everything below it.
/// </remarks>
internal abstract partial class AudioEnginePlayableBehaviour : AudioBehaviour
{
    public AudioNode instance;
    public bool initialized;
    public bool canDelay = true;
    public bool canFadeIn = true;
    public bool canFadeOut = true;
    public int triggerObjectInstanceId;
    public AudioNode mixerPlayable;
    public ResponsibilityPatternChain? playableVolumeChain;
    public ResponsibilityPatternChain? playablePitchChain;
    public List<ResponsibilityPatternChain> mixerInputWeightChainList = [];
    private readonly List<object> _slotKeys = [];

    /// <summary>The driver of every transition of this object; moved only while the object's mixer plays.</summary>
    public readonly TransitionDriver onMixerPlayableUpdate = new();

    /// <summary>Called with the object's id when its node finishes; a container subscribes to its children's.</summary>
    public Action<int>? onPlayableDone;

    public int CompletedLoopIndex { get; set; }

    /// <summary>The object's settings, or null (an empty object has none).</summary>
    public abstract AEAudioComponent? Data { get; }

    public abstract bool JudgeDone();

    /// <summary>Whether a start delay holds the object; the base lets a kind go on with its own test.</summary>
    public virtual bool CheckDelay() => true;

    public virtual void ResetLoop() => CompletedLoopIndex = 0;

    /// <summary>
    /// Holds the mixer paused while the own node's time is below <paramref name="delayTime"/> and gives true;
    /// once it is reached, a paused mixer plays again and the delay is spent.
    /// </summary>
    protected bool HoldUntil(double delayTime)
    {
        if (instance.Time < delayTime)
        {
            if (mixerPlayable.IsPlaying)
            {
                mixerPlayable.Pause();
            }

            return true;
        }

        if (!mixerPlayable.IsPlaying)
        {
            mixerPlayable.Play();
            canDelay = false;
        }

        return false;
    }

    /// <summary>
    /// Builds the nodes below the own node and connects its mixer; runs inside the call that creates the own node.
    /// </summary>
    protected abstract void CreateNodes(AudioNode ownNode);

    /// <summary>The kind's work once a graph frame, after the transitions have moved.</summary>
    protected virtual void OnGraphFrame(float deltaTime)
    {
    }

    public sealed override void OnCreated(AudioNode node)
    {
        CreateNodes(node);
        if (!instance.IsValid)
        {
            instance = node;
        }

        playableVolumeChain = new ResponsibilityPatternChain(this, true);
        playablePitchChain = new ResponsibilityPatternChain(this, true);
    }

    public sealed override void OnFrame(AudioNode node, float deltaTime)
    {
        if (mixerPlayable.IsValid && mixerPlayable.IsPlaying)
        {
            onMixerPlayableUpdate.Invoke(deltaTime);
        }

        OnGraphFrame(deltaTime);
    }

    public override void OnDestroyed(AudioNode node)
    {
        playableVolumeChain?.Dispose();
        playablePitchChain?.Dispose();
        foreach (var chain in mixerInputWeightChainList)
        {
            chain.Dispose();
        }

        playableVolumeChain = null;
        playablePitchChain = null;
        mixerInputWeightChainList.Clear();
        onMixerPlayableUpdate.Clear();
    }

    /// <summary>A full (re)start: fades armed, chains rebuilt, cross-fades ended, both nodes at time 0 and playing.</summary>
    public virtual void Init(bool initLoop, bool initDelay)
    {
        Prepare(initLoop, initDelay, rebuildInputChains: true);
    }

    /// <summary>The same for a pooled object, keeping its running input transitions and input chains.</summary>
    public virtual void ReInit(bool initLoop, bool initDelay)
    {
        Prepare(initLoop, initDelay, rebuildInputChains: false);
    }

    private void Prepare(bool initLoop, bool initDelay, bool rebuildInputChains)
    {
        canFadeIn = true;
        canFadeOut = true;
        initialized = true;
        if (initDelay)
        {
            canDelay = true;
        }

        if (initLoop)
        {
            ResetLoop();
        }

        if (Data is { } settings)
        {
            DrawRandomValues(settings);
            RefreshPlayableChain();
            SyncPlayableVolume();
            SyncPlayablePitch();
            if (rebuildInputChains)
            {
                RebuildInputChains();
            }
        }

        Restart(mixerPlayable);
        Restart(instance);
    }

    // The drawn value is written into the settings, which every node of that audio object shares.
    private static void DrawRandomValues(AEAudioComponent settings)
    {
        if (settings.randomVolume)
        {
            settings.volume = AERandom.Range(settings.minVolume, settings.maxVolume);
        }

        if (settings.randomPitch)
        {
            settings.pitch = AERandom.Range(settings.minPitch, settings.maxPitch);
        }
    }

    private void RebuildInputChains()
    {
        int inputs = mixerPlayable.InputCount;
        for (int i = 0; i < inputs; i++)
        {
            EndMixerInportTransition(i);
        }

        mixerInputWeightChainList.Clear();
        for (int i = 0; i < inputs; i++)
        {
            mixerInputWeightChainList.Add(new ResponsibilityPatternChain(InputKey(i), false));
        }
    }

    private static void Restart(AudioNode node)
    {
        node.Time = 0;
        node.IsDone = false;
        node.Play();
    }

    /// <summary>
    /// What keys input <paramref name="index"/>'s factors: the behaviour of the node on that input, or, for a
    /// node without one (a clip), the input slot itself.
    /// </summary>
    protected object InputKey(int index)
    {
        if (mixerPlayable.Input(index).Behaviour is { } behaviour)
        {
            return behaviour;
        }

        while (_slotKeys.Count <= index)
        {
            _slotKeys.Add(new object());
        }

        return _slotKeys[index];
    }
}
