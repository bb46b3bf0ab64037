namespace Vamtquist.Tests.Client.Scenarios;

public sealed class PcSdkScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task ThePcBackEndAsksForConsentBeforeStartUpAndLogsInThroughTheTestChannel()
    {
        ClientRun run = await ClientRun.StartAsync(_folder, """
            Sdk:Login()
            for _ = 1, 100 do
                if Sdk:Last("OnLoginSuccess") or Sdk:Last("OnLoginFail") then break end
                coroutine.yield()
            end
            print("ticket " .. tostring(Sdk:Last("OnLoginSuccess") ~= nil))
            """, "--sdk", "pc");

        // The test channel has none of the phone platforms' trackers; the back end says so and goes on.
        run.AssertNoUnexpectedErrors("Channel dont have");
        Assert.Equal(0, run.ExitCode);
        int consent = run.Output.FindIndex(line => line.StartsWith("mini browser: privacy terms", StringComparison.Ordinal));
        int started = run.Output.IndexOf("EventNotify 0: start-up complete");
        Assert.True(consent >= 0 && consent < started, string.Join('\n', run.Output));
        Assert.Contains(run.Output, line => line.StartsWith("Sdk:OnLoginSuccess(1, <ticket of ", StringComparison.Ordinal));
        Assert.Equal("ticket true", run.Output[^1]);
        Assert.True(File.Exists(Path.Combine(_folder["user"], "preferences.json")));
        Assert.Contains("agreeZorvPrivacyTime", File.ReadAllText(Path.Combine(_folder["user"], "preferences.json")), StringComparison.Ordinal);
    }
}
