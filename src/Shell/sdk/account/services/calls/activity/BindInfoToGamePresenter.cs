namespace ZorvSDK3;

/// <summary>Asks the activity service for the page that binds an account to the game.</summary>
public class BindInfoToGamePresenter : Singleton<BindInfoToGamePresenter>
{
    public void GetBindInfoToGameUrl(string type, string ext, Action<string?> successCallback, Action<int, string?> failCallback)
    {
        var parameters = ActivityCalls.Own(unixTs: false);
        parameters.AddParam("deviceId", ServiceValues.DeviceId);
        parameters.AddParam("type", type);
        parameters.AddParam("ext", ext);
        parameters.AddParam("authInfo", AuthService.Instance.CurrentAuthInfo);
        ActivityCalls.AddPageTail(parameters);
        ActivityCalls.Post<GetBindInfoToGameUrlResp>(ServiceApi.Instance.GetBindInfoToGameUrl(), parameters,
            (_, response) => successCallback(response.data?.bindUrl), failCallback);
    }
}
