using System.Globalization;

namespace ZorvSDK3;

/// <summary>The pay request's fields as the order and QR pay requests send them.</summary>
internal static class PayParameters
{
    public static void Add(HttpRequestParams p, PayInfo payInfo)
    {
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
        p.AddParam("paidAmount", payInfo.PayAmount.ToString(CultureInfo.InvariantCulture));
        p.AddParam("customInfo", payInfo.CustomInfo);
        p.AddParam("gameTradeNo", payInfo.GameTradeNo);
        p.AddParam("gameCallbackUrl", payInfo.GameCallBackURL);
    }
}
