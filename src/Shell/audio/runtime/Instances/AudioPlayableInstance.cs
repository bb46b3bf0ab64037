namespace Vamtquist.AudioEngine;

/// <summary>
/// One playing occurrence of an audio object: its own graph, the output into the audio source of a hidden
/// source object, the object's wrapper with one actor-mixer wrapper per parent stacked around it, and the
/// source settings (mixer group, distance attenuation, filters, voice priority) resolved through those parents.
/// </summary>
internal sealed partial class AudioPlayableInstance
{
    public AudioGraph graph;
    public AudioEnginePlayable? targetPlayable;
    public AudioOutput playableOutput;
    public AudioSource? audioSource;
    public SceneObject? vocalObject;
    public SceneObject? eventTriggerObject;
    public VirtualSceneObject? virtualObjectData;
    public string ActionName = "";
    public int basePriority;
    public int priorityFromRTPC;
    public int priorityFromAttenuation;
    public bool _inited;

    private readonly List<ActorMixerPlayable> _actorMixers = [];
    private readonly Action<float> _update;
    private readonly AudioEngineManager.GameParameterChanged _parameterHandler;
    private readonly Action<int, AudioComponentDataChangeType, object?> _dataHandler;
    private bool _subscribed;

    /// <summary>Counts the uses of this instance; a late request for an earlier use is ignored.</summary>
    internal int Use { get; private set; }

    /// <summary>Whether the instance is live and still in the given use.</summary>
    internal bool IsLiveUse(int use) => use == Use && AudioEngineManager.playableInstanceList.Contains(this);

    public AudioPlayableInstance(AudioGraph graph, AudioEnginePlayable? targetPlayable, SceneObject eventTriggerObject,
        SceneObject sourceObject, SceneObject? vocalObject, VirtualSceneObject? virtualObjectData,
        List<ActorMixer> actorMixers)
    {
        _update = Update;
        _parameterHandler = SyncGameParameter;
        _dataHandler = SyncAudioComponentData;
        this.graph = graph;
        this.targetPlayable = targetPlayable;
        audioSource = sourceObject.GetComponent<AudioSource>();
        playableOutput = graph.CreateOutput(targetPlayable?.name ?? "");
        playableOutput.Target = audioSource;
        this.eventTriggerObject = eventTriggerObject;
        this.virtualObjectData = virtualObjectData;
        this.vocalObject = vocalObject ?? eventTriggerObject;
        _inited = true;
        ActionName = sourceObject.Name;
        if (targetPlayable is null)
        {
            AudioEngineDebugLog.LogError(NoTarget);
            return;
        }

        StackActorMixers(targetPlayable, eventTriggerObject, actorMixers);
        playableOutput.Source = Outermost.OwnNode;
        if (targetPlayable.Data is not null)
        {
            Subscribe();
            AudioEngineManager.GameParameterChangeds.Add(_parameterHandler);
            SyncSource();
        }

        graph.Play();
    }

    /// <summary>Called once when the instance is pooled or destroyed, then cleared.</summary>
    public event Action? OnPlayableDestroy;

    private const string NoTarget = "生成错误配置的实例，TargetPlayable不能为null";

    public int ID => targetPlayable?.id ?? Missing(-1);

    public string Name => targetPlayable?.name ?? Missing("");

    public int TriggerObjectInstanceID => targetPlayable?.triggerObjectInstanceId ?? Missing(-1);

    public AEAudioComponent? Data
    {
        get
        {
            if (targetPlayable is null)
            {
                AudioEngineDebugLog.LogError("生成错误配置的实例，TargetPlayable不能为NULL");
            }

            return targetPlayable?.Data;
        }
    }

    public int Priority => audioSource is { IsDestroyed: false } source ? source.Priority : 0;

    /// <summary>Done without a target, when its audio source was destroyed in use, or when the target is.</summary>
    public bool IsDone => targetPlayable is null || (_inited && EngineObject.IsAbsent(audioSource))
        || targetPlayable.IsDone();

    public AudioEnginePlayable? GetTargetPlayable() => targetPlayable;

    /// <summary>The actor-mixer wrappers around the target, nearest parent first.</summary>
    internal IReadOnlyList<ActorMixerPlayable> ActorMixers => _actorMixers;

    public ActorMixerPlayable? GetRelateActorMixer(int actorMixerId)
    {
        foreach (var mixer in _actorMixers)
        {
            if (mixer.id == actorMixerId)
            {
                return mixer;
            }
        }

        return null;
    }

    public bool CompareType<T>()
        where T : AudioEnginePlayable => targetPlayable is T;

    public void GetPlayableState(out double playTime, out double durationTime, out bool isTheLastTimePlay)
    {
        playTime = 0;
        durationTime = 0;
        isTheLastTimePlay = false;
        targetPlayable?.GetPlayState(out playTime, out durationTime, out isTheLastTimePlay);
    }

    public void GetAudioClips(List<AudioClip?> clips) => targetPlayable?.GetAudioClips(clips);

    public void GetAudioClipPaths(List<string> paths) => targetPlayable?.GetAudioClipPaths(paths);

    public bool Relate(int id) => targetPlayable?.Relate(id) ?? false;

    /// <summary>Takes a pooled instance into a new use by another post; its graph, wrappers and source stay.</summary>
    public void ReInit(SceneObject eventTriggerObject, SceneObject? vocalObject, VirtualSceneObject? virtualObjectData)
    {
        this.eventTriggerObject = eventTriggerObject;
        this.vocalObject = vocalObject ?? eventTriggerObject;
        this.virtualObjectData = virtualObjectData;
        _inited = true;
        Use++;
        if (targetPlayable is null)
        {
            AudioEngineDebugLog.LogError(NoTarget);
            return;
        }

        // The new post's object owns every wrapper now: its switches, parameters, states and limits apply.
        int triggerId = eventTriggerObject.InstanceId;
        targetPlayable.SetTriggerObjectInstanceId(triggerId);
        foreach (var mixer in _actorMixers)
        {
            mixer.SetTriggerObjectInstanceId(triggerId);
            mixer.AddStateHandler();
        }

        playableOutput.Source = Outermost.OwnNode;
        if (targetPlayable.Data is not null)
        {
            Subscribe();
            SyncSource();
        }

        graph.Play();
    }

    /// <summary>Readies the instance for the pool: subscriptions but the game parameters' dropped, graph stopped.</summary>
    public void PreDestroy()
    {
        _inited = false;
        Unsubscribe();
        foreach (var mixer in _actorMixers)
        {
            mixer.PreDestroy();
        }

        targetPlayable?.PreDestroy();
        if (playableOutput.IsValid)
        {
            graph.Stop();
        }

        RaiseDestroyed();
    }

    public void Destroy()
    {
        _inited = false;
        Unsubscribe();
        AudioEngineManager.GameParameterChangeds.Remove(_parameterHandler);
        foreach (var mixer in _actorMixers)
        {
            mixer.Destroy();
        }

        targetPlayable?.Destroy();
        targetPlayable = null;
        if (playableOutput.IsValid)
        {
            playableOutput.Target = null;
            playableOutput.UserData = null;
            playableOutput = AudioOutput.Null;
            graph.Stop();
            graph.Destroy();
        }

        RaiseDestroyed();
    }

    /// <summary>Whether a sound of the tree could not get its clip; such an instance is not pooled.</summary>
    internal bool HasFailedClip => targetPlayable is { } target && ContainsFailedClip(target);

    private AudioEnginePlayable Outermost => _actorMixers.Count > 0 ? _actorMixers[^1] : targetPlayable!;

    private void StackActorMixers(AudioEnginePlayable target, SceneObject eventTriggerObject, List<ActorMixer> mixers)
    {
        AudioEnginePlayable top = target;
        foreach (var settings in mixers)
        {
            if (settings is null)
            {
                AudioEngineDebugLog.LogError("获取ActorMixer数据失败");
                continue;
            }

            var mixer = new ActorMixerPlayable(settings, graph, eventTriggerObject, top);
            top.parentActorMixer = mixer;
            _actorMixers.Add(mixer);
            top = mixer;
        }
    }

    private static bool ContainsFailedClip(AudioEnginePlayable playable)
    {
        if (playable is EmptyPlayable { StandsForFailedClip: true })
        {
            return true;
        }

        if (playable is AudioEngineContainerPlayable container)
        {
            foreach (var child in container.childrenPlayable)
            {
                if (ContainsFailedClip(child))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        AudioEngineManager.AudioComponentDataChanged += _dataHandler;
        AudioEngineManager.OnUpdateAction += _update;
    }

    private void Unsubscribe()
    {
        _subscribed = false;
        AudioEngineManager.AudioComponentDataChanged -= _dataHandler;
        AudioEngineManager.OnUpdateAction -= _update;
    }

    private void RaiseDestroyed()
    {
        var callbacks = OnPlayableDestroy;
        OnPlayableDestroy = null;
        callbacks?.Invoke();
    }

    private static T Missing<T>(T value)
    {
        AudioEngineDebugLog.LogError(NoTarget);
        return value;
    }
}
