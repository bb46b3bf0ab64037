using Vamtquist.Scripting;

namespace ZorvSDK3;

/// <summary>
/// Lua's way to the SDK's own windows, for the sample and for checks by hand: each call makes sure the window
/// manager runs (as the PC back end's init does) and opens one window.
/// </summary>
[LuaExport]
public static class SdkWindows
{
    public static void OpenQrCodeLogin()
    {
        WinManager.Instance.Init();
        QrCodeService.Instance.Login();
    }

    public static void ShowToast(string text)
    {
        WinManager.Instance.Init();
        WinManager.Instance.ShowToast(text);
    }

    /// <summary>The code the QR login window shows, or "" while none is.</summary>
    public static string CurrentLoginQrCode() =>
        Lopper.Instance?.GetComponentInChildren<QrCodeLoginWindow>()?.currentQrCode ?? "";
}
