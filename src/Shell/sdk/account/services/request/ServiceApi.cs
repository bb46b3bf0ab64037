/*
 * Builds each service URL by joining a configured base, a fixed path and, for some services, the
 * app id or the channel and app id. The properties read ChannelConfigManager on every call and
 * nothing is kept here, so a changed setting shows in the next URL. The paths start with a slash,
 * so a base is expected to end without one. The methods only return text; sending the request is
 * up to the caller.
 */
namespace ZorvSDK3;

/// <summary>The account, activity, order and QR service URLs: a configured base and a fixed path.</summary>
public class ServiceApi : Singleton<ServiceApi>
{
    private static ChannelConfigManager Config => ChannelConfigManager.Instance;

    private static string Auth => Config.GetValue("ZorvAuthUrl");

    private static string Activity => Config.GetValue("ZorvActivityUrl");

    private static string Recharge => Config.GetValue("ZorvRechargeUrl");

    private static string QrCode => Config.GetValue("ZorvQrCodeUrl");

    private static string AppId => Config.GetValue("ZorvAppId");

    /// <summary>
    /// Starts with a slash and has none at the end, so it follows a path directly: channel 7 and
    /// app 12 give "/7/12".
    /// </summary>
    private static string ChannelApp => "/" + Config.GetChannelId() + "/" + AppId;

    /// <summary>
    /// The closing "?" lets a query be appended directly; HttpUtils.GetUrlString would find it and
    /// join with "&amp;".
    /// </summary>
    public string GetGameConfigUrl() => Auth + "/getGameConfig?";

    public string GetAccountBehaviorUrl() => Auth + "/account/behavior/request";

    public string GetUidInfoUrl() => Auth + "/account/query-uid/" + AppId;

    public string GetIPRegionUrl() => Auth + "/getIpRegion";

    public string GetIPAddressUrl() => Auth + "/getIpAddress";

    /// <summary>
    /// A null or empty sub-channel adds no segment; "s1" after channel 7 and app 12 ends the URL in
    /// "/7/12/s1".
    /// </summary>
    public string GetQueryFriendsUrl(string? subChannel) =>
        Auth + "/account/query-friends" + ChannelApp + (string.IsNullOrEmpty(subChannel) ? "" : "/" + subChannel);

    public string getFaceRecognitionUrl() => Auth + "/security/getFaceRecognitionUrl" + ChannelApp;

    public string GetPreLoginUrl() => Auth + "/account/pre-login/" + AppId;

    public string GetLoginUrl() => Auth + "/account/zorv-login/" + AppId;

    public string GetLogoutUrl() => Auth + "/account/zorv-logout/" + AppId;

    public string GetExchangeGiftUrl() => Activity + "/push/gift/exchange";

    public string GetCheckGiftUrl() => Activity + "/push/gift/check";

    public string GetSendCaptchaUrl() => Activity + "/collect-info/sendCaptcha" + ChannelApp;

    public string GetVerifyCaptchaUrl() => Activity + "/collect-info/verifyCaptcha" + ChannelApp;

    public string GetQueryBindingStatusUrl() => Activity + "/collect-info/queryBindingStatus" + ChannelApp;

    public string GetBindInfoToGameUrl() => Activity + "/bindInfoToGame/genUrl" + ChannelApp;

    public string GetRecordRoleInfoUrl() => Activity + "/game/role/recordRoleInfo" + ChannelApp;

    public string GetQueryHistoricalRoleNamesUrl() => Activity + "/game/role/queryHistoricalRoleNames" + ChannelApp;

    /// <summary>The bind channel comes from the game, so it is escaped as one path segment.</summary>
    public string GetFetchInvitationCodeUrl(string bindChannel) =>
        Activity + "/third-party/fetchInvitationCode/" + AppId + "/" + Uri.EscapeDataString(bindChannel) + "/v1";

    public string SearchOrderStatusUrl() => Recharge + "/pay/query-order-status/" + AppId;

    public string GetQueryProductMapUrl() => Recharge + "/pay/query-productid-mapping" + ChannelApp;

    /// <summary>
    /// The channel is the caller's argument, not the configured one, and stands before the app id.
    /// Escaping keeps it one segment: "a/b" becomes "a%2Fb".
    /// </summary>
    public string GetCreateOrderUrl(string channelId) =>
        Recharge + "/pay/create-order/" + Uri.EscapeDataString(channelId) + "/" + AppId;

    /// <summary>
    /// The QR code URLs hold no channel or app id, unlike most of those above.
    /// </summary>
    public string GetQrCodeAutohLoginUrl() => QrCode + "/account/qrcode/loginByToken";

    public string GetOrRefreshLoginQrCodeUrl() => QrCode + "/account/qrcode/gen";

    public string FetchQrCodeLoginStatusUrl() => QrCode + "/account/qrcode/status";

    public string GetInvalidQrCodeUrl() => QrCode + "/qrcode/invalid";

    public string GetOrRefreshPayQrCodeUrl() => QrCode + "/pay/qrcode/init";

    public string FetchQrCodePayStatusUrl() => QrCode + "/pay/qrcode/status";
}
