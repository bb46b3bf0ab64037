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
        p.AddParam("uid", payInfo.Uid);
        p.AddParam("zoneId", payInfo.ZoneId);
        p.AddParam("serverId", payInfo.ServerId);
        p.AddParam("roleId", payInfo.RoleId);
        p.AddParam("roleName", payInfo.RoleName);
        p.AddParam("roleLevel", payInfo.RoleLevel.ToString(CultureInfo.InvariantCulture));
        p.AddParam("roleVipLevel", payInfo.RoleVipLevel.ToString(CultureInfo.InvariantCulture));
        p.AddParam("currencyName", payInfo.CurrencyName);
        p.AddParam("productId", payInfo.ProductId);
        p.AddParam("productName", payInfo.ProductName);
        p.AddParam("productDesc", payInfo.ProductDesc);
        p.AddParam("productQuantity", payInfo.ProductQuantity.ToString(CultureInfo.InvariantCulture));
        p.AddParam("paidAmount", payInfo.PayAmount.ToString(CultureInfo.InvariantCulture));
        p.AddParam("customInfo", payInfo.CustomInfo);
        p.AddParam("ts", SdkClock.LocalTwelveHourStamp());
        p.AddParam("buildNumber", config.GetValue("ZorvBuildNumber"));
        p.AddParam("deviceId", ServiceValues.FacadeDeviceId);
        p.AddParam("deviceBrand", Device.OperatingSystem);
        p.AddParam("deviceModel", Device.Model);
        p.AddParam("gameTradeNo", payInfo.GameTradeNo);
        p.AddParam("gameCallbackUrl", payInfo.GameCallBackURL);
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
