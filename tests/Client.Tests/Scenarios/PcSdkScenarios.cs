using Vamtquist.StandIns.Server;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class PcSdkScenarios : IDisposable
{
    // The consent's answer waits for the scripts' state, so a first start logs no more than a later one.
    private static readonly ClientRun.Launch FirstStart = ClientRun.Expecting(Scenario.NoTrackers);

    private static readonly ClientRun.Launch NextStart = ClientRun.Expecting(Scenario.NoTrackers);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task ThePcBackEndAsksForConsentOnceAndStartUpWaitsForTheChannelsInit()
    {
        // Start-up completes only once the channel adapter has reported init, which runs after the consent.
        ClientRun first = await FirstStart.StartAsync(_folder, "print('started')", "--sdk", "pc");

        Assert.Equal(0, first.ExitCode);
        int consent = first.Output.FindIndex(line => line.StartsWith("mini browser: privacy terms", StringComparison.Ordinal));
        int started = first.Output.IndexOf("EventNotify 0: start-up complete");
        Assert.True(consent >= 0 && consent < started, string.Join('\n', first.Output));
        Assert.Equal("started", first.Output[^1]);
        string preferences = File.ReadAllText(Path.Combine(_folder["user"], "preferences.json"));
        Assert.Contains("agreeZorvPrivacyTime", preferences, StringComparison.Ordinal);

        ClientRun second = await NextStart.StartAsync(_folder, "print('started')", "--sdk", "pc");

        Assert.Equal(0, second.ExitCode);
        Assert.DoesNotContain(second.Output, line => line.StartsWith("mini browser:", StringComparison.Ordinal));
        Assert.Equal("started", second.Output[^1]);
    }

    [Fact]
    public async Task AConfirmedQrLoginIsReusedAfterARestartWithoutTheTicketInTheClear()
    {
        await using var server = await Scenario.SdkServerAsync();
        using var phone = new HttpClient();
        using var done = new CancellationTokenSource();
        Task confirming = Task.Run(async () =>
        {
            while (!done.IsCancellationRequested)
            {
                using var reply = await phone.GetAsync(server.At("/sdk-phone/confirm"), TestContext.Current.CancellationToken);
                await Task.Delay(100, TestContext.Current.CancellationToken);
            }
        }, TestContext.Current.CancellationToken);

        ClientRun first = await FirstStart.StartAsync(_folder, """
            Sdk:Login()
            for _ = 1, 3000 do
                if Sdk:Last("OnLoginSuccess") then break end
                coroutine.yield()
            end
            for _ = 1, 10 do coroutine.yield() end
            print("first " .. tostring(Sdk:Last("OnLoginSuccess") ~= nil))
            """, "--sdk", "pc", "--server", server.BaseUri.AbsoluteUri);
        await done.CancelAsync();
        await confirming;

        Assert.True(first.Output[^1] == "first true" && File.ReadAllText(Path.Combine(_folder["user"], "preferences.json")).Contains("qrLoginTimeStamp", StringComparison.Ordinal), File.ReadAllText(Path.Combine(_folder["user"], "preferences.json")) + string.Join('\n', first.Output));
        ClientRun second = await NextStart.StartAsync(_folder, """
            Shell.ChannelModule.Login({ isIgnoreAuth = "true" })
            for _ = 1, 50 do
                if Sdk:Last("OnLoginSuccess") then break end
                coroutine.yield()
            end
            print("second " .. tostring(Sdk:Last("OnLoginSuccess") ~= nil))
            """, "--sdk", "pc", "--server", server.BaseUri.AbsoluteUri);

        Assert.True(second.Output[^1] == "second true",
            File.ReadAllText(Path.Combine(_folder["user"], "preferences.json")) + string.Join('\n', second.Errors));
        // Both runs' traces reach the monitor service, signed with the application key, at the latest by the next run.
        Assert.Contains("zorvLaunch", server.Monitor.Actions);
        Assert.Contains("zorvUPResult", server.Monitor.Actions);
        Assert.True(server.Monitor.Actions.Count(action => action == "zorvLoginResult") >= 1, string.Join(",", server.Monitor.Actions));
        Assert.DoesNotContain("qrLoginAuthInfo", File.ReadAllText(Path.Combine(_folder["user"], "preferences.json")), StringComparison.Ordinal);
        foreach (string file in Directory.GetFiles(_folder["user"], "*", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            Assert.DoesNotContain("tok-", text, StringComparison.Ordinal);
            Assert.DoesNotContain(server.AccountSdk.AppKey, text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task AnExpiredQrCodeIsReportedWithTheFactsOfThePhoneThatScannedIt()
    {
        await using var server = await Scenario.SdkServerAsync();
        int StatusPolls() => server.Requests.Matching("/account/qrcode/status").Count;
        using var phone = new HttpClient();
        Task playing = Task.Run(async () =>
        {
            var cancel = TestContext.Current.CancellationToken;
            while (server.AccountSdk.Codes.Count == 0)
            {
                await Task.Delay(50, cancel);
            }

            // The window sees the scan, then the code running out.
            (await phone.GetAsync(server.At("/sdk-phone/scan"), cancel)).EnsureSuccessStatusCode();
            for (int polls = StatusPolls(); StatusPolls() < polls + 2;)
            {
                await Task.Delay(50, cancel);
            }

            (await phone.GetAsync(server.At("/sdk-phone/expire"), cancel)).EnsureSuccessStatusCode();
        }, TestContext.Current.CancellationToken);

        ClientRun run = await FirstStart.StartAsync(_folder, """
            Sdk:Login()
            for _ = 1, 1500 do coroutine.yield() end
            print("done")
            """, "--sdk", "pc", "--server", server.BaseUri.AbsoluteUri);
        await playing;

        Assert.Equal("done", run.Output[^1]);
        var events = server.Reporting!.Events();
        var failed = events.Where(e => e["eventId"]?.GetValue<string>() == "btScanResultFail").ToList();
        Assert.True(failed.Count == 1, string.Join('\n', events.Select(e => e.ToJsonString())));
        Assert.Contains("\"11\"", failed[0].ToJsonString(), StringComparison.Ordinal);
        Assert.Equal("phone-10086", failed[0]["moAccountId"]?.GetValue<string>());
    }

    [Fact]
    public async Task TheQrWindowsCodeReadsFromAScreenshotAndLoginQrPayAndGiftCodeEndInLua()
    {
        await using var server = await Scenario.SdkServerAsync();

        ClientRun shown = await FirstStart.StartAsync(_folder, """
            Sdk:Login()
            for _ = 1, 60 do coroutine.yield() end
            print("shown")
            """, "--sdk", "pc", "--server", server.BaseUri.AbsoluteUri, "--screenshot", _folder["qr.png"]);

        Assert.Equal("shown", shown.Output[^1]);
        string? payload = QrReader.Decode(Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["qr.png"]), "screen"));
        Assert.NotNull(payload);
        Assert.Contains(server.AccountSdk.Codes, code => payload.Contains(code, StringComparison.Ordinal));

        // The window hides the game's own login box below it: beside the code, where the name box lies, only the
        // window's background shows.
        var screen = Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["qr.png"]), "screen");
        var beside = screen.GetPixel(screen.Width * 480 / 1280, screen.Height * 366 / 720);
        Assert.True(Math.Abs(beside.R - 0x1b / 255f) < 0.01f && Math.Abs(beside.G - 0x24 / 255f) < 0.01f
            && Math.Abs(beside.B - 0x33 / 255f) < 0.01f, $"the game's login box shows through: {beside}");

        // The phone confirms the login code, then scans the pay code.
        using var phone = new HttpClient();
        using var done = new CancellationTokenSource();
        Task confirming = Task.Run(async () =>
        {
            while (!done.IsCancellationRequested)
            {
                string action = server.AccountSdk.Codes.Any(code => code.StartsWith("PAY-", StringComparison.Ordinal)) ? "scan" : "confirm";
                using var reply = await phone.GetAsync(server.At("/sdk-phone/" + action), TestContext.Current.CancellationToken);
                await Task.Delay(100, TestContext.Current.CancellationToken);
            }
        }, TestContext.Current.CancellationToken);
        ClientRun paid = await NextStart.StartAsync(_folder, """
            local function wait(name)
                for _ = 1, 3000 do
                    if Sdk:Last(name) then return true end
                    coroutine.yield()
                end
                return false
            end
            Sdk:Login()
            print("login " .. tostring(wait("OnLoginSuccess")))
            Sdk:BuyTestItem("T-QR-1")
            for _ = 1, 200 do coroutine.yield() end
            local finish = Engine.SceneObject.Find("FinishPayButton")
            if finish then finish:GetComponent("Button").OnClick:Invoke() end
            print("pay " .. tostring(wait("onPayOthers")))
            Shell.ChannelModule.exchangeGiftCode("VAMT-GIFT")
            print("gift " .. tostring(wait("onExchangeGiftCodeFinish") and Sdk:Last("onExchangeGiftCodeFinish")[1]))
            """, "--sdk", "pc", "--server", server.BaseUri.AbsoluteUri);
        await done.CancelAsync();
        await confirming;

        Assert.Equal(["login true", "pay true", "gift 0"], paid.Output.Where(line => line.Split(' ')[0] is "login" or "pay" or "gift"));
        Assert.Contains("zorvPayResult", server.Monitor.Actions);
        string events = string.Join('\n', server.Reporting!.Events().Select(e => e.ToJsonString()));
        Assert.Contains("zorv.login.success", events, StringComparison.Ordinal);
    }

    [Fact]
    public async Task TheConsentsAnswerOnAFirstRunReachesTheScriptsOnceTheyAreLoaded()
    {
        // The consent is given while the SDK starts, before the Lua state exists.
        ClientRun run = await ClientRun.Expecting(Scenario.NoTrackers).StartAsync(_folder, "print('started')", "--sdk", "pc");

        Assert.Equal(0, run.ExitCode);
        int heard = run.Output.IndexOf("Sdk:onZorvGenericCallBack(0, privacyUpdate, )");
        Assert.True(heard >= 0 && heard < run.Output.IndexOf("started"), string.Join('\n', run.Output));
        string log = string.Concat(Directory.GetFiles(Path.Combine(_folder["user"], "logs", "Client")).Select(File.ReadAllText));
        Assert.DoesNotContain("m_Lua is nil", log, StringComparison.Ordinal);
    }

    [Fact]
    public async Task TheGameConfigurationRequestCarriesTheMonitorsInstallAndRunIds()
    {
        await using var server = await Scenario.SdkServerAsync();

        ClientRun run = await NextStart.StartAsync(_folder, "print('started')", "--sdk", "pc", "--server",
            server.BaseUri.AbsoluteUri);

        Assert.Equal(0, run.ExitCode);
        RecordedRequest request = Assert.Single(server.Requests.Matching("/getGameConfig"));
        var ext = System.Text.Json.Nodes.JsonNode.Parse(
            System.Text.Json.Nodes.JsonNode.Parse(request.BodyText)!["ext"]!.GetValue<string>())!;
        string preferences = File.ReadAllText(Path.Combine(_folder["user"], "preferences.json"));
        string gid = ext["gid"]!.GetValue<string>();
        Assert.True(Guid.TryParse(gid, out _), request.BodyText);
        Assert.Contains(gid, preferences, StringComparison.Ordinal);
        Assert.True(Guid.TryParse(ext["sid"]!.GetValue<string>(), out _), request.BodyText);
        Assert.NotEqual(gid, ext["sid"]!.GetValue<string>());
    }
}
