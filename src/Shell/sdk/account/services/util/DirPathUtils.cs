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

    // Created in both branches: every caller writes files there at once. A folder that cannot be made (a read-only
    // or full disk) is still named: the SDK then runs without the files it would keep there.
    private static string Resolve(string name)
    {
        string directory = _gameSpecifiedZorvLogDir.Length > 0
            ? Path.Combine(_gameSpecifiedZorvLogDir, name)
            : Path.Combine(Path.GetDirectoryName(DataFolder().TrimEnd('/', '\\')) ?? "", "logs", name);
        try
        {
            Directory.CreateDirectory(directory);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            ZorvLog.Warning($"The SDK's folder {directory} cannot be made: {exception.Message}");
        }

        return directory;
    }
}
