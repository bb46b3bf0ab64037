namespace ZorvSDK3;

/// <summary>The entry to QR-code login and payment: opens their windows and logs in again with a stored ticket.</summary>
public class QrCodeService : Singleton<QrCodeService>
{
    public QrCodeService()
    {
        var config = GameConfigManager.Instance.gameConfig;
        AppName = config?.appName;
        AppDownloadUrl = config?.appDownLoadUrl;
        IsSupportChannelLogin = config?.loginType.Contains(LoginType.CHANNEL_LOGIN) ?? false;
    }

    public string? AppName { get; }

    public string? AppDownloadUrl { get; }

    public bool IsSupportChannelLogin { get; }

    /// <summary>The options of the current login, reused when QR login falls back to the channel's.</summary>
    public Dictionary<string, object?> LoginOptions { get; set; } = [];

    public void Login() => WinManager.Instance.ShowUI("QrCodeLogin", null);

    public void Pay(PayInfo payInfo) => WinManager.Instance.ShowUI("QrCodePay", payInfo);

    /// <summary>Logs in with a stored ticket's "authToken"; a ticket that cannot be read is itself the token.</summary>
    public void AutoLogin(string authInfo) => _autoLoginPresenter.AutoLogin(TokenOf(authInfo));

    private readonly AutoLoginPresenter _autoLoginPresenter = new();

    internal static string TokenOf(string authInfo)
    {
        try
        {
            if (Json.Deserialize(Base64Utils.Instance.Decode(authInfo)) is Dictionary<string, object?> ticket
                && ticket.GetValueOrDefault("authToken") is string token)
            {
                return token;
            }
        }
        catch (FormatException)
        {
        }

        return authInfo;
    }
}
