using Vamtquist.Scripting;
using Vamtquist.StandIns.Phone;

namespace Vamtquist.Tests.Sdk;

public sealed class SampleScriptTests : IDisposable
{
    private readonly SdkRoad _road = new();
    private readonly List<string> _printed = [];

    public SampleScriptTests()
    {
        _road.Lua.Print = _printed.Add;
        _road.Lua.DoFile(RepositoryTree.Path("sample/scripts/sdk.lua"));
    }

    public void Dispose() => _road.Dispose();

    [Fact]
    public void The_sample_logs_in_and_buys_from_lua_and_hears_both_answers()
    {
        _road.Start();
        var run = LuaCoroutine.FromChunk(_road.Lua, "Sdk:LoginAndBuy('T-77', 10)", "buy");

        for (int frame = 0; frame < 30 && run.Resume(); frame++)
        {
            _road.Frames(1);
        }

        Assert.Equal("3", _road.Lua.DoString("return Sdk:Last('OnGetAccountSuccess')[1]")[0]);
        Assert.Equal("""{"code":"0","msg":"","gameTradeNo":"T-77","zorvTradeNo":"Z000001","channelCode":"","channelMsg":""}""",
            _road.Lua.DoString("return Sdk:Last('onPaySuccess')[2]")[0]);
        Assert.Contains(_road.Phone.Calls, c => c.StartsWith("ZorvSDKVennixWrapper.pay(\"{\"uid\":\"10001\",\"productId\":\"gem_60\"",
            StringComparison.Ordinal));
        Assert.DoesNotContain(_printed, line => line.Contains(_road.Phone.ZorvSdk.Token, StringComparison.Ordinal));
    }

    [Fact]
    public void A_cancelled_pay_reaches_the_samples_cancel_function()
    {
        _road.Start();
        _road.Phone.ZorvSdk.Pay = SdkOutcome.Cancel;

        _road.Lua.DoString("Sdk:BuyTestItem('T-5')");
        _road.Frames(2);

        Assert.Equal(1L, _road.Lua.DoString("return Sdk:Last('onPayCancel')[1]")[0]);
        Assert.Null(_road.Lua.DoString("return Sdk:Last('onPaySuccess')")[0]);
    }

    [Fact]
    public void Entering_the_world_reports_the_logged_in_role_to_the_phone_once_a_run()
    {
        _road.Start();

        _road.Lua.DoString("Sdk:EnterGame('Bo') Sdk:EnterGame('Bo')");

        string enter = Assert.Single(_road.Phone.Calls, c => c.StartsWith("ZorvSDKVennixWrapper.trackEnterGame(", StringComparison.Ordinal));
        Assert.Contains("\"roleName\":\"Bo\"", enter, StringComparison.Ordinal);
    }
}
