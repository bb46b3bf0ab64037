namespace Vamtquist;

/// <summary>
/// The configuration of the whole process, fixed at launch and read by nearly every subsystem; Lua reads every
/// field and writes all but the platform properties.
/// </summary>
[Scripting.LuaExport]
public static partial class GameEnv
{
    static GameEnv() => EngineSession.JoinWithStartValues(typeof(GameEnv));

    private static string s_persistent = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Vamtquist");

    /// <summary>Development build: plain core log and full console. True until the configuration is read.</summary>
    public static bool IsDevMode { get; set; } = true;

    /// <summary>One quit request may be handled in this frame; the core bridge re-arms it every frame.</summary>
    public static bool CanRespondBackCmd { get; set; } = true;

    /// <summary>Texts and tables come from the core's pack files.</summary>
    public static bool IsUsePack { get; set; }

    /// <summary>
    /// The key text of the repeating-key byte scrambler: the "AppConfig" key [Global] XorKey. None is built in;
    /// scrambling without one is refused.
    /// </summary>
    public static string XorKey { get; set; } = "";

    /// <summary>The persistent data folder, without a trailing "/".</summary>
    public static string GetPersistent() => s_persistent;

    public static string GetLogPath() => s_persistent;

    public static string GetPatchLogPath() => s_persistent;

    /// <summary>The folder "Cache" in the persistent folder, with "/" separators; created when missing.</summary>
    public static string GetCachePath()
    {
        string path = (s_persistent + "/Cache").Replace('\\', '/');
        Directory.CreateDirectory(path);
        return path;
    }

    public static string GetAppVersionStr() => AppVersion._Version.ToString();

    public static string GetAppVersionStr4() => AppVersion._Version.ToVersion4();

    public static string GetAppVersionStr3() => AppVersion._Version.ToVersion3();

    /// <summary>The version's type word ("alpha", "release", ...), or null when the version has none.</summary>
    public static string? GetVersionType() => AppVersion._Version.VersionType;

    /// <summary>Sets the persistent data folder (the launch's user folder); "\" becomes "/".</summary>
    public static void SetPersistent(string folder)
    {
        s_persistent = folder.Replace('\\', '/').TrimEnd('/');
        szAppPath = s_persistent;
        _UserPath = s_persistent + "/";
    }
}
