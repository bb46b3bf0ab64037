using Vamtquist.StandIns.Server;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>The privacy consent of the PC back end, against a changing agreement and a browser that fails.</summary>
public sealed class ConsentScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task AnAgreementChangedAfterTheConsentIsAskedAgainOnceTheClientHasHeardOfIt()
    {
        await using var server = await Scenario.SdkServerAsync();

        // Real time passes between the runs, as the consent and the change are dated by the clock.
        bool first = await AskedAsync(server);
        server.AccountSdk.AgreementUpdateTime = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        bool second = await AskedAsync(server);
        bool third = await AskedAsync(server);

        // The check reads the agreement the client kept from its last start; the second run only learns of it.
        Assert.Equal((true, false, true), (first, second, third));
    }

    [Fact]
    public async Task APrivacyPageThatCannotOpenLetsTheInitGoOnWithoutAConsent()
    {
        var run = await ClientRun.Expecting(Scenario.NoTrackers).StartAsync(
            new ClientLaunch { Environment = new Dictionary<string, string> { ["VAMTQUIST_BROWSER_FAULTS"] = "open" } },
            _folder, "print('started')", "--sdk", "pc");

        Assert.Equal("started", run.Output[^1]);
        Assert.Contains(run.Output, line => line.StartsWith("mini browser: privacy terms", StringComparison.Ordinal)
            && line.EndsWith("did not open", StringComparison.Ordinal));
        Assert.DoesNotContain("agreeZorvPrivacyTime", File.ReadAllText(Path.Combine(_folder["user"], "preferences.json")),
            StringComparison.Ordinal);
    }

    [Fact]
    public async Task RefusingThePrivacyTermsQuitsTheGameBeforeStartUpCompletes()
    {
        var run = await ClientRun.Expecting(Scenario.NoTrackers).StartAsync(
            new ClientLaunch { Environment = new Dictionary<string, string> { ["VAMTQUIST_PRIVACY_ANSWER"] = "refuse" } },
            _folder, "print('started')", "--sdk", "pc", "--frames", "3000");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("mini browser: privacy terms answered: refuse", run.Output[^1]);
        Assert.DoesNotContain("EventNotify 0: start-up complete", run.Output);
    }

    private async Task<bool> AskedAsync(StandInServer server)
    {
        var run = await ClientRun.Expecting(Scenario.NoTrackers).StartAsync(new ClientLaunch { Step = null }, _folder, "print('started')",
            "--sdk", "pc", "--server", server.BaseUri.AbsoluteUri);
        Assert.Equal("started", run.Output[^1]);
        return run.Output.Contains("mini browser: privacy terms answered: agree");
    }
}
