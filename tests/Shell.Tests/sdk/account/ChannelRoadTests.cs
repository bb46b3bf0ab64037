using Vamtquist.StandIns.Phone;

namespace Vamtquist.Tests.Sdk;

public sealed class ChannelRoadTests : IDisposable
{
    private readonly SdkRoad _road = new();

    public void Dispose() => _road.Dispose();

    [Fact]
    public void Start_up_waits_for_the_init_answer_and_then_reads_the_channel_and_reports_the_launch()
    {
        var init = ChannelModule.Init();
        // An iterator runs nothing until it is moved. This one move takes it to its first yield,
        // where the answer is still outstanding.
        init.MoveNext();

        Assert.False(ChannelModule.CheckInited());
        _road.Frames(2);

        Assert.True(ChannelModule.CheckInited());
        Assert.Equal("vamtquist_android", ChannelModule._ChannelID);
        Assert.Contains("ZorvSDKVennixWrapper.setCallback()", _road.Phone.Calls);
        Assert.Contains("""ZorvSDKVennixWrapper.callZorvMethod("firebaseCustomEvent", "{"eventType":"app_launch"}", "firebaseCustomEvent")""",
            _road.Phone.Calls);
        Assert.Contains("""ZorvSDKVennixWrapper.callZorvMethod("appsflyerCustomEvent", "{"eventType":"af_app_launch"}", "appsflyerCustomEvent")""",
            _road.Phone.Calls);
    }

    [Fact]
    public void With_the_sdk_off_start_up_goes_on_at_once_and_nothing_reaches_the_sdk()
    {
        SdkGameHooks.EnableSDK = () => false;
        // Checked before Start: with the SDK disabled there is no answer to wait for, so the
        // module counts as initialised from the outset.
        Assert.True(ChannelModule.CheckInited());
        _road.Start();

        // A reporting call that would otherwise go to the SDK; the empty call list below covers it
        // together with start-up and GetDeviceId.
        ChannelModule.RecordStartCDN();

        Assert.Equal("inner", ChannelModule._ChannelID);
        Assert.NotNull(SceneObject.Find(ChannelModule.ObjectName));
        Assert.Equal("", ChannelModule.GetDeviceId());
        Assert.Empty(_road.Phone.Calls);
    }

    [Fact]
    public void A_login_reaches_lua_with_the_ticket_and_then_the_account_type()
    {
        _road.Start();

        ChannelModule.Login([]);
        _road.Frames(3);

        string ticket = _road.Phone.ZorvSdk.Ticket;
        Assert.True(ChannelModule._IsChannelLogin);
        Assert.Equal(ticket, ChannelModule._AuthInfo);
        Assert.Equal(2, _road.SdkCalls.Count);
        // Each recorded argument is followed by its Lua number kind. The 1 is an integer, and nil
        // beside the ticket only says that it is text, not that it is missing.
        Assert.Equal($"OnLoginSuccess(1:integer|{ticket}:nil)", _road.SdkCalls[0]);
        Assert.StartsWith("OnGetAccountSuccess(3:nil|{\"code\":0,", _road.SdkCalls[1]);
        // The search for the two later calls begins at the login, so the channel id read during
        // start-up cannot satisfy the order check.
        int login = IndexOf("ZorvSDKVennixWrapper.login(\"{}\")");
        Assert.True(IndexOf("ZorvSDKVennixWrapper.getChannelId()", login) < IndexOf("ZorvSDKVennixWrapper.getAccountInfo()", login));
    }

    [Theory]
    [InlineData(SdkOutcome.Fail, "OnLoginFail(1100:integer|Login failed:nil|40001:nil)")]
    [InlineData(SdkOutcome.Cancel, "OnLoginCancel(1:integer|:nil)")]
    public void A_refused_login_reaches_its_own_lua_function_and_leaves_the_player_logged_out(SdkOutcome outcome, string expected)
    {
        _road.Start();
        _road.Phone.ZorvSdk.Login = outcome;
        // Set beforehand so that the false at the end proves the refusal cleared it, and not
        // merely that nobody had set it.
        ChannelModule._IsChannelLogin = true;

        ChannelModule.Login([]);
        _road.Frames(3);

        Assert.Equal([expected], _road.SdkCalls);
        Assert.False(ChannelModule._IsChannelLogin);
        Assert.Equal("", ChannelModule._AuthInfo);
    }

    /// <summary>
    /// The number Lua gets first is 1 for all three outcomes. What tells them apart is the function
    /// called and the code inside the JSON: 0, 2000 or 2100.
    /// </summary>
    [Theory]
    [InlineData(SdkOutcome.Succeed, "onPaySuccess",
        """{"code":"0","msg":"","gameTradeNo":"T-42","zorvTradeNo":"Z000001","channelCode":"","channelMsg":""}""")]
    [InlineData(SdkOutcome.Fail, "onPayFail",
        """{"code":"2000","msg":"Pay failed","gameTradeNo":"T-42","zorvTradeNo":"Z000001","channelCode":"","channelMsg":""}""")]
    [InlineData(SdkOutcome.Cancel, "onPayCancel",
        """{"code":"2100","msg":"Pay canceled","gameTradeNo":"T-42","zorvTradeNo":"Z000001","channelCode":"","channelMsg":""}""")]
    public void A_pay_result_reaches_lua_as_1_and_the_exact_result_json(SdkOutcome outcome, string function, string json)
    {
        _road.Start();
        _road.Phone.ZorvSdk.Pay = outcome;

        Buy("T-42", quantity: 3);
        _road.Frames(3);

        Assert.Equal([$"{function}(1:integer|{json}:nil)"], _road.SdkCalls);
    }

    [Fact]
    public void A_pay_sends_the_request_in_the_sdk_key_order_with_a_quantity_of_1()
    {
        _road.Start();

        // Three pieces at 6 are passed with a total of 18, yet the request below carries a
        // payAmount of 6 and a productQuantity of 1.
        Buy("T-7", quantity: 3);

        Assert.Contains("ZorvSDKVennixWrapper.pay(\"{\"uid\":\"10001\",\"productId\":\"gem_60\",\"productName\":\"60 Gems\","
            + "\"productDesc\":\"\",\"payAmount\":6,\"currencyName\":\"CNY\",\"roleId\":\"77\",\"roleName\":\"艾拉\","
            + "\"roleLevel\":12,\"roleVipLevel\":2,\"serverId\":\"3\",\"zoneId\":\"1\",\"partyName\":\"\","
            + "\"virtualCurrencyBalance\":\"100\",\"customInfo\":\"\",\"gameTradeNo\":\"T-7\",\"gameCallbackUrl\":\"\","
            + "\"productQuantity\":1,\"additionalParams\":\"\"}\")", _road.Phone.Calls);
    }

    [Fact]
    public void On_the_test_channel_each_pay_first_names_the_configured_sandbox_notify_address()
    {
        // Adds the sandbox host to the test configuration. The source must be in place before
        // LoadConfig reads it, and both come before start-up.
        GameEnv.AppConfigSource = () => Vamtquist.Tests.Core.Config.GameEnvTests.Base.Replace("AppNum = 7\n", "AppNum = 7\nSandBoxHost = sandbox.test\n",
            StringComparison.Ordinal);
        GameEnv.LoadConfig();
        _road.Start();
        // Changed only after start-up, so the pay has to ask for the channel id afresh; the first
        // call checked below is that question.
        _road.Phone.ZorvSdk.ChannelId = "zorvtest";
        // Marks where start-up ended, so that calls[0] below is the first call made by the pay
        // itself.
        int before = _road.Phone.Calls.Count;

        Buy("T-1", quantity: 1);

        // Drops the lookups of the Java instance, which would otherwise shift the positions of the
        // calls being checked.
        var calls = _road.Phone.Calls.Skip(before).Where(c => !c.Contains("getInstance", StringComparison.Ordinal)).ToList();
        Assert.Equal("ZorvSDKVennixWrapper.getChannelId()", calls[0]);
        Assert.Equal("ZorvSDKVennixWrapper.setConfigProperties(\"{\"ZorvDefaultSandBoxPayNotifyUrl\":"
            + "\"http://sandbox.test:27777/pay/notify-order2\"}\")", calls[1]);
        Assert.StartsWith("ZorvSDKVennixWrapper.pay(", calls[2]);
    }

    /// <summary>
    /// Fills in everything but the trade number and quantity, with a unit price of 6 and a total of
    /// 6 * quantity, so the tests differ only in what they examine.
    /// </summary>
    private static void Buy(string gameTradeNo, int quantity) => ChannelModule.Pay("10001", "gem_60", "60 Gems", "", "gem", 6,
        quantity, 6 * quantity, 6, "CNY", "77", "艾拉", 12, 2, "3", "1", "", "100", "", gameTradeNo, "", "");

    /// <summary>
    /// Compares the whole call text and gives the first match at or after the starting position, or
    /// -1 when there is none.
    /// </summary>
    private int IndexOf(string call, int from = 0)
    {
        var calls = _road.Phone.Calls;
        for (int i = from; i < calls.Count; i++)
        {
            if (calls[i] == call)
            {
                return i;
            }
        }

        return -1;
    }
}
