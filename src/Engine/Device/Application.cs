using System.Diagnostics.CodeAnalysis;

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

    static Application() => Reset();

    /// <summary>The device's platform code; the client reports itself as Android.</summary>
    public static DevicePlatform Platform { get; set; }

    public static string ProductName { get; set; }

    public static string CompanyName { get; set; }

    /// <summary>The package name of the application, as a store knows it.</summary>
    public static string Identifier { get; set; }

    public static string Version { get; set; }

    public static string EngineVersion { get; set; }

    /// <summary>The arguments the process was started with, program name first.</summary>
    public static string[] CommandLine { get; set; }

    /// <summary>Whether frames go on while the window is in the background.</summary>
    public static bool RunInBackground { get; set; }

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

    /// <summary>Every value back to what a process starts with: the defaults, the folders not yet chosen.</summary>
    [MemberNotNull(nameof(ProductName), nameof(CompanyName), nameof(Identifier), nameof(Version))]
    [MemberNotNull(nameof(EngineVersion), nameof(CommandLine), nameof(LinkOpener))]
    internal static void Reset()
    {
        _persistentDataPath = _installedDataPath = _temporaryPath = null;
        Platform = DevicePlatform.Android;
        ProductName = "Vamtquist";
        CompanyName = "qorv";
        Identifier = "com.qorv.vamtquist";
        Version = "1.0.0";
        EngineVersion = typeof(Application).Assembly.GetName().Version?.ToString() ?? "1.0";
        CommandLine = Environment.GetCommandLineArgs();
        RunInBackground = true;
        IsDevelopmentBuild = false;
        ResetLifecycle();
        LinkOpener = OpenWithDesktop;
    }

    private static string EnsureFolder(string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }
}
