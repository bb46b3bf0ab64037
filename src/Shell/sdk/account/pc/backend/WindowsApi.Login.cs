/*
 * Chooses how a player gets in and remembers the choice for later calls. Both Login overloads end
 * in the dictionary one, which tries the sandbox, a stored ticket and __CanAutoLogin, and falls
 * back on LoginAccordingToGameConfig. The shared state is QrCodeScanUtils.IsLoginByScanQrCode: the
 * QR paths set it, ChannelLogin clears it, and Pay reads it to pick who handles the payment.
 * Logout may drop the stored ticket before it involves the adapters.
 */
namespace ZorvSDK3;

// Login routing: sandbox, a stored QR ticket, auto login, then the game configuration's first login type.
public sealed partial class WindowsApi
{
    public void Login(string? optionStr)
    {
        // JSON that is not an object gives null here, and the dictionary overload accepts null.
        var options = Json.Deserialize(optionStr) as Dictionary<string, object?>;
        try
        {
            Login(options);
        }
        catch (Exception e)
        {
            ZorvLog.Warning("Login failed, trying once more without options", e);
            // The retry runs the whole overload again, begin reports included, and an exception
            // from this second attempt reaches the caller.
            Login(new Dictionary<string, object?>());
        }
    }

    public void Login(Dictionary<string, object?>? options)
    {
        TarselSdkAdapter.Instance.OnEventSync("zorv.login.begin", "柘芩被调用登录入口", null);
        QrCodeService.Instance.LoginOptions = options ?? [];
        ZorvMonitor.Instance.ZorvLoginBegin();
        ZorvMonitor.Instance.ChannelLoginBegin();
        if (ZorvSDKConfig.Instance.IsSandBox())
        {
            _channelAdapter?.Login(options);
            return;
        }

        var tickets = QrCodeLoginAuthInfoManager.Instance;
        // A usable ticket completes the login on the spot: the state is restored from it and the
        // game gets that same ticket, with neither QrCodeService nor the channel adapter asked to
        // log in.
        if (QrCodeScanUtils.IsIgnoreAuth(options) && tickets.IsQRLoginAuthInfoInEffective())
        {
            QrCodeScanUtils.Instance.IsLoginByScanQrCode = true;
            string ticket = tickets.AuthInfo;
            QrCodeScanUtils.Instance.RestoreFromTicket(ticket);
            WindowsCallbackWrapper.Instance.OnLoginSuccess(ticket);
            return;
        }

        if (!__CanAutoLogin(options))
        {
            LoginAccordingToGameConfig(options);
        }
    }

    /// <summary>
    /// Despite the name, true means an automatic login has already been started, so the caller must
    /// not start another. QR is tried before the channel, and each needs both a ready login and its
    /// switch in the game configuration.
    /// </summary>
    public bool __CanAutoLogin(Dictionary<string, object?>? options)
    {
        if (QrCodeScanUtils.Instance.CanQrCodeAutoLogin() && GameConfigManager.Instance.EnableQrLogin())
        {
            ZorvLog.Info("QrCodeAutoLogin");
            QrCodeScanUtils.Instance.IsLoginByScanQrCode = true;
            QrCodeService.Instance.AutoLogin(QrCodeLoginAuthInfoManager.Instance.AuthInfo);
            return true;
        }

        if (_channelAdapter is not null && _channelAdapter.CanAutoLogin() && GameConfigManager.Instance.EnableChannelLogin())
        {
            ChannelLogin(options);
            return true;
        }

        return false;
    }

    public void LoginAccordingToGameConfig(Dictionary<string, object?>? options)
    {
        if (QrCodeScanUtils.Instance.IsPriorityQrCodeLogin())
        {
            QrCodeLogin();
        }
        else
        {
            ChannelLogin(options);
        }
    }

    public void QrCodeLogin()
    {
        ZorvLog.Info("QrCodeLogin");
        QrCodeScanUtils.Instance.IsLoginByScanQrCode = true;
        QrCodeService.Instance.Login();
    }

    public void ChannelLogin(Dictionary<string, object?>? options)
    {
        ZorvLog.Info("ChannelLogin");
        // Leaving QR mode undoes its traces before the adapter logs in: the flag, the QR channel
        // id and the reporting set-up. Without this, Pay could still go to QrCodeService after a
        // channel login.
        if (QrCodeScanUtils.Instance.IsLoginByScanQrCode)
        {
            QrCodeScanUtils.Instance.IsLoginByScanQrCode = false;
            ChannelConfigManager.Instance.Remove("QrCodeChannelId");
            TarselSdkAdapter.Instance.Init("Windows");
        }

        _channelAdapter?.Login(options);
    }

    public void Logout(bool needReLogin)
    {
        CurrentRoleInfo = null;
        TarselSdkAdapter.Instance.OnAccountLogout();
        CppBrowserManager.Instance.CleanCookie();
        // The ticket is cleared only when a new login is wanted; otherwise it stays for the next
        // Login to reuse.
        if (GameConfigManager.Instance.EnableQrLogin() && needReLogin)
        {
            QrCodeLoginAuthInfoManager.Instance.ClearAuthInfo();
        }

        // With channel login off, no adapter is asked to log out, so success is reported to the
        // game from here.
        if (!GameConfigManager.Instance.EnableChannelLogin())
        {
            WindowsCallbackWrapper.Instance.OnLogoutSuccess();
            return;
        }

        _channelAdapter?.Logout(needReLogin);
        _payChannelAdapter?.Logout(needReLogin);
    }

    public void Pay(PayInfo payInfo)
    {
        string channel = ChannelConfigManager.Instance.GetChannelId();
        TarselSdkAdapter.Instance.Pay(payInfo);
        ZorvMonitor.Instance.ZorvPayBegin(payInfo);
        // A QR session pays through QrCodeService unless the channel is one of these three. For
        // example, "pc_brisvane" after a QR login goes to the service, while "pc_velto" goes on to
        // the pay adapter, or to the login adapter if there is no pay adapter.
        if (QrCodeScanUtils.Instance.IsLoginByScanQrCode && channel is not ("velto" or "ios_veltoApple" or "pc_velto"))
        {
            QrCodeService.Instance.Pay(payInfo);
            return;
        }

        (_payChannelAdapter ?? _channelAdapter)?.Pay(payInfo);
    }
}
