namespace ZorvSDK3;

/// <summary>Builds the login ticket: Base64 of the signed login parameters as JSON, with "sign" last.</summary>
public class AuthService : Singleton<AuthService>
{
    public string CurrentAuthInfo = "";
    public string CurrentLoginUid = "";

    public string GetAuthInfo(string token, string uid, string name, string? extData)
    {
        var config = ChannelConfigManager.Instance;
        return GetAuthInfo(config.GetChannelId(), config.GetValue("ZorvPlanId"), token, uid, name, extData);
    }

    public string GetAuthInfo(string channelId, string planId, string token, string uid, string name, string? extData)
    {
        var config = ChannelConfigManager.Instance;
        return GetAuthInfo(channelId, planId, token, uid, name, config.GetValue("ZorvAppId"),
            config.GetValue("ZorvAppKey"), extData);
    }

    public string GetAuthInfo(string channelId, string planId, string token, string uid, string name, string appId,
        string appKey, string? extData)
    {
        var config = ChannelConfigManager.Instance;
        var parameters = new HttpRequestParams();
        parameters.AddParam("zorvAppId", appId);
        parameters.AddParam("channelId", channelId);
        parameters.AddParam("ts", SdkClock.LocalTwelveHourStamp());
        parameters.AddParam("planId", planId);
        parameters.AddParam("authToken", token);
        parameters.AddParam("uid", uid);
        parameters.AddParam("deviceId", ServiceValues.FacadeDeviceId);
        parameters.AddParam("name", name);
        parameters.AddParam("disPlatform", config.GetValue("disPlatform"));
        parameters.AddParam("adChannelId", config.GetAdChannelId());
        parameters.AddParam("extData", extData);

        var ticket = new Dictionary<string, object?>();
        foreach (var (key, value) in parameters.SignParams)
        {
            ticket[key] = value;
        }

        ticket["sign"] = HttpRequestParams.HmacSha1Sign(parameters.GetString(), appKey);
        CurrentAuthInfo = Base64Utils.Instance.Encode(Json.Serialize(ticket));
        CurrentLoginUid = uid;
        return CurrentAuthInfo;
    }
}
