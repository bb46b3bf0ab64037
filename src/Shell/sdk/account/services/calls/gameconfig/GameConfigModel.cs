namespace ZorvSDK3;

/// <summary>Builds and sends the signed game-configuration request.</summary>
public class GameConfigModel : Singleton<GameConfigModel>
{
    public void GetConfig(MsgProcess.MsgCallBack callback, MsgProcess.MsgCallBack netWorkErrorCallback)
    {
        var config = ServiceValues.Config;
        ZorvMonitor monitor = ZorvMonitor.Instance;
        var parameters = new HttpRequestParams();
        parameters.AddParam("zorvAppId", config.GetValue("ZorvAppId"));

        // The configured channel, not the login channel: the configuration does not depend on how one logged in.
        parameters.AddParam("channelId", config.GetValue("ZorvChannelId"));
        parameters.AddParam("productId", config.GetValue("ZorvProductId"));
        parameters.AddParam("planId", config.GetValue("ZorvPlanId"));
        parameters.AddParam("ts", SdkClock.UnixSeconds());
        parameters.AddParam("ext", Json.Serialize(new Dictionary<string, object?>
        {
            ["gid"] = monitor.GetGid(),
            ["sid"] = monitor.GetSid(),
        }));
        parameters.AddSign();
        ServiceValues.Start(HttpClient.Post(ServiceApi.Instance.GetGameConfigUrl(), parameters.ToJson(), callback,
            netWorkErrorCallback, "application/json", 0));
    }
}
