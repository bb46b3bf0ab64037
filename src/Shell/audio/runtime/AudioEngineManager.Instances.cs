namespace Vamtquist.AudioEngine;

/// <summary>
/// Building playing instances (a pooled one or a new graph, source object and wrapper tree), retiring them into
/// the pool or the destroy queue, destroying them, and parking their source objects.
/// </summary>
internal sealed partial class AudioEngineManager
{
    /// <summary>The tag of a parked source object.</summary>
    internal const string ParkedTag = "Finish";

    private const string InUseTag = "Untagged";

    internal static readonly List<AudioPlayableInstance> playableInstanceList = [];
    internal static readonly Dictionary<int, Queue<AudioPlayableInstance>> _audioPlayableInstancePool = [];
    internal static readonly Queue<AudioPlayableInstance> prepareToDestroyInstanceQueue = new();
    internal static readonly Queue<SceneObject> playableInstanceObjPoor = new();

    /// <summary>Passed to <see cref="PlayableGenerated"/>; nothing sets it.</summary>
    public static string? eventCheckCode;

    /// <summary>Debug hook raised after an instance starts: check code, name, id, target object.</summary>
    public static Action<string?, string, int, SceneObject>? PlayableGenerated;

    /// <summary>Debug hook raised when an instance is destroyed: name, id, the object it was heard at.</summary>
    public static Action<string, int, SceneObject?>? PlayableDestroyed;

    /// <summary>Live edits of an audio object's settings, for the instances that play it.</summary>
    public static event Action<int, AudioComponentDataChangeType, object?>? AudioComponentDataChanged;

    public static List<AudioPlayableInstance> PlayableInstanceList => playableInstanceList;

    /// <summary>Starts an instance of the object (a pooled one when there is one) and gives its target wrapper.</summary>
    public static AudioEnginePlayable? GeneratePlayableInstance(string actionName, int componentId,
        SceneObject eventTriggerObject, SceneObject targetObject, VirtualSceneObject? virtualObjectData,
        List<ActorMixer> actorMixerDataList, Action? completeCallBack)
    {
        var playing = GetAudioPlayableInstanceInPool(componentId);
        if (playing is not null)
        {
            _audioPlayableInstancePool[componentId].Dequeue();
            playing.ReInit(eventTriggerObject, targetObject, virtualObjectData);
            playing.targetPlayable?.ReInit();
        }
        else
        {
            var graph = GeneratePlayableGraph(actionName);
            var sourceObject = InstantiatePlayableSceneObject(targetObject, actionName);
            var target = GeneratePlayable(graph, eventTriggerObject, componentId, false);
            playing = new AudioPlayableInstance(graph, target, eventTriggerObject, sourceObject, targetObject,
                virtualObjectData, actorMixerDataList);
        }

        if (completeCallBack is not null)
        {
            playing.OnPlayableDestroy += completeCallBack;
        }

        playableInstanceList.Add(playing);
        var wrapper = playing.targetPlayable;
        if (wrapper is not null)
        {
            PlayableGenerated?.Invoke(eventCheckCode, wrapper.name, wrapper.id, targetObject);
        }

        return wrapper;
    }

    // Depth of wrapper trees being built: draws made meanwhile leave the containers' shared order alone.
    private static int _treeDepth;

    /// <summary>True while a wrapper tree is being built.</summary>
    internal static bool IsBuildingTree => _treeDepth > 0;

    /// <summary>The wrapper tree of an audio object; what cannot play becomes an empty wrapper.</summary>
    public static AudioEnginePlayable GeneratePlayable(AudioGraph graph, SceneObject eventTriggerObject, int id,
        bool isGenerateChild)
    {
        _treeDepth++;
        try
        {
            return BuildPlayable(graph, eventTriggerObject, id, isGenerateChild);
        }
        finally
        {
            _treeDepth--;
        }
    }

    private static AudioEnginePlayable BuildPlayable(AudioGraph graph, SceneObject eventTriggerObject, int id,
        bool isGenerateChild)
    {
        var component = Data?.audioComponentsDic.GetValueOrDefault(id);
        switch (component)
        {
            case null:
                return new EmptyPlayable(graph, eventTriggerObject, -1);
            case SoundSFX sound when LoadAudioClip(sound):
                return new SoundSFXPlayable(sound, graph, eventTriggerObject, isGenerateChild);
            case SoundSFX sound:
                AudioEngineDebugLog.LogWarning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "加载对应AudioClip失败,组件:{0},id:{1}", sound.name, sound.id));
                return new EmptyPlayable(graph, eventTriggerObject, sound.id) { StandsForFailedClip = true };
            case RandomContainer random:
                return new RandomContainerPlayable(random, graph, eventTriggerObject,
                    GenerateChildren(graph, eventTriggerObject, random.childrenID), isGenerateChild);
            case SequenceContainer sequence:
                return new SequenceContainerPlayable(sequence, graph, eventTriggerObject,
                    GenerateChildren(graph, eventTriggerObject, sequence.childrenID), isGenerateChild);
            case SwitchContainer switcher:
                return new SwitchContainerPlayable(switcher, graph, eventTriggerObject,
                    GenerateChildren(graph, eventTriggerObject, switcher.GetSwitchContainerOutputIDList()),
                    isGenerateChild);
            case BlendContainer blend:
                return new BlendContainerPlayable(blend, graph, eventTriggerObject,
                    GenerateChildren(graph, eventTriggerObject, blend.GetBlendContainerChildrenIDList()),
                    isGenerateChild);
            default:
                AudioEngineDebugLog.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "发生id无法匹配情况，请排查,当前类型为:{0},id为{1}", component.GetType().Name, id));
                return new EmptyPlayable(graph, eventTriggerObject, -1);
        }
    }

    private static List<AudioEnginePlayable> GenerateChildren(AudioGraph graph, SceneObject trigger, List<int> ids)
    {
        var children = new List<AudioEnginePlayable>(ids.Count);
        foreach (int childId in ids)
        {
            children.Add(GeneratePlayable(graph, trigger, childId, true));
        }

        return children;
    }

    public static AudioGraph GeneratePlayableGraph(string name) => AudioGraph.Create(name);

    /// <summary>
    /// A parked source object, or a new one: a hidden child of the manager's object, named, with one audio
    /// source, at the target object's position.
    /// </summary>
    public static SceneObject InstantiatePlayableSceneObject(SceneObject targetObject, string name)
    {
        var sourceObject = playableInstanceObjPoor.Count > 0 ? playableInstanceObjPoor.Dequeue() : new SceneObject();
        sourceObject.Name = name;
        if (FindManager() is { } manager)
        {
            sourceObject.Transform.SetParent(manager.Transform);
        }

        sourceObject.Hidden = true;
        if (sourceObject.Tag == ParkedTag)
        {
            sourceObject.Tag = InUseTag;
        }

        if (sourceObject.GetComponent<AudioSource>() is null)
        {
            sourceObject.AddComponent<AudioSource>().PlayOnEnable = false;
        }

        sourceObject.Transform.Position = targetObject.Transform.Position;
        return sourceObject;
    }

    /// <summary>Parks a source object: its filters and audio source go, and it waits for the next instance.</summary>
    public static void AddUnusedPlayableInstanceSceneObjectToPoor(SceneObject sourceObject)
    {
        for (var type = AEEffectType.LowPassFilter; type <= AEEffectType.DistortionFilter; type++)
        {
            SafeDestroy(sourceObject.GetComponent(AudioPlayableInstance.FilterType(type)));
        }

        SafeDestroy(sourceObject.GetComponent<AudioSource>());
        sourceObject.Tag = ParkedTag;
        playableInstanceObjPoor.Enqueue(sourceObject);
    }

    public static AudioPlayableInstance? GetAudioPlayableInstanceInPool(int componentId) =>
        _audioPlayableInstancePool.TryGetValue(componentId, out var queue) && queue.Count > 0 ? queue.Peek() : null;

    /// <summary>
    /// Pools the instance unless its queue is full. The first one of an id is always taken; one whose tree lacks a
    /// clip is never, so the next play tries to load the clip again.
    /// </summary>
    public static bool RecycleAudioPlayableInstanceToPool(AudioPlayableInstance playing)
    {
        if (playing.HasFailedClip)
        {
            return false;
        }

        int id = playing.ID;
        if (_audioPlayableInstancePool.TryGetValue(id, out var queue) && queue.Count >= AudioPlayableInstancePoolLimit)
        {
            return false;
        }

        playing.PreDestroy();
        if (queue is null)
        {
            queue = new Queue<AudioPlayableInstance>();
            _audioPlayableInstancePool[id] = queue;
        }

        queue.Enqueue(playing);
        return true;
    }

    /// <summary>
    /// Retires a live instance: stopped, its clips released, out of the live list, then pooled or queued for the
    /// paced destruction. An instance no longer live is left alone.
    /// </summary>
    public static void AddPlayableToPrepareDestroyQueue(AudioPlayableInstance playing, bool bForce)
    {
        if (!playableInstanceList.Contains(playing))
        {
            return;
        }

        playing.Stop();
        playing.ReleaseAudioClip();
        playableInstanceList.Remove(playing);
        ReleaseAudioClip(playing);
        if (bForce || !RecycleAudioPlayableInstanceToPool(playing))
        {
            prepareToDestroyInstanceQueue.Enqueue(playing);
        }
    }

    public static void DestroyPlayable(AudioPlayableInstance playing)
    {
        playableInstanceList.Remove(playing);
        PlayableDestroyed?.Invoke(playing.Name, playing.ID, playing.vocalObject);
        playing.Stop();
        if (playing.UnloadClipWhenPlayEnd)
        {
            UnLoadAudioClipData(playing);
        }

        if (playing.audioSource is { IsDestroyed: false } source && source.SceneObject is { IsDestroyed: false } owner)
        {
            AddUnusedPlayableInstanceSceneObjectToPoor(owner);
        }

        playing.Destroy();
    }

    public static void DestroyPlayable(int indexInPlayableList)
    {
        if (indexInPlayableList >= 0 && indexInPlayableList < playableInstanceList.Count)
        {
            DestroyPlayable(playableInstanceList[indexInPlayableList]);
        }
    }

    public static void DestroyPlayable(List<AudioPlayableInstance> prepareToDestroyList)
    {
        if (prepareToDestroyList == playableInstanceList)
        {
            while (playableInstanceList.Count > 0)
            {
                DestroyPlayable(playableInstanceList[0]);
            }

            return;
        }

        foreach (var playing in prepareToDestroyList)
        {
            DestroyPlayable(playing);
        }
    }

    public static void DestroyAllPlayable()
    {
        DestroyPlayable(playableInstanceList);
        playableInstanceList.Clear();
    }

    /// <summary>
    /// Plays the object again for every live instance that relates to it, after retiring that instance: its
    /// containers' children or switch group were edited.
    /// </summary>
    public static void ReInstantiatePlayable(AudioPlayableInstance edited)
    {
        int id = edited.ID;
        string name = edited.Name;
        var vocal = edited.vocalObject;
        foreach (var playing in playableInstanceList.ToArray())
        {
            if (!playing.Relate(id))
            {
                continue;
            }

            AddPlayableToPrepareDestroyQueue(playing, false);
            if (vocal is { IsDestroyed: false })
            {
                DoEventAction(new AEEventUnit(AEEventType.Play, id), name, vocal, null, null, null);
            }
        }
    }

    /// <summary>Authoring edits: instances over a lowered per-object limit stop; the instances are told.</summary>
    public void SyncDataToPlayable(int audioComponentId, AudioComponentDataChangeType type, object? data)
    {
        if (type == AudioComponentDataChangeType.OtherSetting)
        {
            if (GetAEComponentDataByID<AEAudioComponent>(audioComponentId, CommonComponentType.AudioComponent) is null)
            {
                AudioEngineDebugLog.LogError("发生错误");
            }
            else
            {
                var same = new List<AudioPlayableInstance>();
                foreach (var playing in playableInstanceList)
                {
                    if (playing.ID == audioComponentId)
                    {
                        same.Add(playing);
                    }
                }

                int limit = same.Count > 0 ? same[0].LimitPlayNumberInSceneObject : 0;
                for (int i = limit; limit > 0 && i < same.Count; i++)
                {
                    same[i].Stop();
                }
            }
        }

        AudioComponentDataChanged?.Invoke(audioComponentId, type, data);
    }

    /// <summary>Refreshes the debug records: one per live instance, ended ones removed.</summary>
    public static void GetPlayableInstanceInfo(ref List<PlayableInstanceInfo>? list)
    {
        list ??= [];
        foreach (var record in list)
        {
            record.refreshed = false;
        }

        foreach (var playing in playableInstanceList)
        {
            playing.GetPlayableCurrentInfo(list);
        }

        list.RemoveAll(static record => !record.refreshed);
    }
}
