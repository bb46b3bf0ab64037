namespace ZorvSDK3;

/// <summary>Builds the QR login requests: get or refresh a code, poll its status, invalidate it.</summary>
public class QrCodeLoginModel : Singleton<QrCodeLoginModel>
{
    public void GetOrRefreshLoginQrCode(MsgProcess.MsgCallBack callback) =>
        ServiceCall.Get(ServiceApi.Instance.GetOrRefreshLoginQrCodeUrl(), Signed(null, null, withDevice: true), callback);

    public void FetchQrCodeLoginStatus(string qrCode, string previousStatus, MsgProcess.MsgCallBack callback) =>
        ServiceCall.Get(ServiceApi.Instance.FetchQrCodeLoginStatusUrl(), Signed(qrCode, previousStatus, withDevice: true),
            callback);

    public void InvalidQrCode(string qrCode, MsgProcess.MsgCallBack callback) =>
        ServiceCall.Get(ServiceApi.Instance.GetInvalidQrCodeUrl(), Signed(qrCode, null, withDevice: false), callback);

    private static HttpRequestParams Signed(string? qrCode, string? previousStatus, bool withDevice)
    {
        var parameters = new HttpRequestParams();
        parameters.AddParam("zorvAppId", ServiceValues.Config.GetValue("ZorvAppId"));
        if (withDevice)
        {
            parameters.AddParam("deviceId", ServiceValues.DeviceId);
            parameters.AddParam("ts", SdkClock.UnixSeconds());
        }

        parameters.AddParam("qrcode", qrCode);
        parameters.AddParam("previousStatus", previousStatus);
        parameters.AddSign();
        return parameters;
    }
}
