namespace Vamtquist.AudioEngine;

/// <summary>
/// Builds one bank from the root file of each kind and the work-unit files their trees name: objects are appended
/// in file order, tree elements once per id, and each work unit's file is read where it is named, depth first.
/// A file already read is not read again, so a work unit named twice or in a cycle adds nothing.
/// </summary>
internal sealed class AudioEngineDataLoader
{
    private readonly Func<string, AudioEngineData?> _readFile;
    private readonly HashSet<string> _readPaths = new(StringComparer.Ordinal);
    private readonly HashSet<int>[] _treeIds = [[], [], []];

    /// <param name="readFile">The file at a full path, or null when there is none.</param>
    /// <param name="bank">The bank to add to; a new one by default.</param>
    /// <param name="loadedFiles">Where the files read are listed.</param>
    public AudioEngineDataLoader(
        Func<string, AudioEngineData?> readFile, AudioEngineData? bank = null, List<AudioEngineData>? loadedFiles = null)
    {
        _readFile = readFile;
        Bank = bank ?? new AudioEngineData();
        LoadedFiles = loadedFiles ?? [];
        for (int i = 0; i < AudioEngineData.TreeListCount; i++)
        {
            foreach (var element in Bank.myTreeLists[i]!)
            {
                _treeIds[i].Add(element.id);
            }
        }
    }

    public AudioEngineData Bank { get; }

    /// <summary>The files read, in the order they were read.</summary>
    public List<AudioEngineData> LoadedFiles { get; }

    /// <summary>Reads the three root files under the data folder, with everything they name.</summary>
    public void LoadRoots(string dataFolder)
    {
        for (int i = 0; i < AudioEngineData.TreeListCount; i++)
        {
            LoadFile($"{dataFolder}/AudioEngineData_{(AudioEngineDataType)i}/root.asset");
        }
    }

    /// <summary>Reads one file into the bank; a missing work-unit file logs an error, a missing root file nothing.</summary>
    public void LoadFile(string path)
    {
        if (!_readPaths.Add(path))
        {
            return;
        }

        var file = _readFile(path);
        if (file is null)
        {
            if (!path.EndsWith("root.asset", StringComparison.Ordinal))
            {
                AudioEngineDebugLog.LogError("加载数据 " + path + " 失败，请检查资源目录");
            }

            return;
        }

        LoadedFiles.Add(file);
        string folder = path[..(path.LastIndexOf('/') + 1)];
        for (int i = 0; i < AudioEngineData.TreeListCount; i++)
        {
            Bank.AppendObjects(i, file);
            MergeTree(i, file.myTreeLists[i]!, folder);
        }
    }

    private void MergeTree(int kind, List<MyTreeElement> tree, string folder)
    {
        if (tree.Count <= 1)
        {
            return;
        }

        var merged = Bank.myTreeLists[kind]!;
        for (int j = 0; j < tree.Count; j++)
        {
            var element = tree[j];
            if (_treeIds[kind].Add(element.id))
            {
                merged.Add(element);
            }

            if (j > 0 && element.type == AEComponentType.WorkUnit)
            {
                LoadFile(folder + element.name + ".asset");
            }
        }
    }
}
