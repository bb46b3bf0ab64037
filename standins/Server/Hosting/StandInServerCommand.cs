using System.Globalization;

namespace Vamtquist.StandIns.Server;

/// <summary>
/// The options of the server run alone, each "--name value": "--content DIR" (served as files, and as patches
/// unless "--patches DIR" names another folder), "--port N" (0, the default, takes a free one), "--sdk-config FILE"
/// (the client's SDK settings file, whose application key and reporting salt the services check with; by default
/// the content's "StreamingAssets/sdk_config.properties" when there is one), "--app-key HEX" and
/// "--reporting-salt HEX" (over what the file says), "--performance-key KEY" (the performance monitor's application
/// key, which its service then checks).
/// </summary>
public static class StandInServerCommand
{
    public const string SettingsFileInContent = "StreamingAssets/sdk_config.properties";

    /// <summary>The options; a wrong option, value or file throws <see cref="ArgumentException"/>.</summary>
    public static StandInServerOptions Parse(IReadOnlyList<string> args)
    {
        string? content = null;
        string? patches = null;
        string? settingsFile = null;
        int port = 0;
        string? performanceKey = null;
        var given = new DeploymentKeys(null, null);
        for (int i = 0; i < args.Count; i += 2)
        {
            string name = args[i];
            string value = i + 1 < args.Count ? args[i + 1] : throw new ArgumentException(name + " needs a value");
            switch (name)
            {
                case "--content":
                    content = ExistingFolder(name, value);
                    break;
                case "--patches":
                    patches = ExistingFolder(name, value);
                    break;
                case "--port":
                    port = int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number <= 65535
                        ? number
                        : throw new ArgumentException($"--port wants a number from 0 to 65535, not '{value}'");
                    break;
                case "--sdk-config":
                    settingsFile = File.Exists(value) ? Path.GetFullPath(value) : throw new ArgumentException($"--sdk-config: no such file: {value}");
                    break;
                case "--app-key":
                    given = given with { AppKey = value };
                    break;
                case "--reporting-salt":
                    given = given with { ReportingSalt = value };
                    break;
                case "--performance-key":
                    performanceKey = value;
                    break;
                default:
                    throw new ArgumentException($"unknown option {name}");
            }
        }

        settingsFile ??= content is not null && File.Exists(Path.Combine(content, SettingsFileInContent))
            ? Path.Combine(content, SettingsFileInContent)
            : null;
        var keys = settingsFile is null ? given : DeploymentKeys.FromSettingsFile(settingsFile).With(given);
        return new StandInServerOptions
        {
            ContentFolder = content,
            PatchFolder = patches ?? content,
            Port = port,
            AppKey = keys.AppKey,
            ReportingSalt = keys.ReportingSalt,
            PerformanceKey = performanceKey,
        };
    }

    private static string ExistingFolder(string name, string path) => Directory.Exists(path)
        ? Path.GetFullPath(path)
        : throw new ArgumentException($"{name}: no such folder: {path}");
}
