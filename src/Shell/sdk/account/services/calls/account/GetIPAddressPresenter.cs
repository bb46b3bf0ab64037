namespace ZorvSDK3;

/// <summary>Asks the account service for the player's public address.</summary>
public class GetIPAddressPresenter : Singleton<GetIPAddressPresenter>
{
    public sealed class GetIPAddressResponse : BaseResponse
    {
        public GetIPAddressResponseData? data;
    }

    public sealed class GetIPAddressResponseData
    {
        public string? ip;
    }

    public void GetIPAddress()
    {
        var parameters = new HttpRequestParams();
        parameters.AddCommonParam();
        ServiceCall.Post(ServiceApi.Instance.GetIPAddressUrl(), parameters, OnReply,
            _ => WindowsCallbackWrapper.Instance.OnGetIPAddressFail(ErrorCode.NET_ERROR, HttpClient.NetworkErrorText));
    }

    private static void OnReply(object? reply)
    {
        string text = ServiceCall.Text(reply);
        ZorvLog.Info($"GetIPAddressPresenter GetIPAddress result: {text}");
        var response = ServiceReply.Read<GetIPAddressResponse>(text);
        if (response is null)
        {
            WindowsCallbackWrapper.Instance.OnGetIPAddressFail(ErrorCode.OTHER_ERROR, "unreadable reply");
        }
        else if (response.IsSuccess())
        {
            WindowsCallbackWrapper.Instance.OnGetIPAddressSuccess(response.data?.ip);
        }
        else
        {
            WindowsCallbackWrapper.Instance.OnGetIPAddressFail(response.code, response.msg);
        }
    }
}
