namespace Vamtquist.StandIns.Server;

/// <summary>
/// The keys a deployment shares with its server, read from the client's SDK settings file ("key=value" lines,
/// "#" comments): "ZorvAppKey" signs the account, order and monitor requests, "btKeySalt" keys the reports.
/// </summary>
public sealed record DeploymentKeys(string? AppKey, string? ReportingSalt)
{
    public const string AppKeyName = "ZorvAppKey";
    public const string SaltName = "btKeySalt";

    public static DeploymentKeys FromSettingsFile(string path) => FromSettings(ReadSettings(File.ReadAllText(path)));

    /// <summary>The keys among settings by name; a key that is absent or empty stays null.</summary>
    public static DeploymentKeys FromSettings(IReadOnlyDictionary<string, string> settings) => new(
        settings.GetValueOrDefault(AppKeyName) is { Length: > 0 } key ? key : null,
        settings.GetValueOrDefault(SaltName) is { Length: > 0 } salt ? salt : null);

    /// <summary>The settings of the file's text; a later line of a key wins.</summary>
    public static Dictionary<string, string> ReadSettings(string text)
    {
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string raw in text.Split('\n'))
        {
            string line = raw.TrimEnd('\r');
            int separator = line.IndexOfAny(['=', ':']);
            if (line.Length == 0 || line[0] == '#' || separator <= 0)
            {
                continue;
            }

            settings[line[..separator].Trim()] = line[(separator + 1)..].Trim();
        }

        return settings;
    }

    /// <summary>These keys, with those of <paramref name="over"/> that are set in their place.</summary>
    public DeploymentKeys With(DeploymentKeys over) =>
        new(over.AppKey ?? AppKey, over.ReportingSalt ?? ReportingSalt);
}
