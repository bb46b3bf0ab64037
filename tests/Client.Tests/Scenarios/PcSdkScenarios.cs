using Vamtquist.StandIns.Server;

namespace Vamtquist.Tests.Client.Scenarios;

public sealed class PcSdkScenarios : IDisposable
{
    // The test channel has none of the phone platforms' trackers; the back end warns of each event it cannot send.
    private static readonly string[] NoTrackers =
        ["Channel dont have firebaseCustomEvent Function", "Channel dont have appsflyerCustomEvent Function"];

    // The stand-in browser agrees at once, before the scripts' state exists, so the consent's generic result finds
    // no Lua to hear it: only a first start, which asks for consent, declares that line.
    private static readonly ClientRun.Launch FirstStart =
        ClientRun.Expecting([.. NoTrackers, "Call ERR ?? m_Lua is nil !! func=Sdk:onZorvGenericCallBack"]);

    private static readonly ClientRun.Launch NextStart = ClientRun.Expecting(NoTrackers);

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
        await using var server = await SdkServerAsync();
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
            Assert.DoesNotContain(new ZorvSDK3.ZorvSDKConfig().ZorvAppKey, text, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task AnExpiredQrCodeIsReportedWithTheFactsOfThePhoneThatScannedIt()
    {
        await using var server = await SdkServerAsync();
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
        await using var server = await SdkServerAsync();

        ClientRun shown = await FirstStart.StartAsync(_folder, """
            Sdk:Login()
            for _ = 1, 60 do coroutine.yield() end
            print("shown")
            """, "--sdk", "pc", "--server", server.BaseUri.AbsoluteUri, "--screenshot", _folder["qr.png"]);

        Assert.Equal("shown", shown.Output[^1]);
        string? payload = QrReader.Decode(Vamtquist.Engine.Texture.Decode(File.ReadAllBytes(_folder["qr.png"]), "screen"));
        Assert.NotNull(payload);
        Assert.Contains(server.AccountSdk.Codes, code => payload.Contains(code, StringComparison.Ordinal));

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

    /// <summary>A server of the built content that checks the SDK's signatures and the monitor's.</summary>
    private static async Task<StandInServer> SdkServerAsync()
    {
        string content = ContentFolder();
        var server = await StandInServer.StartAsync(new StandInServerOptions
        {
            ContentFolder = content,
            PatchFolder = content,
            ReportingSalt = "vamtquist-sample-salt",
        });
        server.AccountSdk.AppKey = new ZorvSDK3.ZorvSDKConfig().ZorvAppKey;
        server.Monitor.AppKey = server.AccountSdk.AppKey;
        return server;
    }

    private static string ContentFolder()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Bundles")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("no built content");
    }
}
