namespace ZorvSDK3;

/// <summary>Fetches the player's invitation code for a third-party channel.</summary>
public class InvitationCodePresenter : Singleton<InvitationCodePresenter>
{
    public void FetchInvitationCode(string bindChannel, Action<string> successCallback, Action<int, string?> errorCallback)
    {
        var parameters = new HttpRequestParams();
        ServiceCall.AddRole(parameters, ServiceValues.CurrentRole);
        parameters.AddParam("deviceId", ServiceValues.DeviceId);
        parameters.AddParam("language", ServiceValues.Language);
        parameters.AddCommonParam();
        ActivityCalls.Post<BaseResponse>(ServiceApi.Instance.GetFetchInvitationCodeUrl(bindChannel), parameters,
            (text, _) => successCallback(ServiceReply.DataObject(text)),
            (code, msg) =>
            {
                ZorvLog.Info($"FetchInvitationCode failed , response = {code} {msg}");
                errorCallback(code, msg);
            });
    }
}
