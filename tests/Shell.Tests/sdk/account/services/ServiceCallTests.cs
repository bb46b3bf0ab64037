/*
 * Exercises the SDK's service calls over real HTTP against the in-process server: game
 * configuration, DNS over HTTP and gift codes. A test first adjusts the configuration or maps a
 * reply, then starts a call, and Settle runs frames until the requests end and their callbacks
 * have run. Results are read from callbacks, managers, saved preferences and the traces that the
 * rig collects.
 */
using ZorvSDK3;
using HttpClient = ZorvSDK3.HttpClient;

namespace Vamtquist.Tests.Sdk.Services;

[Collection("SdkServices")]
public sealed class ServiceCallTests : IDisposable
{
    private readonly SdkServiceRig _rig = SdkServiceRig.Start();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_signed_game_configuration_is_accepted_kept_and_cached()
    {
        // Emptied first, so the login types checked below can only come from the reply.
        GameConfigManager.Instance.gameConfig = null;
        GameConfigPresenter.GetGameConfig();
        _rig.Settle();

        Assert.Equal(["qrCode", "channel"], GameConfigManager.Instance.gameConfig?.loginType);
        Assert.Contains("\"appName\":\"Vamtquist\"", Preferences.GetString(GameConfigPresenter.PrefKey));
        Assert.Contains("zorvGetGameConfigResult:0", _rig.Traces);
    }

    [Fact]
    public void A_refused_configuration_changes_neither_memory_nor_the_cached_copy()
    {
        var kept = new GameConfig { appName = "kept" };
        GameConfigManager.Instance.gameConfig = kept;
        Preferences.SetString(GameConfigPresenter.PrefKey, "cached");
        // Only the client's key changes; the server still holds the rig's key, so the request's
        // signature no longer matches and is refused.
        _rig.Config.SetValue("ZorvAppKey", "a-wrong-key");

        GameConfigPresenter.GetGameConfig();
        _rig.Settle();

        // Compares the reference, so even an equal configuration put in its place would fail.
        Assert.Same(kept, GameConfigManager.Instance.gameConfig);
        Assert.Equal("cached", Preferences.GetString(GameConfigPresenter.PrefKey));
        Assert.Contains("zorvGetGameConfigResult:1", _rig.Traces);
    }

    [Fact]
    public void An_unreachable_host_is_resolved_over_http_dns_and_then_reached_by_address()
    {
        string port = _rig.Server.BaseUri.Port.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _rig.Config.SetValue("ZorvAuthUrl", $"http://sdk-host.invalid:{port}");
        _rig.Config.SetValue("httpDnsProvider", "google");
        _rig.Config.SetValue("httpDnsUrl", _rig.Server.At("dns/google").AbsoluteUri);
        ZorvSDK3.GetIPAddressPresenter.Instance.GetIPAddress();
        _rig.Settle();

        Assert.Equal(["127.0.0.1"], HttpClient.DnsResolveCache["sdk-host.invalid"]);
        Assert.Contains("zorvDNSResolveResult:0", _rig.Traces);
        Assert.Contains("zorvIPAccessResult:0", _rig.Traces);
        var byAddress = _rig.Server.Requests.Snapshot().Last(r => r.Path == "/getIpAddress");
        // The request goes to the address but must still name the original host. The header may
        // carry a port, so only the part before the colon is compared.
        Assert.Equal("sdk-host.invalid", byAddress.Header("Host")?.Split(':')[0]);
    }

    /// <summary>
    /// In DNS answers type 5 is an alias and type 1 an IPv4 address, so the first case keeps only
    /// 10.0.0.7. A failure status passes on the service's own code and comment, while unreadable
    /// text becomes the general network error.
    /// </summary>
    [Theory]
    [InlineData("""{"Status":0,"Answer":[{"type":5,"data":"alias.example."},{"type":1,"data":"10.0.0.7"}]}""", "10.0.0.7")]
    [InlineData("""{"Status":3,"Comment":"NXDOMAIN"}""", "fail 3 NXDOMAIN")]
    [InlineData("not json", "fail -1001 Network error")]
    public void Google_replies_give_only_addresses_or_the_services_own_failure(string body, string expected)
    {
        _rig.Config.SetValue("httpDnsProvider", "google");
        _rig.Server.Routes.Map("GET", "/dns/test", context => Microsoft.AspNetCore.Http.HttpResponseWritingExtensions.WriteAsync(context.Response, body));
        _rig.Config.SetValue("httpDnsUrl", _rig.Server.At("dns/test").AbsoluteUri);
        string result = "";
        DNSResolvePresenter.Instance.DnsResolve("h.example", "", "", ips => result = string.Join(",", ips),
            (code, msg) => result = $"fail {code} {msg}");
        _rig.Settle();

        Assert.Equal(expected, result);
    }

    [Fact]
    public void A_tencent_reply_drops_empty_pieces_and_an_unknown_provider_fails_at_once()
    {
        _rig.Config.SetValue("httpDnsProvider", "tencent");
        // The empty middle entry leaves an empty piece in the server's reply, which must not
        // become an address.
        _rig.Server.AccountSdk.DnsAddresses = ["10.0.0.1", "", "10.0.0.2"];
        _rig.Config.SetValue("httpDnsUrl", _rig.Server.At("dns/tencent").AbsoluteUri);
        string result = "";
        DNSResolvePresenter.Instance.DnsResolve("h.example", "", "", ips => result = string.Join(",", ips), (_, _) => { });
        _rig.Settle();
        Assert.Equal("10.0.0.1,10.0.0.2", result);

        _rig.Config.SetValue("httpDnsProvider", "other");
        DNSResolvePresenter.Instance.DnsResolve("h.example", "", "", _ => { }, (code, msg) => result = $"{code} {msg}");
        // No Settle comes before this check: an unknown provider calls the failure callback before
        // DnsResolve returns.
        Assert.Equal("9999 httpDnsProvider is not found in config", result);
    }

    /// <summary>
    /// A null reply keeps the server's own gift route. The last case answers with an empty object,
    /// and the missing code must count as failure 9999 and not as a default of zero, meaning
    /// success.
    /// </summary>
    [Theory]
    [InlineData(Vamtquist.StandIns.Server.AccountSdkService.GiftCodeThatWorks, null, "props 1 m-1")]
    [InlineData("WRONG", null, "fail 1 invalid gift code")]
    [InlineData("ANY", "{}", "fail 9999 Other error")]
    public void A_gift_check_without_a_code_in_its_reply_fails_rather_than_succeeds(string cdkey, string? reply, string expected)
    {
        if (reply is not null)
        {
            _rig.Server.Routes.Map("POST", "/push/gift/check", context =>
                Microsoft.AspNetCore.Http.HttpResponseWritingExtensions.WriteAsync(context.Response, reply));
        }

        string result = "";
        ExChangeGiftPresenter.Instance.CheckGiftCode(new GiftCodeInfo { Cdkey = cdkey },
            (props, mailId, _) => result = $"props {props.Count} {mailId}", (code, msg) => result = $"fail {code} {msg}");
        _rig.Settle();

        Assert.Equal(expected, result);
    }

    [Fact]
    public void By_address_only_the_host_is_replaced()
    {
        // The host name also occurs twice in the query, so a plain text replacement would damage
        // the parameters. The scheme and port stay too.
        Assert.Equal("https://10.0.0.1:8443/p?host=api.example&h=api.example",
            DNSHttpClient.WithHost("https://api.example:8443/p?host=api.example&h=api.example", "10.0.0.1"));
    }
}
