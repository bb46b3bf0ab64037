namespace ZorvSDK3;

/// <summary>
/// The rules of logging in by a scanned QR code: whether the QR path applies, how a confirmed scan or an auto
/// login becomes a login ticket, and the state that later requests of the QR session read.
/// </summary>
public sealed class QrCodeScanUtils : Singleton<QrCodeScanUtils>
{
    public const string VELTO_CHANNEL = "velto";
    public const string IOS_VELTO_CHANNEL = "ios_veltoApple";
    public const string PC_VELTO_CHANNEL = "pc_velto";

    /// <summary>The current login runs through the QR path.</summary>
    public bool IsLoginByScanQrCode;

    /// <summary>The player's auto-login choice from the QR login window.</summary>
    public bool IsAutoLogin = true;

    /// <summary>The token of the current QR session, which the QR pay and status requests carry.</summary>
    public string loginToken = "";

    public bool IsPriorityQrCodeLogin()
    {
        var types = GameConfigManager.Instance.GetLoginType();
        return types.Count > 0 && types[0] == LoginType.QRCODE_LOGIN;
    }

    /// <summary>Only the text "true" counts; a boolean true, whose text is "True", does not.</summary>
    public static bool IsIgnoreAuth(Dictionary<string, object?>? customParams) =>
        customParams is not null && customParams.TryGetValue("isIgnoreAuth", out object? value) && value is string text
        && text == "true";

    /// <summary>An auto-login choice that is no boolean text counts as not chosen.</summary>
    public bool CanQrCodeAutoLogin() =>
        ZorvPrefsUtils.HasKey(QrCodeLoginAuthInfoManager.AutoLoginKey)
        && bool.TryParse(ZorvPrefsUtils.GetString(QrCodeLoginAuthInfoManager.AutoLoginKey), out bool chosen) && chosen
        && QrCodeLoginAuthInfoManager.Instance.IsQRLoginAuthInfoInEffective();

    /// <summary>Completes a confirmed scan with the status data's JSON text.</summary>
    public void OnLoginSuccess(string? loginResult)
    {
        var payload = Json.Deserialize(loginResult) as Dictionary<string, object?> ?? [];
        string? token = TextOrNull(payload, "token");
        string? uid = TextOrNull(payload, "uid");
        string? channelId = payload.ContainsKey("channelId") ? TextOrNull(payload, "channelId")
            : ChannelConfigManager.Instance.GetChannelId();
        var extra = new Dictionary<string, object?> { ["version"] = WindowsApi.Instance.ChannelSdkVersion() };
        if (channelId is VELTO_CHANNEL or IOS_VELTO_CHANNEL)
        {
            AddAccountFields(extra, payload, ["passportId", "bindPhone", "certification", "idNumber", "leftSeconds"]);
            extra["token"] = token;
            extra["uid"] = uid;
            extra["autoLogin"] = IsAutoLogin;
            extra["isiOSLogin"] = channelId == IOS_VELTO_CHANNEL;
        }

        bool handOver = channelId is VELTO_CHANNEL or IOS_VELTO_CHANNEL or PC_VELTO_CHANNEL;
        Complete(token, uid, channelId, extra, handOver);
    }

    /// <summary>Completes an auto login with the token used and the service's reply data.</summary>
    public void OnAutoLoginSuccess(string? token, QrCodeLoginResponseData? responseData)
    {
        string? uid = responseData?.uid;
        string? channelId = responseData?.channelId;
        var extra = new Dictionary<string, object?> { ["version"] = WindowsApi.Instance.ChannelSdkVersion() };
        if (channelId is VELTO_CHANNEL or IOS_VELTO_CHANNEL or PC_VELTO_CHANNEL)
        {
            extra["passportId"] = responseData?.passportId;
            extra["bindPhone"] = responseData?.bindPhone;
            extra["certification"] = responseData?.certification;
            extra["idNumber"] = responseData?.idNumber;
            extra["token"] = token;
            extra["uid"] = uid;
            extra["leftSeconds"] = responseData?.leftSeconds;
            extra["autoLogin"] = IsAutoLogin;
            extra["isiOSLogin"] = channelId == IOS_VELTO_CHANNEL;
        }

        Complete(token, uid, channelId, extra, channelId is VELTO_CHANNEL or IOS_VELTO_CHANNEL);
    }

    /// <summary>
    /// Puts back the QR session that a stored ticket belongs to, without storing it again, so the requests that
    /// follow a reused ticket carry its token, channel and uid.
    /// </summary>
    public void RestoreFromTicket(string ticket)
    {
        try
        {
            var table = Json.Deserialize(Base64Utils.Instance.Decode(ticket)) as Dictionary<string, object?> ?? [];
            loginToken = TextOrNull(table, "authToken") ?? "";
            if (TextOrNull(table, "channelId") is { Length: > 0 } channel)
            {
                ChannelConfigManager.Instance.Set("QrCodeChannelId", channel);
            }

            AuthService.Instance.CurrentAuthInfo = ticket;
            AuthService.Instance.CurrentLoginUid = TextOrNull(table, "uid") ?? "";
        }
        catch (FormatException e)
        {
            ZorvLog.Warning("the stored login ticket is unreadable: " + e.Message);
        }
    }

    private void Complete(string? token, string? uid, string? channelId, Dictionary<string, object?> extra, bool handOver)
    {
        loginToken = token ?? "";
        ChannelConfigManager.Instance.Set("QrCodeChannelId", channelId);
        TarselSdkAdapter.Instance.ResetTarselSDKConfig("Windows");
        TarselSdkAdapter.Instance.OnScanResultSuccess(null);
        extra["loginType"] = "PC-QRCODE";
        string ticket = AuthService.Instance.GetAuthInfo(token ?? "", uid ?? "", uid ?? "", Json.Serialize(extra));
        QrCodeLoginAuthInfoManager.Instance.AuthInfo = ticket;
        if (handOver)
        {
            WindowsApi.Instance.CallZorvMethod("OnQrCodeLoginSuccess", (string?)null, null);
        }
        else
        {
            WindowsCallbackWrapper.Instance.OnLoginSuccess(ticket);
        }
    }

    private static void AddAccountFields(Dictionary<string, object?> extra, Dictionary<string, object?> payload, string[] keys)
    {
        foreach (string key in keys)
        {
            extra[key] = TextOrNull(payload, key);
        }
    }

    private static string? TextOrNull(Dictionary<string, object?> table, string key) =>
        table.TryGetValue(key, out object? value) && value is not null ? Json.TextOf(value) : null;
}
