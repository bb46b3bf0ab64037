/*
 * Covers how payment, login and init results become events: the id is joined from the kind, the
 * outcome, the code and the channel, and eventVal carries the milliseconds since the matching
 * start call. A result call ends its stopwatch, so a second result without a new start reports 0.
 * The last run lets the queued batch reach the service before the events are read.
 */
using tarselsdk;

namespace Vamtquist.Shell.Tests.Sdk.Reporting.Core;

public sealed class ResultTests : ReportingHarness
{
    [Fact]
    public async Task Pay_and_login_results_carry_their_stopwatch_and_build_their_ids_from_code_and_channel()
    {
        StartSdk();
        QSDK.onPay();
        Clock.Advance(TimeSpan.FromMilliseconds(1500));
        QSDK.OnPayFail(new PayInfo(), new PayResult { Code = -2, ChannelCode = "1001" });
        // The first failure used up the 1500 ms, so this one reports 0. Code 0 stays in the id,
        // but the empty channel adds no segment: "zorv_pay/fail/0".
        QSDK.OnPayFail(new PayInfo(), new PayResult { Code = 0, ChannelCode = "" });
        // Success needs neither an order nor a result, so both may be null.
        QSDK.OnPaySuccess(null, null);
        QSDK.login();
        Clock.Advance(TimeSpan.FromMilliseconds(700));
        QSDK.onLoginFail(1100, "no", null);
        QSDK.onInitFail(1000, "bad", "7");
        await RunFor(11);

        var fail = Assert.Single(EventsWith("eventId", "zorv_pay/fail/-2/1001"));
        Assert.Equal(1500, fail["EventBody"]!["eventVal"]!.GetValue<int>());
        Assert.Equal(0, Assert.Single(EventsWith("eventId", "zorv_pay/fail/0"))["EventBody"]!["eventVal"]!.GetValue<int>());
        Assert.Equal(0, Assert.Single(EventsWith("eventId", "zorv_pay/success"))["EventBody"]!["eventVal"]!.GetValue<int>());
        var login = Assert.Single(EventsWith("eventId", "zorv_login/fail/1100"))["EventBody"]!;
        Assert.Equal((700L, 1100, "no"), (login["eventVal"]!.GetValue<long>(), login["code"]!.GetValue<int>(), login["msg"]!.GetValue<string>()));
        Assert.Single(EventsWith("eventId", "zorv_init/fail/1000/7"));
    }

    [Fact]
    public async Task A_result_that_cannot_be_read_is_logged_under_its_label_after_its_stopwatch_was_reset()
    {
        StartSdk();
        QSDK.onPay();
        Clock.Advance(TimeSpan.FromSeconds(2));
        // The null result makes the call fail, yet the two seconds must be cleared by then;
        // otherwise they would turn up in the cancel event, which is expected to report 0.
        QSDK.OnPayFail(new PayInfo(), null);
        QSDK.onPayOthers(new PayInfo(), new PayResult());
        QSDK.OnPayCancel(null, null);
        await RunFor(11);

        var errors = Logged.Lines("Error");
        Assert.Contains(errors, line => line.StartsWith("QSDK.OnPayFail():", StringComparison.Ordinal));
        Assert.Contains(errors, line => line.StartsWith("QSDK.onPayOthers():", StringComparison.Ordinal));
        Assert.Equal(0, Assert.Single(EventsWith("eventId", "zorv_pay/cancel"))["EventBody"]!["eventVal"]!.GetValue<int>());
    }
}
