namespace ZorvSDK3;

/// <summary>What the activity calls share: own-signed parameter sets and the (code, msg) failure path.</summary>
internal static class ActivityCalls
{
    public static HttpRequestParams Own(bool unixTs)
    {
        var config = ServiceValues.Config;
        var parameters = new HttpRequestParams();
        parameters.AddParam("zorvAppId", config.GetValue("ZorvAppId"));
        parameters.AddParam("ts", unixTs ? SdkClock.UnixSeconds() : SdkClock.LocalTwelveHourStamp());
        return parameters;
    }

    /// <summary>The role, login channel, plan and language that the page calls sign, then "sign" itself.</summary>
    public static void AddPageTail(HttpRequestParams parameters)
    {
        var config = ServiceValues.Config;
        ServiceCall.AddRole(parameters, ServiceValues.CurrentRole);
        parameters.AddParam("channelId", config.GetChannelId());
        parameters.AddParam("planId", config.GetValue("ZorvPlanId"));
        parameters.AddParam("language", ServiceValues.Language);
        parameters.AddSign();
    }

    /// <summary>Posts the set; a reply without "code" or that cannot be read fails with 9999 and the reason.</summary>
    public static void Post<T>(string url, HttpRequestParams parameters, Action<string, T> success,
        Action<int, string?> fail, Action? onNetworkError = null)
        where T : BaseResponse
    {
        ServiceCall.Post(url, parameters, reply =>
        {
            string text = ServiceCall.Text(reply);
            var response = ServiceReply.Read<T>(text);
            if (response is null)
            {
                fail(ErrorCode.OTHER_ERROR, "unreadable reply: " + text);
            }
            else if (response.IsSuccess())
            {
                success(text, response);
            }
            else
            {
                fail(response.code, response.msg);
            }
        }, _ =>
        {
            onNetworkError?.Invoke();
            fail(ErrorCode.NET_ERROR, HttpClient.NetworkErrorText);
        });
    }
}
