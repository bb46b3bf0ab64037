namespace ZorvSDK3;

/// <summary>Builds the login-by-token request of a stored QR ticket.</summary>
public class QrCodeAutoLoginModel : Singleton<QrCodeAutoLoginModel>
{
    public void AutoLogin(string token, MsgProcess.MsgCallBack callback)
    {
        var parameters = new HttpRequestParams();
        parameters.AddParam("zorvAppId", ServiceValues.Config.GetValue("ZorvAppId"));
        parameters.AddParam("deviceId", ServiceValues.DeviceId);
        parameters.AddParam("ts", SdkClock.UnixSeconds());
        parameters.AddParam("token", token);
        parameters.AddSign();
        ServiceCall.Get(ServiceApi.Instance.GetQrCodeAutohLoginUrl(), parameters, callback);
    }
}
