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
