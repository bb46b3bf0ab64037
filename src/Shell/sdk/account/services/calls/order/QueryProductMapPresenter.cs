namespace ZorvSDK3;

/// <summary>Reads the mapping of the game's product ids to the channel's.</summary>
public class QueryProductMapPresenter : Singleton<QueryProductMapPresenter>
{
    public void QueryProductMap(Action<string> successCallback, Action<int, string?> errorCallback)
    {
        var parameters = new HttpRequestParams();
        parameters.AddParam("type", "query-productid-mapping");
        parameters.AddParam("deviceId", ServiceValues.DeviceId);
        parameters.AddCommonParam();
        ServiceCall.Post(ServiceApi.Instance.GetQueryProductMapUrl(), parameters, reply =>
        {
            string text = ServiceCall.Text(reply);
            var response = ServiceReply.Read<BaseResponse>(text);
            if (response is null)
            {
                ZorvLog.Warning("QueryProductMapPresenter QueryProductMap error: unreadable reply");
                errorCallback(ErrorCode.OTHER_ERROR, "unreadable reply");
            }
            else if (response.IsSuccess())
            {
                successCallback(text);
            }
            else
            {
                errorCallback(response.code, response.msg);
            }
        }, _ => errorCallback(ErrorCode.OTHER_ERROR, HttpClient.NetworkErrorText));
    }
}
