/*
 * Places orders through OrderService against the rig's local server and checks requests, callbacks
 * and traces. Order is the shared entry: it notes each outcome in _results and can leave out the
 * failure callback, which changes how a limit is handled. IsPaying is static and blocks a further
 * order for a while, so tests that place several orders set it themselves.
 */
using Vamtquist.Tests.Foundation;
using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Services;

[Collection("SdkServices")]
public sealed class OrderServiceTests : IDisposable
{
    private readonly SdkServiceRig _rig = SdkServiceRig.Start();
    private readonly List<string> _results = [];

    public void Dispose() => _rig.Dispose();

    private static PayInfo Pay(string product) => new() { ProductId = product, GameTradeNo = "G-1", PayAmount = 6, Uid = "u" };

    private void Order(string product, bool withFailCallback = true) =>
        OrderService.CreateOrder("pc_velto", "7", "chApp", Pay(product),
            (_, response) => _results.Add("ok " + response.GetTradeNo()?[..1]), "{\"a\":1}",
            withFailCallback ? (_, result) => _results.Add($"fail {result.Code} {result.ChannelCode}") : null);

    [Fact]
    public void A_signed_order_is_created_and_carries_the_language_in_its_custom_information()
    {
        Order("gem_60");
        _rig.Settle();

        Assert.Equal(["ok Z"], _results);
        var request = _rig.Server.Requests.Matching("/pay/create-order/pc_velto/1001").Single();
        Assert.Contains("zorvLanguage", request.QueryValue("zorvCustomInfo"), StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_order_within_five_seconds_of_an_unanswered_one_is_refused()
    {
        using var time = new ManualTime(new DateTime(2026, 3, 1, 10, 0, 0));
        // Starts from a state with no order in progress, so the first order is sure to go out.
        OrderService.IsPaying = false;
        Order("gem_60");
        time.Advance(TimeSpan.FromMilliseconds(4999));
        // Marks the first order as still unanswered, whatever has come back by now. At 4999 ms the
        // next order is refused, and 2 ms later, at 5001, the third is let through, which makes
        // two requests out of three.
        OrderService.IsPaying = true;
        Order("gem_60");
        time.Advance(TimeSpan.FromMilliseconds(2));
        Order("gem_60");
        _rig.Settle();

        Assert.Equal(2, _rig.Server.Requests.Matching("/pay/create-order/").Count);
    }

    [Fact]
    public void A_recharge_limit_opens_its_notice_unless_the_caller_handles_the_failure()
    {
        Order("limit19");
        _rig.Settle();
        // The caller gets the SDK's code 2010 for the limit, with the server's own -19 beside it
        // as channel code.
        Assert.Equal(["fail 2010 -19"], _results);

        // The caller's own failure handling ends the order in progress, so the next one may go at once.
        OrderService.IsPaying = false;
        Order("limit18", withFailCallback: false);
        _rig.Settle();
        Assert.Equal(["LimitRecharge"], WinManager.Instance.LoadedWindows);
    }

    [Fact]
    public void A_numeric_code_is_an_unreadable_reply_that_fails_the_payment()
    {
        // The code comes as a JSON number here, and the reply is treated as unreadable even though
        // 0 looks like success.
        _rig.Server.Routes.MapPrefix("GET", "/pay/create-order/", context =>
            Microsoft.AspNetCore.Http.HttpResponseWritingExtensions.WriteAsync(context.Response, "{\"code\":0}"));
        Order("gem_60");
        _rig.Settle();

        // Neither callback runs, although both were passed; the failure shows only in the trace
        // and in IsPaying, which is released for the next order.
        Assert.Empty(_results);
        Assert.Contains("zorvCreateOrderResult:1", _rig.Traces);
        Assert.False(OrderService.IsPaying);
    }

    [Fact]
    public void The_launchers_ad_channel_goes_on_the_order_and_the_login_ticket_over_the_configured_one()
    {
        _rig.Config.Set("ZorvAdChannelId", "configured-ad");
        // Both sources are filled, so the result shows which one wins: the launcher's value
        // replaces the configured one.
        OlvadLauncherInfo.Instance = new OlvadLauncherInfo { adstype = "launcher-ad" };
        Order("gem_60");
        _rig.Settle();
        string ticket = AuthService.Instance.GetAuthInfo("t", "u", "n", null);

        var request = _rig.Server.Requests.Matching("/pay/create-order/").Single();
        Assert.Equal("launcher-ad", request.QueryValue("adChannelId"));
        // The ticket is Base64 over JSON text, so it is decoded before the channel is looked for.
        Assert.Contains("\"adChannelId\":\"launcher-ad\"", System.Text.Encoding.UTF8.GetString(Convert.FromBase64String(ticket)), StringComparison.Ordinal);
    }
}
