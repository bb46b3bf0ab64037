namespace Vamtquist.Tests.Client.Scenarios;

public sealed class PcSdkScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task ThePcBackEndAsksForConsentOnceAndStartUpWaitsForTheChannelsInit()
    {
        // Start-up completes only once the channel adapter has reported init, which runs after the consent.
        ClientRun first = await ClientRun.StartAsync(_folder, "print('started')", "--sdk", "pc");

        // The test channel has none of the phone platforms' trackers; the back end says so and goes on.
        first.AssertNoUnexpectedErrors("Channel dont have");
        Assert.Equal(0, first.ExitCode);
        int consent = first.Output.FindIndex(line => line.StartsWith("mini browser: privacy terms", StringComparison.Ordinal));
        int started = first.Output.IndexOf("EventNotify 0: start-up complete");
        Assert.True(consent >= 0 && consent < started, string.Join('\n', first.Output));
        Assert.Equal("started", first.Output[^1]);
        string preferences = File.ReadAllText(Path.Combine(_folder["user"], "preferences.json"));
        Assert.Contains("agreeZorvPrivacyTime", preferences, StringComparison.Ordinal);

        ClientRun second = await ClientRun.StartAsync(_folder, "print('started')", "--sdk", "pc");

        Assert.Equal(0, second.ExitCode);
        Assert.DoesNotContain(second.Output, line => line.StartsWith("mini browser:", StringComparison.Ordinal));
        Assert.Equal("started", second.Output[^1]);
    }
}
