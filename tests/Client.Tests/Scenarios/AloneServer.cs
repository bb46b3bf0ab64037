using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>
/// The stand-in server started alone, by its own command, as a child process; it is stopped when disposed.
/// </summary>
internal sealed class AloneServer : IAsyncDisposable
{
    private readonly Process _process;
    private readonly HttpClient _http = new();

    private AloneServer(Process process, Uri address)
    {
        _process = process;
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>Starts "Vamtquist.StandIns.ServerHost.dll" with these options and a free port.</summary>
    public static async Task<AloneServer> StartAsync(params string[] options)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Vamtquist.StandIns.ServerHost.dll"));
        foreach (string option in (string[])[.. options, "--port", "0"])
        {
            start.ArgumentList.Add(option);
        }

        var process = Process.Start(start)!;
        using var cancel = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        string? first = await process.StandardOutput.ReadLineAsync(cancel.Token);
        if (first is null || !Uri.TryCreate(first, UriKind.Absolute, out var address))
        {
            string errors = await process.StandardError.ReadToEndAsync(cancel.Token);
            process.Dispose();
            throw new InvalidOperationException("the server did not start: " + errors);
        }

        return new AloneServer(process, address);
    }

    /// <summary>Plays the phone on the newest QR code: "scan", "confirm" or "expire"; false while there is none.</summary>
    public async Task<bool> PhoneAsync(string action)
    {
        using var reply = await _http.GetAsync(new Uri(Address, "sdk-phone/" + action));
        return reply.IsSuccessStatusCode;
    }

    /// <summary>What the signed services took so far.</summary>
    public async Task<JsonObject> AcceptedAsync() =>
        JsonNode.Parse(await _http.GetStringAsync(new Uri(Address, "_control/accepted")))!.AsObject();

    /// <summary>Tells the server to fail requests under a path, as "/_control/faults" takes it ("stall=30&amp;times=1").</summary>
    public async Task FailAsync(string prefix, string fault)
    {
        using var reply = await _http.PostAsync(new Uri(Address, "_control/faults?prefix=" + Uri.EscapeDataString(prefix) + "&" + fault), null);
        reply.EnsureSuccessStatusCode();
    }

    /// <summary>The requests the server has had, as its log gives them.</summary>
    public async Task<JsonArray> RequestsAsync() =>
        JsonNode.Parse(await _http.GetStringAsync(new Uri(Address, "_control/requests")))!.AsArray();

    /// <summary>
    /// Runs the client against this server with a script that logs in with a QR code, which the phone confirms as
    /// soon as there is one; the run must end logged in.
    /// </summary>
    public async Task<ClientRun> LogInAsync(TempFolder folder, ClientLaunch launch, params string[] arguments)
    {
        using var done = new CancellationTokenSource();
        Task confirming = Task.Run(async () =>
        {
            while (!done.IsCancellationRequested)
            {
                await PhoneAsync("confirm");
                await Task.Delay(100);
            }
        });
        var run = await ClientRun.Expecting(Scenario.NoTrackers).StartAsync(launch, folder, LoginScript, ["--sdk", "pc", "--server", Address.AbsoluteUri, .. arguments]);
        await done.CancelAsync();
        await confirming;

        Assert.True(run.Output[^1] == "login true", string.Join('\n', run.Output));
        return run;
    }

    // Frames go as fast as the machine allows while a request waits, so the wait is on the outcome, not a count.
    private const string LoginScript = """
        Sdk:Login()
        for _ = 1, 200000 do
            if Sdk:Last("OnLoginSuccess") or Sdk:Last("OnLoginFail") then break end
            coroutine.yield()
        end
        for _ = 1, 100 do coroutine.yield() end
        print("login " .. tostring(Sdk:Last("OnLoginSuccess") ~= nil))
        """;

    public async ValueTask DisposeAsync()
    {
        _http.Dispose();
        if (!_process.HasExited)
        {
            _process.Kill();
            await _process.WaitForExitAsync();
        }

        _process.Dispose();
    }
}
