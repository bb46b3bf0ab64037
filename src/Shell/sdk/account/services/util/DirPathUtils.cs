using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// The SDK's log directories: below the folder the game chose, or by default beside the engine's data folder,
/// which lies inside the user's persistent folder.
/// </summary>
public static class DirPathUtils
{
    private static string _gameSpecifiedZorvLogDir = "";

    static DirPathUtils() => EngineSession.JoinWithStartValues(typeof(DirPathUtils));

    /// <summary>The engine's data folder; its parent holds the default log directories.</summary>
    internal static Func<string> DataFolder { get; set; } = () => Path.Combine(Application.PersistentFolder, "Data");

    /// <summary>Chooses the base directory; an initialised SDK log moves its file there.</summary>
    public static void SetZorvLogDirPath(string path)
    {
        _gameSpecifiedZorvLogDir = path ?? "";
        if (ZorvLog.HadInit)
        {
            ZorvLog.InitLog();
        }
    }

    public static string GetZorvLogDirPath() => Resolve("ZorvSDK-LOG");

    public static string GetZorvCppBorwserLogDirPath() => Resolve("ZorvCppBrowserLog");

    // Created in both branches: every caller writes files there at once.
    private static string Resolve(string name)
    {
        string directory = _gameSpecifiedZorvLogDir.Length > 0
            ? Path.Combine(_gameSpecifiedZorvLogDir, name)
            : Path.Combine(Path.GetDirectoryName(DataFolder().TrimEnd('/', '\\')) ?? "", "logs", name);
        Directory.CreateDirectory(directory);
        return directory;
    }
}
