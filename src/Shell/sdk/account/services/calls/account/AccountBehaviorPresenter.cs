namespace ZorvSDK3;

/// <summary>Asks the account service what the game should do about an account, such as a ban notice.</summary>
public class AccountBehaviorPresenter : Singleton<AccountBehaviorPresenter>
{
    public void GetAccountBehavior(string uid)
    {
        var parameters = new HttpRequestParams();
        parameters.AddParam("uid", uid);
        parameters.AddParam("deviceId", ServiceValues.DeviceId);
        parameters.AddCommonParam();
        string url = ServiceApi.Instance.GetAccountBehaviorUrl();
        ZorvLog.Info("GetAccountBehavior url = " + ServiceValues.Query(url, parameters));
        ServiceCall.Get(url, parameters, OnReply, _ => WindowsCallbackWrapper.Instance.OnGetAccountBehaviorFail(
            WindowsCallbackWrapper.CodeMsg(ErrorCode.NET_ERROR, ErrorCode.MSG_NET_ERROR)));
    }

    private static void OnReply(object? reply)
    {
        string text = ServiceCall.Text(reply);
        ZorvLog.Info("resultJson = " + text);
        var response = ServiceReply.Read<BaseResponse>(text);
        var map = Json.Deserialize(text) as Dictionary<string, object?>;
        if (response is { } ok && ok.IsSuccess() && map is not null && map.TryGetValue("data", out object? data))
        {
            // An object or array travels as its JSON text, anything else in its text form.
            WindowsCallbackWrapper.Instance.OnGetAccountBehaviorSuccess(Json.TextOf(data));
        }
        else
        {
            WindowsCallbackWrapper.Instance.OnGetAccountBehaviorFail(text);
        }
    }
}
