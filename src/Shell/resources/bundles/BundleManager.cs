namespace Vamtquist;

/// <summary>
/// Answers which archive holds an asset (the archive index), which archives one needs (the manifest), and owns
/// the open archives with their reference counts.
/// </summary>
public static partial class BundleManager
{
    private const string Context = "BundleManager";

    // A fresh engine state has closed every archive: the pool and the index start over, to be read again.
    static BundleManager() => EngineSession.Join(() =>
    {
        s_fileAbInfoPath = "Setting/FileAbInfoSetting";
        s_fileAbStrPath = "Setting/FileAbInfoStr";
        s_fileAbStr = null;
        s_fileAbInfo = null;
        s_abTypeInfo = null;
        s_isLoadBundleManifest = false;
        s_manifest = null;
        s_tempDependencies.Clear();
        s_bundlePool.Clear();
        s_loadingBundleInfo.Clear();
    });

    public static string s_fileAbInfoPath = "Setting/FileAbInfoSetting";
    public static string s_fileAbStrPath = "Setting/FileAbInfoStr";

    private static TabStr.Loader? s_fileAbStr;
    private static Dictionary<ABFilePath, FileAbInfo>? s_fileAbInfo;
    private static Dictionary<int, AbType>? s_abTypeInfo;
    private static bool s_isLoadBundleManifest;
    private static ArchiveManifest? s_manifest;
    private static readonly HashSet<string> s_tempDependencies = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, BundleInfo> s_bundlePool = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, BundleLoadingInfo> s_loadingBundleInfo = new(StringComparer.Ordinal);
    private static readonly List<string> s_loadingFinishBundle = [];

    /// <summary>The key of one asset file: its folder's and its name's string-table indexes.</summary>
    public readonly record struct ABFilePath(int pathn, int filen)
    {
        public override int GetHashCode() => filen | (pathn << 15);
    }

    /// <summary>One index row: the archive's name index and the file's key.</summary>
    public readonly record struct FileAbInfo(int abNamen, ABFilePath abFilePath);

    /// <summary>Loads the archive index; errors reach the caller.</summary>
    public static void Init()
    {
        if (GameEnv.IsUseAB)
        {
            _LoadFileAbInfo();
        }
    }

    private static string IndexName(string baseName) =>
        string.Format("{0}_{1}.txt", baseName, ResourceDef.GetBuildPlatformName());

    private static void _LoadFileAbInfo()
    {
        s_fileAbInfo?.Clear();
        s_abTypeInfo?.Clear();
        s_fileAbStr = TabStr.Loader.LoadText(ResourceModule.LoadText(IndexName(s_fileAbStrPath)) ?? "");
        foreach (TabLoader.Row row in TabLoader.LoadText(ResourceModule.LoadText(IndexName(s_fileAbInfoPath)) ?? ""))
        {
            var info = new FileAbInfo(row.GetInt("AbNameN"), new ABFilePath(row.GetInt("PathN"), row.GetInt("FileN")));
            if (s_fileAbInfo is null || s_abTypeInfo is null)
            {
                int capacity = Math.Max(0, row.GetInt("LineCount"));
                s_fileAbInfo = new Dictionary<ABFilePath, FileAbInfo>(capacity);
                s_abTypeInfo = new Dictionary<int, AbType>(capacity);
            }

            s_fileAbInfo[info.abFilePath] = info;
            s_abTypeInfo[info.abNamen] = (AbType)row.GetInt("AbType");
        }
    }

    /// <summary>The name of the archive holding the asset (a path with its extension), or "".</summary>
    public static string GetBundlePathFromAssetPath(string assetPath)
    {
        string lower = assetPath.ToLowerInvariant();
        if (s_fileAbStr is null)
        {
            return "";
        }

        s_fileAbStr.FindPath(lower, out int pathIdx, out int fileIdx);
        if (s_fileAbInfo is not null && s_fileAbInfo.TryGetValue(new ABFilePath(pathIdx, fileIdx), out FileAbInfo info))
        {
            return s_fileAbStr.GetStr(info.abNamen) ?? "";
        }

        if (GameEnv.IsUseAB)
        {
            LogHelper.ERROR(Context, "assetPath={0} find error", assetPath);
        }

        return "";
    }

    public static AbType GetBundleType(string bundlePath) => s_fileAbStr is null ? AbType.none : _GetAbType(bundlePath);

    private static AbType _GetAbType(string bundlePath)
    {
        int index = s_fileAbStr?.FindStr(bundlePath) ?? 0;
        return s_abTypeInfo is not null && s_abTypeInfo.TryGetValue(index, out AbType type) ? type : AbType.none;
    }

    /// <summary>Every archive the named one needs, directly or not, in the manifest's order; null for none.</summary>
    public static string[]? GetAllDependencies(string? url)
    {
        _PreLoadManifest();
        if (string.IsNullOrEmpty(url))
        {
            return null;
        }

        s_tempDependencies.Clear();
        s_tempDependencies.Add(url);
        var ordered = new List<string>();
        foreach (string name in s_manifest?.GetAllDependencies(url) ?? [])
        {
            if (name.Length > 0 && s_tempDependencies.Add(name))
            {
                ordered.Add(name);
            }
        }

        s_tempDependencies.Clear();
        return ordered.Count == 0 ? null : [.. ordered];
    }

    private static void _PreLoadManifest()
    {
        if (s_isLoadBundleManifest)
        {
            return;
        }

        s_isLoadBundleManifest = true;
        string? path = ResourceDef.GetResourceFullPath(ResourceDef.BundlesPathRelative + ResourceDef.GetBuildPlatformName(), false);
        if (string.IsNullOrEmpty(path))
        {
            LogHelper.ERROR(Context, "BundleManifest Not Exist!");
            return;
        }

        // The manifest's archive stays open for the life of the process.
        s_manifest = Archive.Open(path)?.LoadAsset<ArchiveManifest>(ArchiveManifest.EntryName);
        if (s_manifest is not null)
        {
            AssetHolders.Hold(s_manifest);
        }
    }

    public static Archive? GetBundle(string bundlePath) =>
        s_bundlePool.TryGetValue(bundlePath, out BundleInfo? info) ? info.bundle : null;

    /// <summary>The pooled entry of a name, or null; for the shell's own checks.</summary>
    internal static BundleInfo? GetBundleInfo(string bundlePath) => s_bundlePool.GetValueOrDefault(bundlePath);

    internal static bool IsPending(string bundlePath) => s_loadingBundleInfo.ContainsKey(bundlePath);

    public static void ManualAddBundleInfo(string bundlePath, Archive bundle, AbType type)
    {
        if (!s_bundlePool.ContainsKey(bundlePath))
        {
            s_bundlePool[bundlePath] = new BundleInfo
            {
                bundlePath = bundlePath,
                bundle = bundle,
                type = type,
                refCount = 1,
                isRootBundle = true,
            };
        }
    }

    private static string? _GetFullBundlePath(string bundlePath) =>
        bundlePath.Length == 0 ? null : ResourceDef.GetResourceFullPath(ResourceDef.BundlesPathRelative + bundlePath, false);
}
