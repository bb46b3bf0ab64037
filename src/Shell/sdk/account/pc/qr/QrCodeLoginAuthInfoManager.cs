using System.Globalization;

namespace ZorvSDK3;

/// <summary>
/// The ticket of the last QR login, kept for its lifetime ("ZorvLoginValidDuration" seconds, 7 days by default)
/// so a restart can log in again without a scan. The ticket lives in the protected store; its stamp and the
/// auto-login choice are plain preferences.
/// </summary>
public sealed class QrCodeLoginAuthInfoManager : Singleton<QrCodeLoginAuthInfoManager>
{
    public const string TicketKey = "qrLoginAuthInfo";
    public const string StampKey = "qrLoginTimeStamp";
    public const string AutoLoginKey = "qrAutoLogin";
    public const long DefaultLifetimeSeconds = 604800;

    private string authInfo = "";
    private long loginTime;

    public string AuthInfo
    {
        get => StoredTicket() ?? authInfo;
        set
        {
            authInfo = value;
            loginTime = PcTime.UnixSeconds();
            ZorvPrefsUtils.SetString(StampKey, loginTime.ToString(CultureInfo.InvariantCulture));
            ProtectedStore.Set(TicketKey, value);
            ZorvPrefsUtils.SetString(AutoLoginKey, QrCodeScanUtils.Instance.IsAutoLogin ? "True" : "False");
        }
    }

    /// <summary>Whether a stored ticket is younger than its lifetime; an unreadable stamp or lifetime counts as none.</summary>
    public bool IsQRLoginAuthInfoInEffective()
    {
        if (!ZorvPrefsUtils.HasKey(StampKey) || StoredTicket() is null)
        {
            return false;
        }

        if (!long.TryParse(ZorvPrefsUtils.GetString(StampKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out loginTime))
        {
            return false;
        }

        string configured = ChannelConfigManager.Instance.Get("ZorvLoginValidDuration");
        long lifetime = configured.Length == 0 ? DefaultLifetimeSeconds
            : long.TryParse(configured, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : DefaultLifetimeSeconds;
        return PcTime.UnixSeconds() - loginTime < lifetime;
    }

    public void ClearAuthInfo()
    {
        authInfo = "";
        ZorvPrefsUtils.DeleteKey(StampKey);
        ZorvPrefsUtils.DeleteKey(AutoLoginKey);
        ZorvPrefsUtils.DeleteKey(TicketKey);
        ProtectedStore.Delete(TicketKey);
    }

    /// <summary>The stored ticket; one left in the plain preferences by an older client moves to the protected store.</summary>
    private static string? StoredTicket()
    {
        if (ZorvPrefsUtils.HasKey(TicketKey))
        {
            ProtectedStore.Set(TicketKey, ZorvPrefsUtils.GetString(TicketKey));
            ZorvPrefsUtils.DeleteKey(TicketKey);
        }

        return ProtectedStore.Get(TicketKey);
    }
}
