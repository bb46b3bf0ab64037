using System.Text.Json;

namespace Vamtquist.AudioEngine;

/// <summary>Loading the bank from its data files, and finding its objects by id.</summary>
internal sealed partial class AudioEngineManager
{
    private static AudioEngineData? audioEditorData;
    private static bool _initedData;

    /// <summary>The bank file loader the game installs: a full path to a file, or null.</summary>
    public static event Func<string, AudioEngineData?>? LoadAudioEngineDataFunc;

    /// <summary>The loaded bank; writing it, even to null, marks the bank as assigned.</summary>
    public static AudioEngineData? Data
    {
        get => audioEditorData;
        set
        {
            audioEditorData = value;
            _initedData = true;
        }
    }

    /// <summary>Whether a bank has been assigned at least once, even to none.</summary>
    internal static bool InitedData => _initedData;

    /// <summary>
    /// Loads the bank unless one is loaded (or <paramref name="enforce"/>). A bank that fails its checks is
    /// logged and discarded whole: <see cref="Data"/> is then null and the result false.
    /// </summary>
    public static bool LoadDataAsset(bool enforce, bool initComponent)
    {
        if (!enforce && Data is not null)
        {
            return true;
        }

        AudioEngineDebugLog.Log("加载组件数据文件");
        var loader = new AudioEngineDataLoader(ReadDataFile);
        Data = loader.Bank;
        loader.LoadRoots(RuntimeDataFolder);
        if (AudioEngineDataCheck.FindFault(loader.Bank) is { } fault)
        {
            AudioEngineDebugLog.LogError(fault);
            Data = null;
            return false;
        }

        if (initComponent)
        {
            InitComponent();
        }

        return true;
    }

    /// <summary>Reads one bank file and the work units it names into the bank being built.</summary>
    public static void LoadFileData(string filePath, ref List<AudioEngineData> loadedFiles)
    {
        if (Data is { } bank)
        {
            new AudioEngineDataLoader(ReadDataFile, bank, loadedFiles).LoadFile(filePath);
        }
    }

    /// <summary>Runs every object's Init, fills the maps by id and links the trees.</summary>
    public static void InitComponent()
    {
        if (Data is not { } bank)
        {
            return;
        }

        foreach (var component in bank.audioComponentData)
        {
            component.Init();
            bank.audioComponentsDic[component.id] = component;
        }

        foreach (var audioEvent in bank.eventData)
        {
            audioEvent.Init();
            bank.eventDic[audioEvent.id] = audioEvent;
        }

        foreach (var sync in bank.gameSyncsData)
        {
            sync.Init();
            bank.gameSyncsDic[sync.id] = sync;
        }

        for (int i = 0; i < AudioEngineData.TreeListCount; i++)
        {
            TreeElementUtility.ListToTree(bank.myTreeLists[i]!);
        }

        bank.myTreeLists.InitMyTreeDic();
    }

    // The game's loader first; then the built-in resources, by the path after "Resources/" without ".asset".
    private static AudioEngineData? ReadDataFile(string path)
    {
        if (LoadAudioEngineDataFunc?.Invoke(path) is { } data)
        {
            return data;
        }

        int resources = path.LastIndexOf("Resources/", StringComparison.Ordinal);
        if (!path.Contains("Resources", StringComparison.Ordinal) || resources < 0)
        {
            return null;
        }

        string name = path[(resources + "Resources/".Length)..];
        int extension = name.LastIndexOf(".asset", StringComparison.Ordinal);
        name = extension < 0 ? name : name[..extension];
        return BuiltinResources.Load<TextAsset>(name) is { } text ? ReadText(text.Text, path) : null;
    }

    /// <summary>Parses a bank file's text; a damaged file is logged and counts as missing.</summary>
    internal static AudioEngineData? ReadText(string json, string path, Func<string, Type, Asset?>? resolveAsset = null)
    {
        try
        {
            return AudioEngineDataJson.Read(json, path, resolveAsset);
        }
        catch (JsonException exception)
        {
            AudioEngineDebugLog.LogError(exception.Message);
            return null;
        }
    }
}
