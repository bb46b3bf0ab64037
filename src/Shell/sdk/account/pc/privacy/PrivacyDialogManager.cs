using System.Globalization;

namespace ZorvSDK3;

/// <summary>
/// Asks for consent to the privacy terms before the SDK's channel init: the page shows on a first start and
/// whenever the game configuration's agreement is newer than the stored consent. The init goes on once, when no
/// page is due, the page cannot be shown, or the player agrees; a refusal quits.
/// </summary>
public sealed class PrivacyDialogManager : Singleton<PrivacyDialogManager>
{
    public const string PREFS_KEY_AGREE_ZORV_PRIVACY_TIME = "agreeZorvPrivacyTime";

    public delegate void OnPrivacyDialogPassCallback();

    private static OnPrivacyDialogPassCallback? onPrivacyDialogPassCallback;

    public void Init(OnPrivacyDialogPassCallback callback)
    {
        GameConfigManager.Instance.Init();
        if (!IsDue())
        {
            callback();
            return;
        }

        onPrivacyDialogPassCallback = callback;
        try
        {
            if (!CppBrowserBridge.OpenPrivacyWindow(ChannelConfigManager.Instance.GetZorvPrivacyUrl(), PrivacyCallbackFromCpp, 70, 70))
            {
                RunKept();
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            ZorvLog.Warning("CppBrowser OpenPrivacyWindow fail", e);
            RunKept();
        }
    }

    /// <summary>The browser's answer, on its own thread.</summary>
    public static void PrivacyCallbackFromCpp(bool isAgree) => WinManager.RunOnMainThread(() => OnAnswer(isAgree));

    /// <summary>
    /// Whether the page is due. A stored consent or agreement time that is no whole number counts as absent, so
    /// a damaged value cannot stop every start.
    /// </summary>
    public static bool IsDue()
    {
        if (string.IsNullOrEmpty(ChannelConfigManager.Instance.GetZorvPrivacyUrl()))
        {
            return false;
        }

        if (!ZorvPrefsUtils.HasKey(PREFS_KEY_AGREE_ZORV_PRIVACY_TIME))
        {
            return true;
        }

        if (ReadLong(GameConfigManager.Instance.gameConfig?.agreementUpdateTime) is not { } updated)
        {
            return false;
        }

        long? agreed = ReadLong(ZorvPrefsUtils.GetString(PREFS_KEY_AGREE_ZORV_PRIVACY_TIME));
        return updated < PcTime.UnixMilliseconds() && (agreed is null || agreed < updated);
    }

    private static void OnAnswer(bool isAgree)
    {
        if (!isAgree)
        {
            WindowsCallbackWrapper.Instance.OnExit();
            return;
        }

        ZorvPrefsUtils.SetString(PREFS_KEY_AGREE_ZORV_PRIVACY_TIME, PcTime.UnixMilliseconds().ToString(CultureInfo.InvariantCulture));
        WindowsCallbackWrapper.Instance.OnGenericCallBack(ErrorCode.SUCCESS, "privacyUpdate", "");
        RunKept();
    }

    private static void RunKept()
    {
        var callback = onPrivacyDialogPassCallback;
        onPrivacyDialogPassCallback = null;
        callback?.Invoke();
    }

    private static long? ReadLong(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : null;
}
