namespace Vamtquist;

/// <summary>
/// The two roots of resource files, persistent (written by the updater and downloader) and installed, and the
/// resolution of a relative path to the persistent copy when there is one.
/// </summary>
public static class ResourceDef
{
    public const string ResourceDir = "Assets/Game";
    public const string CompressExt = ".CP";
    public const string aabInstallTimePackName = "VamtquistAssetPack";
    public const string FileProtocol = "file://";

    static ResourceDef() => EngineSession.JoinWithStartValues(typeof(ResourceDef));

    private static string? s_productPathWithProtocol;
    private static string? s_productPathWithoutFileProtocol;
    private static string? s_bundlesPathRelative;

    /// <summary>The installed root as a URL; set once from the engine's installed folder unless set here.</summary>
    public static string ProductPathWithProtocol
    {
        get => s_productPathWithProtocol ??= FileProtocol + InstalledRoot + "/";
        set => s_productPathWithProtocol = value;
    }

    public static string ProductPathWithoutFileProtocol
    {
        get => s_productPathWithoutFileProtocol ??= InstalledRoot + "/";
        set => s_productPathWithoutFileProtocol = value;
    }

    public static string BundlesPathRelative
    {
        get => s_bundlesPathRelative ??= "Bundles/" + GetBuildPlatformName() + "/";
        set => s_bundlesPathRelative = value;
    }

    public static string StreamingResPath => ProductPathWithoutFileProtocol + "Res/";

    public static string PersistentPathWithoutFileProtocol => GameEnv.GetPersistent();

    public static string PersistentPath => FileProtocol + GameEnv.GetPersistent();

    public static string PersistentResPath => GameEnv.GetPersistent() + "/Res/";

    public static string PersistentBundlePath => GameEnv.GetPersistent() + "/Bundles/";

    private static string InstalledRoot => Application.InstalledFolder.Replace('\\', '/').TrimEnd('/');

    /// <summary>The device reports itself as Android, so archives and index files carry that name.</summary>
    public static string GetBuildPlatformName() => "Android";

    /// <summary>2: the persistent copy exists; 1: the installed path (not tested); 0: empty path.</summary>
    public static int GetResourceFullPath(string? url, bool withFileProtocol, out string? fullPath)
    {
        if (string.IsNullOrEmpty(url))
        {
            DebugEx.LogError("尝试获取一个空的资源路径！");
            fullPath = null;
            return 0;
        }

        if (TryGetPersistentUrl(url, withFileProtocol, out string persistent))
        {
            fullPath = persistent;
            return 2;
        }

        TryGetStreamingUrl(url, withFileProtocol, out string installed);
        fullPath = installed;
        return 1;
    }

    public static string? GetResourceFullPath(string? url, bool withFileProtocol)
    {
        GetResourceFullPath(url, withFileProtocol, out string? fullPath);
        return fullPath;
    }

    /// <summary>newUrl is the persistent root joined with url; the result tells whether that file exists.</summary>
    public static bool TryGetPersistentUrl(string url, bool withFileProtocol, out string newUrl)
    {
        string file = Path.Combine(PersistentPathWithoutFileProtocol, url);
        newUrl = withFileProtocol ? FileProtocol + file : file;
        return File.Exists(file);
    }

    public static bool TryGetStreamingUrl(string url, bool withFileProtocol, out string newUrl)
    {
        newUrl = (withFileProtocol ? ProductPathWithProtocol : ProductPathWithoutFileProtocol) + url;
        return true;
    }

    public static bool IsResourceExist(string url) => true;
}
