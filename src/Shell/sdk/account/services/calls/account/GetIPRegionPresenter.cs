namespace ZorvSDK3;

/// <summary>Asks the account service for the region of the player's address.</summary>
public class GetIPRegionPresenter : Singleton<GetIPRegionPresenter>
{
    public void GetIPRegion()
    {
        var parameters = new HttpRequestParams();
        parameters.AddCommonParam();
        ServiceCall.Post(ServiceApi.Instance.GetIPRegionUrl(), parameters, OnReply,
            _ => WindowsCallbackWrapper.Instance.OnGetIPRegionFail(ErrorCode.NET_ERROR,
                LanguageManager.Instance.GetValue("zorvsdk_net_error")));
    }

    private static void OnReply(object? reply)
    {
        string text = ServiceCall.Text(reply);
        var response = ServiceReply.Read<BaseResponse>(text);
        if (response is null)
        {
            WindowsCallbackWrapper.Instance.OnGetIPRegionFail(ErrorCode.OTHER_ERROR, "unreadable reply");
        }
        else if (response.IsSuccess())
        {
            WindowsCallbackWrapper.Instance.OnGetIPRegionSuccess(ServiceReply.DataObject(text));
        }
        else
        {
            WindowsCallbackWrapper.Instance.OnGetIPRegionFail(response.code, response.msg);
        }
    }
}
