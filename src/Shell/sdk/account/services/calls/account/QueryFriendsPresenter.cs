namespace ZorvSDK3;

/// <summary>Asks the account service for the player's friends on a channel; failures give an empty list.</summary>
public class QueryFriendsPresenter : Singleton<QueryFriendsPresenter>
{
    public void QueryFriends(Dictionary<string, object?> channelParams)
    {
        string? subChannel = null;
        if (channelParams.Remove("subChannel", out object? sub))
        {
            subChannel = Uri.EscapeDataString(Json.TextOf(sub));
        }

        var parameters = new HttpRequestParams();
        foreach (var (key, value) in channelParams)
        {
            parameters.AddParam(key, Json.TextOf(value));
        }

        parameters.AddParam("deviceId", ServiceValues.DeviceId);
        parameters.AddCommonParam();
        ServiceCall.Post(ServiceApi.Instance.GetQueryFriendsUrl(subChannel), parameters, OnReply, _ =>
        {
            ZorvLog.Info("QueryFriends network error");
            WindowsCallbackWrapper.Instance.OnGetFriendListFinish("[]");
        });
    }

    private static void OnReply(object? reply)
    {
        string text = ServiceCall.Text(reply);
        ZorvLog.Info($"__QueryFriendsCallback response = {text}");
        var response = ServiceReply.Read<BaseResponse>(text);
        if (response is { } ok && ok.IsSuccess() && Json.Deserialize(text) is Dictionary<string, object?> map)
        {
            WindowsCallbackWrapper.Instance.OnGetFriendListFinish(Json.Serialize(map.GetValueOrDefault("data")));
        }
        else
        {
            ZorvLog.Info($"QueryFriends fail response = {text}");
            WindowsCallbackWrapper.Instance.OnGetFriendListFinish("[]");
        }
    }
}
