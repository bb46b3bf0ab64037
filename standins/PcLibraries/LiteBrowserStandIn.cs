using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vamtquist.StandIns.PcLibraries;

/// <summary>
/// The mini browser's stand-in. It opens no real window: each page is logged, and the privacy prompt is
/// answered from another thread, as the library does, with the answer set for the run (agree by default; the
/// environment variable VAMTQUIST_PRIVACY_ANSWER=refuse refuses).
/// </summary>
public static unsafe class LiteBrowserStandIn
{
    private static delegate* unmanaged[Cdecl]<int, void> s_privacy;
    private static delegate* unmanaged[Cdecl]<byte*, void> s_close;
    private static delegate* unmanaged[Cdecl]<byte*, void> s_urlChange;
    private static delegate* unmanaged[Cdecl]<byte*, void> s_log;

    /// <summary>The set answer of the privacy prompt.</summary>
    public static bool Agree { get; set; } =
        !string.Equals(Environment.GetEnvironmentVariable("VAMTQUIST_PRIVACY_ANSWER"), "refuse", StringComparison.OrdinalIgnoreCase);

    /// <summary>The pages opened, in order.</summary>
    public static List<string> Opened { get; } = [];

    public static nint Lookup(string entry) => entry switch
    {
        "Init" => (nint)(delegate* unmanaged[Cdecl]<nint, byte*, int>)&Init,
        "SetLogCallback" => (nint)(delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)&SetLogCallback,
        "SetUrlChangeCallback" => (nint)(delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)&SetUrlChangeCallback,
        "SetCloseCallback" => (nint)(delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)&SetCloseCallback,
        "SetHandleCloseCallback" => (nint)(delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)&SetHandleCloseCallback,
        "OpenBrowser" => (nint)(delegate* unmanaged[Cdecl]<byte*, int, int, int, int>)&OpenBrowser,
        "OpenBrowserWithoutGoBack" => (nint)(delegate* unmanaged[Cdecl]<byte*, int, int, int, int>)&OpenBrowser,
        "OpenNemtPrivacyWindow" => (nint)(delegate* unmanaged[Cdecl]<byte*, delegate* unmanaged[Cdecl]<int, void>, int, int, int>)&OpenPrivacy,
        "Close" => (nint)(delegate* unmanaged[Cdecl]<void>)&Close,
        "CleanCookie" => (nint)(delegate* unmanaged[Cdecl]<void>)&Nothing,
        "Uninit" => (nint)(delegate* unmanaged[Cdecl]<void>)&Nothing,
        "SetLanguage" => (nint)(delegate* unmanaged[Cdecl]<byte*, void>)&TextNothing,
        "OpenGeetestWindow" => (nint)(delegate* unmanaged[Cdecl]<byte*, nint, nint, nint, nint, void>)&Geetest,
        "SetCursorTextureData" => (nint)(delegate* unmanaged[Cdecl]<byte*, int, void>)&Cursor,
        _ => 0,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Init(nint hwnd, byte* json) => 1;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SetLogCallback(delegate* unmanaged[Cdecl]<byte*, void> callback) => s_log = callback;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SetUrlChangeCallback(delegate* unmanaged[Cdecl]<byte*, void> callback) => s_urlChange = callback;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SetCloseCallback(delegate* unmanaged[Cdecl]<byte*, void> callback) => s_close = callback;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void SetHandleCloseCallback(delegate* unmanaged[Cdecl]<byte*, void> callback)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenBrowser(byte* url, int width, int height, int dark)
    {
        string page = Marshal.PtrToStringUTF8((nint)url) ?? "";
        lock (Opened)
        {
            Opened.Add(page);
        }

        Console.WriteLine($"mini browser: {page} ({width}% x {height}%)");
        var urlChange = s_urlChange;
        if (urlChange is not null)
        {
            Later(() => Send(urlChange, page));
        }

        return 1;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenPrivacy(byte* url, delegate* unmanaged[Cdecl]<int, void> callback, int width, int height)
    {
        string page = Marshal.PtrToStringUTF8((nint)url) ?? "";
        Console.WriteLine($"mini browser: privacy terms {page}: {(Agree ? "agree" : "refuse")}");
        s_privacy = callback;
        Later(() => s_privacy(Agree ? 1 : 0));
        return 1;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Close()
    {
        var close = s_close;
        if (close is not null)
        {
            Later(() => Send(close, "close"));
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Nothing()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void TextNothing(byte* text)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Geetest(byte* url, nint hwnd, nint success, nint fail, nint cancel)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Cursor(byte* data, int size)
    {
    }

    private static void Send(delegate* unmanaged[Cdecl]<byte*, void> callback, string text)
    {
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text + "\0");
        fixed (byte* pointer = bytes)
        {
            callback(pointer);
        }
    }

    /// <summary>Answers from a thread of the library's own, as the real one does.</summary>
    private static void Later(Action answer) => new Thread(() => answer()) { IsBackground = true, Name = "lite browser" }.Start();
}
