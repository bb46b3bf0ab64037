namespace Vamtquist.AudioEngine;

/// <summary>
/// The centre of the audio middleware: one component in the first scene, kept across loads, that holds the loaded
/// bank, runs what is posted to it, and creates, limits, pools, reaps and destroys the playing instances. Most of
/// its state is process-wide and outlives the component.
/// </summary>
internal sealed partial class AudioEngineManager : Component
{
    private static AudioEngineManager? instance;
    private static ManagerStateInfo? _stateInfo = new();

    // The counts, pools and handlers outlive the component, so they go back with the engine's state rather than
    // with it.
    static AudioEngineManager()
    {
        EngineSession.JoinWithStartValues(typeof(AudioEngineManager));
        EngineSession.Join(static () =>
        {
            _stateInfo = new();
            globalStaticClips.Clear();
            _AudioClipLoadCount.Clear();
            _loaderClips.Clear();
            playableInstanceList.Clear();
            _audioPlayableInstancePool.Clear();
            prepareToDestroyInstanceQueue.Clear();
            playableInstanceObjPoor.Clear();
            StateGroupSelectChangeds.Clear();
            SwitchGroupSelectChangeds.Clear();
            GameParameterChangeds.Clear();
        });
    }

    public bool debugMode;
    public bool disableMode;
    public uint _audioPlayableInstancePoolLimit = 3;
    public bool autoLoadDataAsset = true;
    public bool staticallyLinkedAudioClips = true;

    /// <summary>Pace of the destruction of retired instances: 0 destroys all each frame, 10 none.</summary>
    public int performanceLevel;

    /// <summary>The root of the bank's data folder.</summary>
    public string programPath = "Assets";

    /// <summary>Authoring display only.</summary>
    public ShowAttenuationTypeInDebugMode showAttenuationType;

    /// <summary>The listener whose position drives the distance part of the voice priority.</summary>
    public AudioListener? audioListener;

    private Routine? _destruction;

    /// <summary>The registered manager; a destroyed one counts as none.</summary>
    public static AudioEngineManager? FindManager() => EngineObject.IsAbsent(instance) ? null : instance;

    public static bool IsDestoryed => _stateInfo?.IsDestroyed ?? false;

    /// <summary>While set, every posted event is ignored; false and unchanged without a manager.</summary>
    public static bool DisableMode
    {
        get => FindManager()?.disableMode ?? false;
        set => FindManager()?.disableMode = value;
    }

    /// <summary>Always false, so every debug-only branch stays off; writing only stores it.</summary>
    public static bool DebugMode
    {
        get => false;
        set => FindManager()?.debugMode = value;
    }

    /// <summary>−1 without a manager; written values are clamped to [0, 10].</summary>
    public static int PerformanceLevel
    {
        get => FindManager()?.performanceLevel ?? -1;
        set => FindManager()?.performanceLevel = Math.Clamp(value, 0, 10);
    }

    /// <summary>Finished instances kept for reuse per audio object; 0 without a manager.</summary>
    public static uint AudioPlayableInstancePoolLimit
    {
        get => FindManager()?._audioPlayableInstancePoolLimit ?? 0;
        set => FindManager()?._audioPlayableInstancePoolLimit = value;
    }

    /// <summary>The registered listener; each read without one logs a warning.</summary>
    public static AudioListener? Listener
    {
        get
        {
            if (FindManager() is not { } manager)
            {
                return null;
            }

            if (EngineObject.IsAbsent(manager.audioListener))
            {
                AudioEngineDebugLog.LogWarning("尚未向AudioEngineManager中注册AudioListener");
                return null;
            }

            return manager.audioListener;
        }
    }

    public static void RegisterAudioListener(AudioListener? listener)
    {
        if (FindManager() is not { } manager)
        {
            AudioEngineDebugLog.LogWarning("Manager尚未初始化");
            return;
        }

        if (listener is null)
        {
            AudioEngineDebugLog.LogWarning("注册的AudioListener为null");
        }

        manager.audioListener = listener;
    }

    /// <summary>The manager's program path; without a manager an error and "".</summary>
    public static string GetProgramPath()
    {
        if (FindManager() is { } manager)
        {
            return manager.programPath;
        }

        DebugEx.LogError("manager == null");
        return "";
    }

    public static string RuntimeDataFolder => GetProgramPath() + "/AudioEngine/Data/Resources";

    /// <summary>Asks the engine to destroy an object or component at its destruction time.</summary>
    public static void SafeDestroy(EngineObject? target)
    {
        switch (target)
        {
            case SceneObject sceneObject when !sceneObject.IsDestroyed:
                sceneObject.Destroy();
                break;
            case Component component when !component.IsDestroyed:
                component.Destroy();
                break;
        }
    }

    protected override void OnEnabled()
    {
        _stateInfo ??= new ManagerStateInfo();
        _stateInfo.IsDestroyed = false;
        if (FindManager() is { } registered && registered != this)
        {
            DebugEx.LogError("[AudioEngine]: 场景中已有Manager，请勿重复添加");
            Destroy();
            return;
        }

        instance = this;
        SceneObject.KeepAcrossLoads();
        ClearCache();
        if (autoLoadDataAsset)
        {
            LoadDataAsset(false, true);
        }

        StopRoutine(_destruction);
        _destruction = StartRoutine(DestroyRetired());
    }

    protected override void OnFrame()
    {
        if (FindManager() is null)
        {
            instance = this;
        }

        ReapFinished();
        RaiseUpdateAction(Time.Delta);
    }

    // Sources follow the objects they are heard at, after every object has moved this frame.
    protected override void OnLateFrame()
    {
        foreach (var playing in playableInstanceList)
        {
            if (playing.vocalObject is { IsDestroyed: false } vocal
                && playing.audioSource is { IsDestroyed: false } source)
            {
                source.Transform.Position = vocal.Transform.Position;
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (instance != this || _stateInfo is null)
        {
            return;
        }

        _stateInfo.IsDestroyed = true;
        StopRoutine(_destruction);
        _destruction = null;
        while (playableInstanceList.Count > 0)
        {
            DestroyPlayable(playableInstanceList[0]);
        }

        playableInstanceList.Clear();
        ClearCache();
        if (Data is not null && !staticallyLinkedAudioClips)
        {
            UnloadAllAudioClips(true, true);
        }

        globalStaticClips.Clear();
    }

    // An instance is finished when done, or when its object is gone and it is to stop with it.
    private static void ReapFinished()
    {
        for (int i = 0; i < playableInstanceList.Count;)
        {
            var playing = playableInstanceList[i];
            if (playing.IsDone || (playing.StopWhenSceneObjectDestroy && EngineObject.IsAbsent(playing.vocalObject)))
            {
                AddPlayableToPrepareDestroyQueue(playing, false);
                if (i < playableInstanceList.Count && playableInstanceList[i] == playing)
                {
                    i++;
                }
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>
    /// Destroys retired instances at the pace of <see cref="PerformanceLevel"/>: all at level 0, otherwise
    /// (10 − level) tenths of the queue a frame, rounded half to even.
    /// </summary>
    private static System.Collections.IEnumerator DestroyRetired()
    {
        while (true)
        {
            DestroyRetiredStep();
            yield return null;
        }
    }

    internal static void DestroyRetiredStep()
    {
        int level = PerformanceLevel;
        int count = level <= 0 ? prepareToDestroyInstanceQueue.Count : RetiredThisFrame(level, prepareToDestroyInstanceQueue.Count);
        for (int i = 0; i < count && prepareToDestroyInstanceQueue.Count > 0; i++)
        {
            DestroyPlayable(prepareToDestroyInstanceQueue.Dequeue());
        }
    }

    internal static int RetiredThisFrame(int level, int queued) =>
        queued <= 0 ? 0 : (int)MathF.Round((10 - level) * queued / 10f, MidpointRounding.ToEven);

    /// <summary>Destroys every retired, pooled and parked thing; the pool's keys stay.</summary>
    public static void ClearCache()
    {
        while (prepareToDestroyInstanceQueue.Count > 0)
        {
            DestroyPlayable(prepareToDestroyInstanceQueue.Dequeue());
        }

        foreach (var queue in _audioPlayableInstancePool.Values)
        {
            while (queue.Count > 0)
            {
                DestroyPlayable(queue.Dequeue());
            }
        }

        while (playableInstanceObjPoor.Count > 0)
        {
            SafeDestroy(playableInstanceObjPoor.Dequeue());
        }

        if (FindManager() is not { } manager)
        {
            return;
        }

        var parked = new List<SceneObject>();
        var transform = manager.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).SceneObject is { Tag: ParkedTag } child)
            {
                parked.Add(child);
            }
        }

        foreach (var child in parked)
        {
            SafeDestroy(child);
        }
    }
}
