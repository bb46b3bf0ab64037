namespace ZorvSDK3;

/// <summary>Builds the account service's pre-login, login and logout requests.</summary>
public class LoginModel : Singleton<LoginModel>
{
    public void PreLogin(MsgProcess.MsgCallBack callback, MsgProcess.MsgCallBack netWorkErrorCallback) =>
        Send(ServiceApi.Instance.GetPreLoginUrl(), [], callback, netWorkErrorCallback);

    public void Login(string code, string state, MsgProcess.MsgCallBack callback, MsgProcess.MsgCallBack netWorkErrorCallback) =>
        Send(ServiceApi.Instance.GetLoginUrl(), [("code", code), ("state", state)], callback, netWorkErrorCallback);

    public void Logout(string uid, long gameTime, MsgProcess.MsgCallBack callback, MsgProcess.MsgCallBack netWorkErrorCallback) =>
        Send(ServiceApi.Instance.GetLogoutUrl(),
            [("uid", uid), ("gameTime", gameTime.ToString(System.Globalization.CultureInfo.InvariantCulture))],
            callback, netWorkErrorCallback);

    private static void Send(string url, (string Key, string Value)[] own, MsgProcess.MsgCallBack callback,
        MsgProcess.MsgCallBack netWorkErrorCallback)
    {
        var parameters = new HttpRequestParams();
        foreach (var (key, value) in own)
        {
            parameters.AddParam(key, value);
        }

        parameters.AddParam("deviceId", ServiceValues.DeviceId);
        parameters.AddCommonParam();
        ServiceCall.Post(url, parameters, callback, netWorkErrorCallback);
    }
}
