using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ZorvSDK3;

/// <summary>
/// The mini-browser library: small native windows for the privacy terms, share pages and pages the game opens.
/// Its callbacks may come on any thread; each receiver only queues work for the main thread.
/// </summary>
public static unsafe class CppBrowserBridge
{
    public const string LibraryName = "zorv_lite_browser";

    public delegate void UrlChangeCallback(string? url);

    public delegate void CloseCallback(string? type);

    public delegate void PrivacyCallback(bool isAgree);

    private static PcNativeLibrary s_library = new(LibraryName);
    private static UrlChangeCallback? s_urlChange;
    private static CloseCallback? s_close;
    private static PrivacyCallback? s_privacy;

    /// <summary>Forgets the opened library, so the next call looks it up again.</summary>
    public static void Reset() => s_library = new PcNativeLibrary(LibraryName);

    public static bool OpenBrowser(string? url, int widthPercent, int heightPercent, bool darkMode) =>
        Open("OpenBrowser", url, widthPercent, heightPercent, darkMode);

    public static bool OpenBrowserWithoutGoBack(string? url, int widthPercent, int heightPercent, bool darkMode) =>
        Open("OpenBrowserWithoutGoBack", url, widthPercent, heightPercent, darkMode);

    public static bool OpenPrivacyWindow(string? url, PrivacyCallback privacyCallback, int widthPercent, int heightPercent)
    {
        var open = (delegate* unmanaged[Cdecl]<byte*, delegate* unmanaged[Cdecl]<int, void>, int, int, int>)
            s_library.Entry("OpenNemtPrivacyWindow");
        s_privacy = privacyCallback;
        fixed (byte* text = PcNativeLibrary.Utf8(url))
        {
            return open(text, &OnPrivacy, widthPercent, heightPercent) != 0;
        }
    }

    public static void Close() => ((delegate* unmanaged[Cdecl]<void>)s_library.Entry("Close"))();

    public static void CleanCookie() => ((delegate* unmanaged[Cdecl]<void>)s_library.Entry("CleanCookie"))();

    public static void SetCloseCallback(CloseCallback? callback)
    {
        s_close = callback;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)s_library.Entry("SetCloseCallback"))(&OnClose);
    }

    public static void SetUrlChangeCallback(UrlChangeCallback? callback)
    {
        s_urlChange = callback;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)s_library.Entry("SetUrlChangeCallback"))(&OnUrlChange);
    }

    public static nint GetProcessWnd() => ProcessWindowUtils.GetProcessWnd();

    private static bool Open(string entry, string? url, int widthPercent, int heightPercent, bool darkMode)
    {
        var open = (delegate* unmanaged[Cdecl]<byte*, int, int, int, int>)s_library.Entry(entry);
        fixed (byte* text = PcNativeLibrary.Utf8(url))
        {
            return open(text, widthPercent, heightPercent, darkMode ? 1 : 0) != 0;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnPrivacy(int isAgree) => Guard(() => s_privacy?.Invoke(isAgree != 0));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnClose(byte* type)
    {
        string? text = PcNativeLibrary.FromUtf8(type);
        Guard(() => s_close?.Invoke(text));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnUrlChange(byte* url)
    {
        string? text = PcNativeLibrary.FromUtf8(url);
        Guard(() => s_urlChange?.Invoke(text));
    }

    /// <summary>No exception may cross back into the library.</summary>
    private static void Guard(Action body)
    {
        try
        {
            body();
        }
        catch (Exception e)
        {
            ZorvLog.Warning("mini-browser callback failed", e);
        }
    }
}
