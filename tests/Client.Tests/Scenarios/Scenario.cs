using Vamtquist.StandIns.Server;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>What the scenarios share about the build.</summary>
internal static class Scenario
{
    /// <summary>The test channel has none of the phone platforms' trackers; the back end warns of each event it cannot send.</summary>
    public static readonly string[] NoTrackers =
        ["Channel dont have firebaseCustomEvent Function", "Channel dont have appsflyerCustomEvent Function"];

    /// <summary>The built content; skips the scenario when there is none.</summary>
    public static string ContentFolder() => RepositoryTree.BuiltContent();

    /// <summary>
    /// A server of the built content in the test's process, as it runs alone: it checks the SDK's, the monitor's
    /// and the reports' signatures with the keys of the content's settings file.
    /// </summary>
    public static Task<StandInServer> SdkServerAsync() =>
        StandInServer.StartAsync(StandInServerCommand.Parse(["--content", ContentFolder()]));

    /// <summary>The sample's SDK settings file as built, with some lines' values replaced by key.</summary>
    public static string SampleSdkSettings(params (string Key, string Value)[] replaced)
    {
        var lines = File.ReadAllLines(Path.Combine(ContentFolder(), DeployedInstall.SettingsFile)).ToList();
        foreach (var (key, value) in replaced)
        {
            int at = lines.FindIndex(line => line.StartsWith(key + "=", StringComparison.Ordinal));
            Assert.True(at >= 0, "the sample's settings have no " + key);
            lines[at] = key + "=" + value;
        }

        return string.Join('\n', lines) + "\n";
    }
}
