namespace Vamtquist.AudioEngine;

/// <summary>
/// The wrapper through which an instance, the manager and parent containers control one audio object playing in
/// an instance's graph: restart, delay, pause, resume and stop, with or without fades, and game-parameter and
/// state changes. Its node's behaviour does the per-frame work.
/// </summary>
/// <remarks>
/// Kinds derive from this (sound, actor mixer, empty) or from <see cref="AudioEngineContainerPlayable"/>. A kind
/// creates its behaviour and own node in its constructor and ends it with <see cref="Init"/>. Fades never touch a
/// weight directly: each is one factor, keyed by the behaviour, on the volume chain.
/// </remarks>
internal abstract partial class AudioEnginePlayable
{
    public string name;
    public int id;
    public int triggerObjectInstanceId;
    public bool enableState = true;
    public bool isStopping;
    public AETimer? delayClock;
    public AudioGraph graph;
    public ActorMixerPlayable? parentActorMixer;
    private AudioEngineManager.StateGroupSelectChanged? _stateHandler;

    protected AudioEnginePlayable(string name, int id, int triggerObjectInstanceId, AudioGraph graph)
    {
        this.name = name;
        this.id = id;
        this.triggerObjectInstanceId = triggerObjectInstanceId;
        this.graph = graph;
    }

    public abstract AudioEnginePlayableBehaviour? NodeBehaviour { get; }

    public abstract AudioNode MixerPlayable { get; }

    public abstract AEAudioComponent? Data { get; }

    /// <summary>The object's own node; the null node without a behaviour.</summary>
    public AudioNode OwnNode => NodeBehaviour?.instance ?? AudioNode.Null;

    public abstract bool IsDone();

    public abstract void GetPlayState(out double playTime, out double durationTime, out bool isTheLastTimePlay);

    public abstract void GetAudioClips(List<AudioClip?> clips);

    public abstract void GetAudioClipPaths(List<string> paths);

    /// <summary>First initialisation; every kind calls it at the end of its construction.</summary>
    public void Init()
    {
        Prepare();
        NodeBehaviour?.Init(true, true);
    }

    /// <summary>Prepares a pooled wrapper for reuse.</summary>
    public virtual void ReInit()
    {
        Prepare();
        NodeBehaviour?.ReInit(true, true);
    }

    /// <summary>
    /// Gives this wrapper (and, in containers, everything below it) the trigger object of a new use, so its
    /// per-object values, states and limits are that object's.
    /// </summary>
    public virtual void SetTriggerObjectInstanceId(int instanceId)
    {
        triggerObjectInstanceId = instanceId;
        if (NodeBehaviour is not { } behaviour)
        {
            return;
        }

        behaviour.triggerObjectInstanceId = instanceId;
        behaviour.RefreshPlayableChain();
        behaviour.SyncPlayableVolume();
        behaviour.SyncPlayablePitch();
    }

    /// <summary>Releases what must not outlive a pooled use: the state handler, the delay, a running faded stop.</summary>
    public virtual void PreDestroy()
    {
        RemoveStateHandler();
        DestroyDelay();
        EndFade();
    }

    public virtual void Destroy()
    {
        RemoveStateHandler();
        DestroyDelay();
    }

    public virtual bool Relate(int id) => id == this.id;

    /// <summary>Releases loaded clip data; only sounds hold any.</summary>
    public virtual void ReleaseAudioClip()
    {
    }

    public virtual void GetCurrentPlayableInfo(PlayableInstanceInfo.PlayableInfo info)
    {
        info.name = name;
        info.time = (float)OwnNode.Time;
        info.durationTime = (float)OwnNode.Duration;
        info.weight = OwnNode.Weight(0);
    }

    /// <summary>Connects each child's own node, in order, to a new input of the mixer at weight 1.</summary>
    public static void AddChildrenPlayableToMixer(AudioNode mixer, List<AudioEnginePlayable> children)
    {
        foreach (var child in children)
        {
            mixer.AddInput(child.OwnNode, 1);
        }
    }

    /// <summary>
    /// Registers again, on reuse, exactly the handlers that a parent's pooling took out of this wrapper: its state
    /// handler, and what a kind adds to it.
    /// </summary>
    internal virtual void RegisterHandlersAgain() => AddStateHandler();

    /// <summary>(Re)registers this wrapper's state handler; each use holds it once.</summary>
    internal void AddStateHandler()
    {
        if (Data is null)
        {
            return;
        }

        _stateHandler ??= SyncState;
        AudioEngineManager.StateGroupSelectChangeds.Remove(_stateHandler);
        AudioEngineManager.StateGroupSelectChangeds.Add(_stateHandler);
    }

    private void Prepare()
    {
        if (NodeBehaviour is { } behaviour)
        {
            behaviour.triggerObjectInstanceId = triggerObjectInstanceId;
        }

        AddStateHandler();
    }

    private void RemoveStateHandler()
    {
        if (_stateHandler is not null)
        {
            AudioEngineManager.StateGroupSelectChangeds.Remove(_stateHandler);
        }
    }

    private void DestroyDelay()
    {
        if (delayClock is { IsDestroyed: false })
        {
            delayClock.Destroy();
        }

        delayClock = null;
    }
}
