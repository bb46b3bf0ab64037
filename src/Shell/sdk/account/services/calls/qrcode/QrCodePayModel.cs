using System.Globalization;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>Builds the QR pay requests: get or refresh a pay code for a pay request, poll its status.</summary>
public class QrCodePayModel : Singleton<QrCodePayModel>
{
    public void GetOrRefreshQrCodePay(PayInfo payInfo, MsgProcess.MsgCallBack callback)
    {
        var config = ServiceValues.Config;
        var p = new HttpRequestParams();
        p.AddParam("zorvAppId", config.GetValue("ZorvAppId"));
        p.AddParam("channelId", config.GetChannelId());
        PayParameters.Add(p, payInfo);
        p.AddParam("productQuantity", payInfo.ProductQuantity.ToString(CultureInfo.InvariantCulture));
        p.AddParam("ts", SdkClock.LocalTwelveHourStamp());
        p.AddParam("buildNumber", config.GetValue("ZorvBuildNumber"));
        p.AddParam("deviceId", ServiceValues.FacadeDeviceId);
        p.AddParam("deviceBrand", Device.OperatingSystem);
        p.AddParam("deviceModel", Device.Model);
        p.AddParam("tokenId", QrCodeService.LoginToken);
        p.AddSign();
        ServiceCall.Get(ServiceApi.Instance.GetOrRefreshPayQrCodeUrl(), p, callback);
    }

    public void FetchQrCodePayStatus(string qrCode, MsgProcess.MsgCallBack callback, MsgProcess.MsgCallBack networkError)
    {
        var p = new HttpRequestParams();
        p.AddParam("zorvAppId", ServiceValues.Config.GetValue("ZorvAppId"));
        p.AddParam("deviceId", ServiceValues.DeviceId);
        p.AddParam("ts", SdkClock.UnixSeconds());
        p.AddParam("qrcode", qrCode);
        p.AddSign();
        ServiceCall.Get(ServiceApi.Instance.FetchQrCodePayStatusUrl(), p, callback, networkError);
    }
}
