namespace Vamtquist.AudioEngine;

/// <summary>
/// The centre of the audio middleware: one component in the first scene, kept across loads, that holds the loaded
/// bank and runs what is posted to it. Most of its state is process-wide and outlives the component.
/// </summary>
internal sealed partial class AudioEngineManager : Component
{
    private static AudioEngineManager? instance;
    private static ManagerStateInfo? _stateInfo = new();

    public bool debugMode;
    public bool disableMode;
    public uint _audioPlayableInstancePoolLimit = 3;
    public bool autoLoadDataAsset = true;
    public bool staticallyLinkedAudioClips = true;
    public int performanceLevel;

    /// <summary>The root of the bank's data folder.</summary>
    public string programPath = "Assets";

    /// <summary>The registered manager; a destroyed one counts as none.</summary>
    public static AudioEngineManager? FindManager() => EngineObject.IsAbsent(instance) ? null : instance;

    public static bool IsDestoryed => _stateInfo?.IsDestroyed ?? false;

    /// <summary>While set, every posted event is ignored; false and unchanged without a manager.</summary>
    public static bool DisableMode
    {
        get => FindManager()?.disableMode ?? false;
        set
        {
            if (FindManager() is { } manager)
            {
                manager.disableMode = value;
            }
        }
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
        if (autoLoadDataAsset)
        {
            LoadDataAsset(false, true);
        }
    }

    protected override void OnDestroyed()
    {
        if (instance == this && _stateInfo is not null)
        {
            _stateInfo.IsDestroyed = true;
        }
    }
}
