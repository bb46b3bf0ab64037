/*
 * Checks that client and server agree on keys wherever the keys come from: left alone on both
 * sides, read from a settings file, or given as launch options. Those scenarios start an
 * AloneServer, log a client in to it, and then judge the login by the server's own counts in
 * AssertSignedWithTheServersKeysAsync. The scrambler key scenario needs no server and reads the
 * configured value back through a script's print.
 */
namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>A deployment's own keys, settings and server, as a team that ships the client would give them.</summary>
public sealed class DeploymentScenarios : IDisposable
{
    /// <summary>
    /// A scenario that uses these values hands them to both client and server, so the login tests
    /// the new key and not a mismatch.
    /// </summary>
    private const string NewAppKey = "5c9e78b9e6f7358fe38ea1f7fc8c56e5";
    private const string NewSalt = "e41a7f90c3b25d6e8f1a0b9c7d2e4f63";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task TheServerStartedAloneServesAClientStartedWithServer()
    {
        await using var server = await AloneServer.StartAsync("--content", Scenario.ContentFolder());

        var run = await server.LogInAsync(_folder, new ClientLaunch());

        Assert.Contains(run.Output, line => line.StartsWith("mini browser: privacy terms " + server.Address, StringComparison.Ordinal));
        await AssertSignedWithTheServersKeysAsync(server);
    }

    [Fact]
    public async Task ANewKeyAndSaltInTheSettingsFileSignTheRequestsAndTheServerChecksThem()
    {
        string client = DeployedInstall.Make(_folder, Scenario.SampleSdkSettings(("ZorvAppKey", NewAppKey), ("btKeySalt", NewSalt)));
        // This is the installed copy's file, so the server reads the same key and salt as the
        // client does.
        string settings = Path.Combine(Path.GetDirectoryName(client)!, "content", DeployedInstall.SettingsFile);
        await using var server = await AloneServer.StartAsync("--content", Scenario.ContentFolder(), "--sdk-config", settings);

        await server.LogInAsync(_folder, new ClientLaunch { Client = client });

        await AssertSignedWithTheServersKeysAsync(server);
    }

    [Fact]
    public async Task SdkSettingsGivenAtLaunchGoOverTheSettingsFile()
    {
        // Only the key is changed here, by an option on each side; neither is given a salt.
        await using var server = await AloneServer.StartAsync("--content", Scenario.ContentFolder(), "--app-key", NewAppKey);

        // An empty privacy page is a setting too: no consent is asked.
        var run = await server.LogInAsync(_folder, new ClientLaunch(),
            "--set", "ZorvSDK.ZorvAppKey=" + NewAppKey, "--set", "ZorvSDK.ZorvPrivacyUrl=");

        Assert.DoesNotContain(run.Output, line => line.StartsWith("mini browser: privacy terms", StringComparison.Ordinal));
        await AssertSignedWithTheServersKeysAsync(server);
    }

    [Theory]
    [InlineData(new string[0], "北风卷地白草折，胡天八月即飞雪。忽如一夜春风来，千树万树梨花开。散入珠帘湿罗幕，狐裘不暖锦衾薄。")]
    [InlineData(new[] { "--set", "Global.XorKey=deployment-key" }, "deployment-key")]
    public async Task TheScramblersKeyIsTheConfigurationsWithTheSamplesValue(string[] launch, string key)
    {
        // The script prints last, so the final output line holds the key in force, with or without
        // the launch option.
        var run = await ClientRun.StartAsync(_folder, "print('key ' .. Shell.GameEnv.XorKey)", launch);

        Assert.Equal("key " + key, run.Output[^1]);
    }

    private static async Task AssertSignedWithTheServersKeysAsync(AloneServer server)
    {
        var accepted = await server.AcceptedAsync();
        // No refusals would also be true of a client that sent nothing, hence the demand for at
        // least one report and one trace.
        Assert.True((int)accepted["reports"]! > 0 && (int)accepted["refusedReports"]! == 0 && (int)accepted["traces"]! > 0,
            accepted.ToJsonString());
    }
}
