namespace Vamtquist.Engine;

/// <summary>
/// What the running application is and where its files live, its life-cycle requests (quit, run in background)
/// and the hand-over of web links. Every value can be set, by the launcher from its options and by tests.
/// </summary>
public static partial class Application
{
    private static string? _persistentDataPath;
    private static string? _installedDataPath;
    private static string? _temporaryPath;

    /// <summary>The device's platform code; the client reports itself as Android.</summary>
    public static DevicePlatform Platform { get; set; } = DevicePlatform.Android;

    public static string ProductName { get; set; } = "Vamtquist";

    public static string CompanyName { get; set; } = "qorv";

    /// <summary>The package name of the application, as a store knows it.</summary>
    public static string Identifier { get; set; } = "com.qorv.vamtquist";

    public static string Version { get; set; } = "1.0.0";

    public static string EngineVersion { get; set; } = typeof(Application).Assembly.GetName().Version?.ToString() ?? "1.0";

    /// <summary>The arguments the process was started with, program name first.</summary>
    public static string[] CommandLine { get; set; } = Environment.GetCommandLineArgs();

    /// <summary>Whether frames go on while the window is in the background.</summary>
    public static bool RunInBackground { get; set; } = true;

    public static bool IsDevelopmentBuild { get; set; }

    /// <summary>
    /// The folder the application may write and keep: "--user-dir" when given, else "Vamtquist" in the user's
    /// application-data folder. Made on first use.
    /// </summary>
    public static string PersistentFolder
    {
        get => _persistentDataPath ??= EnsureFolder(Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create),
            ProductName));
        set => _persistentDataPath = EnsureFolder(Path.GetFullPath(value));
    }

    /// <summary>The read-only folder of content installed with the application.</summary>
    public static string InstalledFolder
    {
        get => _installedDataPath ??= Path.Combine(AppContext.BaseDirectory, "content");
        set => _installedDataPath = Path.GetFullPath(value);
    }

    /// <summary>A folder for files that may vanish between runs.</summary>
    public static string TemporaryFolder
    {
        get => _temporaryPath ??= EnsureFolder(Path.Combine(Path.GetTempPath(), ProductName));
        set => _temporaryPath = EnsureFolder(Path.GetFullPath(value));
    }

    private static string EnsureFolder(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }
}
