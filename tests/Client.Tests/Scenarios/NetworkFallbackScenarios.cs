using System.Text.Json.Nodes;

namespace Vamtquist.Tests.Client.Scenarios;

/// <summary>The account SDK's ways around a service host that cannot be reached by name, with a provider set.</summary>
public sealed class NetworkFallbackScenarios : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task AHostWithoutANameIsReachedByTheAddressesTheHttpDnsProviderGives()
    {
        await using var server = await AloneServer.StartAsync("--content", Scenario.ContentFolder());
        const string Unnamed = "vamtquist-qr.invalid";

        await server.LogInAsync(_folder, new ClientLaunch(),
            [.. WithGoogleDns(server), "--set", $"ZorvSDK.ZorvQrCodeUrl=http://{Unnamed}:{server.Address.Port}"]);

        var requests = await server.RequestsAsync();
        Assert.Contains(requests, r => Path(r) == "/dns/google" && Query(r).Contains("name=vamtquist-qr.invalid", StringComparison.Ordinal));
        var generated = Assert.Single(requests, r => Path(r) == "/account/qrcode/gen");
        Assert.Equal(Unnamed, generated!["headers"]!["Host"]!.GetValue<string>());
    }

    [Fact]
    public async Task ARequestThatTimesOutGoesOnByAddressAndTheLoginStillEnds()
    {
        await using var server = await AloneServer.StartAsync("--content", Scenario.ContentFolder());
        await server.FailAsync("/account/qrcode/gen", "stall=60&times=1");

        await server.LogInAsync(_folder, new ClientLaunch(), WithGoogleDns(server));

        var requests = await server.RequestsAsync();
        Assert.Equal(2, requests.Count(r => Path(r) == "/account/qrcode/gen"));
        Assert.Contains(requests, r => Path(r) == "/dns/google");
    }

    private static string[] WithGoogleDns(AloneServer server) =>
        ["--set", "ZorvSDK.httpDnsProvider=google", "--set", $"ZorvSDK.httpDnsUrl={server.Address}dns/google"];

    private static string Path(JsonNode? request) => request!["path"]!.GetValue<string>();

    private static string Query(JsonNode? request) => request!["query"]!.GetValue<string>();
}
