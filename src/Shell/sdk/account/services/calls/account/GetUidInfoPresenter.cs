namespace ZorvSDK3;

/// <summary>Asks the account service about the logged-in uid.</summary>
public class GetUidInfoPresenter : Singleton<GetUidInfoPresenter>
{
    public void GetUidInfo()
    {
        var parameters = new HttpRequestParams();
        parameters.AddParam("authInfo", AuthService.Instance.CurrentAuthInfo);
        parameters.AddParam("deviceId", ServiceValues.DeviceId);
        parameters.AddParam("type", "query-uid");
        parameters.AddCommonParam();
        ServiceCall.Get(ServiceApi.Instance.GetUidInfoUrl(), parameters, OnReply,
            _ => WindowsCallbackWrapper.Instance.OnGetUidInfoFail(3002, "network error"));
    }

    private static void OnReply(object? reply)
    {
        string text = ServiceCall.Text(reply);
        var response = ServiceReply.Read<BaseResponse>(text);
        if (response is null)
        {
            WindowsCallbackWrapper.Instance.OnGetUidInfoFail(ErrorCode.OTHER_ERROR, "unreadable reply");
        }
        else if (response.IsSuccess())
        {
            WindowsCallbackWrapper.Instance.OnGetUidInfoSuccess(text);
        }
        else if (string.IsNullOrEmpty(AuthService.Instance.CurrentAuthInfo))
        {
            WindowsCallbackWrapper.Instance.OnGetUidInfoFail(1601, "authInfo is null or empty");
        }
        else
        {
            WindowsCallbackWrapper.Instance.OnGetUidInfoFail(response.code, response.msg);
        }
    }
}
