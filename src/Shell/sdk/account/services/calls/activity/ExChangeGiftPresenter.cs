namespace ZorvSDK3;

/// <summary>Redeems or checks a gift code with the activity service.</summary>
public class ExChangeGiftPresenter : Singleton<ExChangeGiftPresenter>
{
    public delegate void CheckGiftCodeSuccess(List<Dictionary<string, object?>?> props, string? mailId,
        Dictionary<string, object?>? ext);

    public sealed class CheckGiftCodeResponse : BaseResponse
    {
        public CheckGiftCodeResponseData? data;
    }

    public sealed class CheckGiftCodeResponseData
    {
        public string? propsIds;
        public string? mailId;
        public string? ext;
    }

    public void ExchangeGift(GiftCodeInfo giftCodeInfo) =>
        ServiceCall.Post(ServiceApi.Instance.GetExchangeGiftUrl(), GiftParameters(giftCodeInfo), reply =>
        {
            string text = ServiceCall.Text(reply);
            ZorvLog.Info("resultJson = " + text);

            // A reply without "code" is unreadable, not a redeemed code.
            var response = ServiceReply.Read<BaseResponse>(text);
            WindowsCallbackWrapper.Instance.OnExchangeGiftCodeFinish(response?.code ?? ErrorCode.OTHER_ERROR,
                response is null ? ErrorCode.MSG_OTHER_ERROR : response.msg);
        }, _ => WindowsCallbackWrapper.Instance.OnExchangeGiftCodeFinish(3002, "发生未知网络错误"));

    public void CheckGiftCode(GiftCodeInfo giftCodeInfo, CheckGiftCodeSuccess successCallback,
        Action<int, string?> failCallback) =>
        ServiceCall.Post(ServiceApi.Instance.GetCheckGiftUrl(), GiftParameters(giftCodeInfo), reply =>
        {
            string text = ServiceCall.Text(reply);
            ZorvLog.Info($"CheckGiftCode resultJson = {text}");
            var response = ServiceReply.Read<CheckGiftCodeResponse>(text);
            if (response is null)
            {
                failCallback(ErrorCode.OTHER_ERROR, ErrorCode.MSG_OTHER_ERROR);
            }
            else if (!response.IsSuccess())
            {
                failCallback(response.code, response.msg);
            }
            else
            {
                var props = new List<Dictionary<string, object?>?>();
                if (Json.Deserialize(response.data?.propsIds) is List<object?> items)
                {
                    foreach (object? item in items)
                    {
                        props.Add(item as Dictionary<string, object?>);
                    }
                }

                successCallback(props, response.data?.mailId,
                    Json.Deserialize(response.data?.ext) as Dictionary<string, object?>);
            }
        }, _ => failCallback(ErrorCode.NET_ERROR, HttpClient.NetworkErrorText));

    private static HttpRequestParams GiftParameters(GiftCodeInfo info)
    {
        var config = ServiceValues.Config;
        var parameters = new HttpRequestParams();
        parameters.AddParam("appId", config.GetValue("ZorvAppId"));
        parameters.AddParam("channelId", config.GetChannelId());
        parameters.AddParam("giftCode", info.Cdkey);
        parameters.AddParam("roleId", info.RoleId);
        parameters.AddParam("zoneId", info.ZoneId);
        parameters.AddParam("serverId", info.ServerId);
        parameters.AddParam("version", "v2");
        parameters.AddParam("dispatchUrl", info.DispatchUrl);
        parameters.AddParam("customInfo", info.CustomInfo);
        parameters.AddParam("userInfoUrl", info.UserInfoUrl);
        parameters.AddParam("language", ServiceValues.Language);
        parameters.AddParam("authInfo", AuthService.Instance.CurrentAuthInfo);
        parameters.AddParam("packId", config.GetValue("ZorvPlanId"));
        parameters.AddSign();
        return parameters;
    }
}
