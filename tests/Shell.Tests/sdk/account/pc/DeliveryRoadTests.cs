using ZorvSDK3;

namespace Vamtquist.Tests.Sdk.Pc;

/// <summary>The PC back end's results through the game's receiver into Lua's "Sdk", on the SDK's whole road.</summary>
[Collection("SdkServices")]
public sealed class DeliveryRoadTests : IDisposable
{
    private readonly SdkRoad _road = new();
    private readonly PcRig _rig = new();

    public DeliveryRoadTests()
    {
        _road.Start();
        ChannelConfigManager.Instance.Set("ZorvChannelId", "zorvtest");
    }

    public void Dispose()
    {
        _rig.Dispose();
        _road.Dispose();
    }

    [Fact]
    public void The_test_channel_logs_in_with_a_signed_ticket_of_its_account()
    {
        new ZorvtestAdapter().Login(null);
        _road.Frames(2);

        string call = Assert.Single(_road.SdkCalls, c => c.StartsWith("OnLoginSuccess(", StringComparison.Ordinal));
        Assert.Equal(ZorvtestAdapter.TestUid, ZorvMonitor.Instance.Uid);
        Assert.Equal(ZorvtestAdapter.TestUid, ChannelUtils.Instance.GetUidByAuthInfo(ChannelModule._AuthInfo));
        Assert.Contains(ChannelModule._AuthInfo, call, StringComparison.Ordinal);
    }

    [Fact]
    public void A_channel_login_failure_reaches_the_game_as_the_sdk_login_failure()
    {
        WindowsCallbackWrapper.Instance.OnLoginFail(3, "m", "{}");
        _road.Frames(2);

        Assert.Contains(_road.SdkCalls, c => c.StartsWith("OnLoginFail(1100:integer|Login failed:", StringComparison.Ordinal) && c.Contains("|3:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(2070, true)]
    [InlineData(2010, false)]
    public void Only_the_repeat_refusal_keeps_the_pay_guard(int code, bool stillPaying)
    {
        OrderService.IsPaying = true;
        WindowsCallbackWrapper.Instance.OnPayFail(new PayInfo(), new PayResult { Code = code });
        Assert.Equal(stillPaying, OrderService.IsPaying);
    }
}
