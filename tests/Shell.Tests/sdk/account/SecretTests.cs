using ZorvSDK3;

namespace Vamtquist.Tests.Sdk;

public sealed class SecretTests
{
    [Fact]
    public void A_whole_login_pay_and_token_round_logs_no_ticket_token_or_configured_key()
    {
        using var road = new SdkRoad();
        var config = ZorvSDKConfig.Instance;
        config.ZorvAppKey = "5e7c0d1a9b3f4e62a8c1d0e9f7b6a543";
        config.appKey = "0a1b2c3d4e5f60718293a4b5c6d7e8f9";
        road.Start();

        ChannelModule.Login([]);
        road.Frames(3);
        ChannelModule.Pay("10001", "gem_60", "60 Gems", "", "gem", 6, 1, 6, 6, "CNY", "77", "Ayla", 12, 2, "3", "1", "",
            "100", "", "T-9", "", "");
        road.Frames(3);
        _ = AndroidApi.Instance.GetPushToken();
        ZorvSdkStandInSend("OnGetSecurityTokenFinish", """{"code":0,"msg":"ok","data":{"securityToken":"sec-123456789"}}""");
        road.Frames(2);

        Assert.Contains(road.SdkCalls, c => c.StartsWith("onPaySuccess", StringComparison.Ordinal));
        string[] secrets = [road.Phone.ZorvSdk.Ticket, road.Phone.ZorvSdk.Token, "sec-123456789", config.ZorvAppKey, config.appKey];
        foreach (var entry in road.Log.Entries)
        {
            foreach (string secret in secrets)
            {
                Assert.DoesNotContain(secret, entry.Text + entry.Trace, StringComparison.Ordinal);
            }
        }
    }

    private static void ZorvSdkStandInSend(string method, string text) =>
        Vamtquist.StandIns.Phone.ZorvSdkStandIn.Send(method, text);
}
