/*
 * Feeds raw result messages to the SDK receiver, as the phone side would send them, and checks
 * what reaches Lua. Bad input must end as a log line and must not stop later messages. Each test
 * starts the road, sends its messages, and runs frames so that they are delivered before SdkCalls
 * and the log are read.
 */
using Vamtquist.StandIns.Phone;

namespace Vamtquist.Tests.Sdk;

public sealed class ReceiverInputTests : IDisposable
{
    private readonly SdkRoad _road = new();

    public void Dispose() => _road.Dispose();

    /// <summary>
    /// The cases include text that is not JSON, an array in place of an object, cut-off JSON,
    /// missing fields, a code that is not a number, empty text and a method name nobody handles.
    /// </summary>
    [Theory]
    [InlineData("OnPaySuccess", "not json")]
    [InlineData("OnPaySuccess", "[1,2]")]
    [InlineData("OnPaySuccess", """{"code":70000}""")]
    [InlineData("OnPayFail", """{"code":"two"}""")]
    [InlineData("OnLoginFail", """{"msg":"no code"}""")]
    [InlineData("OnLoginFail", "{\"code\":1,")]
    [InlineData("OnExchangeGiftCodeFail", "")]
    [InlineData("OnShareSV2Success", """{"channel":"wx"}""")]
    [InlineData("OnZorvGenericCallBack", """{"methodName":"m"}""")]
    [InlineData("OnGetRoleNamesSortByWeightSuccess", "{}")]
    [InlineData("NoSuchResult", "{}")]
    [InlineData("OnSetStatFail", "{}")]
    public void A_malformed_or_unknown_message_is_logged_and_reaches_no_lua_function(string method, string text)
    {
        _road.Start();
        // Counted after start-up, so warnings logged on the way there do not pass for the one
        // expected here.
        int warnings = _road.Log.OfKind(LogKind.Warning).Count;

        ZorvSdkStandIn.Send(method, text);
        _road.Frames(2);

        Assert.Empty(_road.SdkCalls);
        Assert.Empty(_road.Log.OfKind(LogKind.Error));
        Assert.Empty(_road.Log.OfKind(LogKind.Exception));
        // Empty text is excused from the warning; it still must not reach Lua.
        Assert.True(_road.Log.OfKind(LogKind.Warning).Count > warnings || text.Length == 0);
    }

    /// <summary>
    /// An absent field and a null one are treated alike and give 9999 and "Other error". Types are
    /// converted as well: the text "2000" arrives as an integer and the number 5 as text.
    /// </summary>
    [Theory]
    [InlineData("{}", "onExchangeGiftCodeFinish(9999:integer|Other error:nil)")]
    [InlineData("""{"code":null,"msg":null}""", "onExchangeGiftCodeFinish(9999:integer|Other error:nil)")]
    [InlineData("""{"code":"2000","msg":5}""", "onExchangeGiftCodeFinish(2000:integer|5:nil)")]
    public void A_gift_code_failure_fills_in_what_its_text_leaves_out(string text, string expected)
    {
        _road.Start();

        ZorvSdkStandIn.Send("OnExchangeGiftCodeFail", text);
        _road.Frames(2);

        Assert.Equal([expected], _road.SdkCalls);
    }

    [Fact]
    public void A_generic_result_goes_to_the_delegate_kept_under_its_method_name_and_otherwise_to_lua()
    {
        _road.Start();
        var heard = new List<string>();
        // Keeps the delegate under the name "m", so only a result naming that method is routed to
        // it.
        ZorvSDK3.ZorvSDK.Instance.CallZorvMethod("m", [], (code, result) => heard.Add($"{code}:{result}"));

        ZorvSdkStandIn.Send("OnZorvGenericCallBack", """{"methodName":"m","code":1,"result":"r"}""");
        ZorvSdkStandIn.Send("OnZorvGenericCallBack", """{"methodName":"other","code":2,"result":"s"}""");
        // With no method name there is no delegate to find, so the result goes to Lua with an
        // empty name.
        ZorvSdkStandIn.Send("OnZorvGenericCallBack", """{"code":3,"result":"t"}""");
        _road.Frames(2);

        Assert.Equal(["1:r"], heard);
        Assert.Equal(["onZorvGenericCallBack(2:integer|other:nil|s:nil)", "onZorvGenericCallBack(3:integer|:nil|t:nil)"],
            _road.SdkCalls);
    }

    [Fact]
    public void An_error_inside_a_lua_relay_is_logged_and_the_next_result_still_arrives()
    {
        _road.Start();
        // Replaces the recording function with one that raises, so the failed pay adds nothing to
        // SdkCalls and the single entry below must be the cancel.
        _road.Lua.DoString("function Sdk:onPayFail() error('script broke') end");

        ZorvSdkStandIn.Send("OnPayFail", """{"code":2000}""");
        ZorvSdkStandIn.Send("OnPayCancel", """{"code":2100}""");
        // Both messages are already waiting, so the cancel arrives only if the error in the first
        // relay is contained.
        _road.Frames(2);

        Assert.Single(_road.Log.OfKind(LogKind.Exception));
        Assert.Single(_road.SdkCalls);
        Assert.StartsWith("onPayCancel(1:integer|", _road.SdkCalls[0]);
    }
}
