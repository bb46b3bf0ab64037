using System.Runtime.InteropServices;
using Vamtquist.StandIns.PcLibraries;
using Vamtquist.StandIns.Server;
using ZorvSDK3;

namespace Vamtquist.Client;

/// <summary>
/// Points the PC back end's services at the launch's server, hands it the SDK settings given at launch, and plugs
/// in the PC's native libraries (the stand-ins, or the files the launch names); the test channel's adapter comes
/// with them.
/// </summary>
internal static class PcSdkWiring
{
    /// <summary>The section of "--set" whose keys are SDK settings rather than "AppConfig" keys.</summary>
    public const string SdkSection = "ZorvSDK";

    private static readonly string[] ServiceKeys =
    [
        "ZorvAuthUrl", "ZorvRechargeUrl", "ZorvActivityUrl", "ZorvQrCodeUrl", "ZorvDataUrl", "ZorvMonitorUrl",
        "ZorvHyrnUrl", "ZorvUpdateUrl",
    ];

    /// <summary>In a run with a window, the player answers the privacy prompt unless the run sets the answer.</summary>
    public static void PromptWithWindow(bool headless) => LiteBrowserStandIn.PersonAnswers =
        !headless && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("VAMTQUIST_PRIVACY_ANSWER"));

    /// <summary>The SDK settings among the launch's "--set" ones, by key.</summary>
    public static Dictionary<string, string> SdkSettings(IEnumerable<KeyValuePair<string, string>> settings)
    {
        var sdk = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, value) in settings)
        {
            if (name.StartsWith(SdkSection + ".", StringComparison.Ordinal))
            {
                sdk[name[(SdkSection.Length + 1)..]] = value;
            }
        }

        return sdk;
    }

    /// <summary>The launch's settings that are not the SDK's, for "AppConfig".</summary>
    public static List<KeyValuePair<string, string>> AppSettings(IEnumerable<KeyValuePair<string, string>> settings) =>
        [.. settings.Where(setting => !setting.Key.StartsWith(SdkSection + ".", StringComparison.Ordinal))];

    /// <summary>
    /// The services go to <paramref name="server"/>, and so do the configured pages of the account service; the SDK
    /// settings given at launch go over the settings file and over those addresses.
    /// </summary>
    public static void PointAt(Uri server, IReadOnlyDictionary<string, string> sdkSettings)
    {
        string address = server.AbsoluteUri.TrimEnd('/');
        foreach (string key in ServiceKeys)
        {
            ChannelConfigManager.LaunchOverrides[key] = address;
        }

        foreach (var (key, value) in sdkSettings)
        {
            ChannelConfigManager.LaunchOverrides[key] = value;
        }

        ChannelConfigManager.LaunchHost = server;
    }

    /// <summary>
    /// Serves the PC's native libraries: the stand-ins, each replaced by the library file the launch names. Null
    /// when all are in place, else the one line that says which file failed to load.
    /// </summary>
    public static string? ServeLibraries(IReadOnlyDictionary<string, string> files)
    {
        PcLibrariesStandIn.Install();
        foreach (var (library, file) in files)
        {
            if (!NativeLibrary.TryLoad(file, out nint handle))
            {
                return $"{file} does not load as a native library";
            }

            PcNativeLibrary.Provide(library, entry => NativeLibrary.TryGetExport(handle, entry, out nint address) ? address : 0);
        }

        return null;
    }

    /// <summary>The keys the in-process stand-in server checks with: the settings file's, then the launch's.</summary>
    public static DeploymentKeys StandInKeys(string? contentFolder, IReadOnlyDictionary<string, string> sdkSettings)
    {
        string? file = contentFolder is null ? null : Path.Combine(contentFolder, StandInServerCommand.SettingsFileInContent);
        var keys = file is not null && File.Exists(file) ? DeploymentKeys.FromSettingsFile(file) : new DeploymentKeys(null, null);
        return keys.With(DeploymentKeys.FromSettings(sdkSettings));
    }
}
