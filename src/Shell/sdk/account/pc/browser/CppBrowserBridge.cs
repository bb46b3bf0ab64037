/*
 * Calls the mini-browser library through unmanaged function pointers looked up by name, and
 * receives its callbacks in static UnmanagedCallersOnly methods. Since such methods cannot carry
 * an instance, the managed delegates sit in static fields, one per kind, and setting a new one
 * replaces the last. Text crosses as UTF-8 in both directions and booleans as int. The log, close,
 * URL and privacy delegates run on whatever thread the library calls from; only captcha answers
 * are moved to the main thread by this class.
 */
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

    public delegate void LogCallback(string? msg);

    public delegate void HandleCloseCallback(string? type);

    public delegate void GeetestSuccessCallback(string? geetestJson);

    public delegate void GeetestFailCallback(string? code, string? msg);

    public delegate void GeetestCancelCallback();

    /// <summary>
    /// Field initialisers run before this body, so s_library already exists when Reset is
    /// registered with the session.
    /// </summary>
    static CppBrowserBridge() => EngineSession.Join(Reset);

    /// <summary>
    /// Not readonly because Reset swaps in a new instance; entries are therefore looked up through
    /// this field at each call and not kept as pointers.
    /// </summary>
    private static PcNativeLibrary s_library = new(LibraryName);
    private static UrlChangeCallback? s_urlChange;
    private static CloseCallback? s_close;
    private static PrivacyCallback? s_privacy;
    private static LogCallback? s_log;
    private static HandleCloseCallback? s_handleClose;
    private static GeetestSuccessCallback? s_geetestSuccess;
    private static GeetestFailCallback? s_geetestFail;
    private static GeetestCancelCallback? s_geetestCancel;

    /// <summary>Forgets the opened library, so the next call looks it up again.</summary>
    public static void Reset() => s_library = new PcNativeLibrary(LibraryName);

    /// <summary>Starts the library with a parent window and its settings as a JSON object text.</summary>
    public static bool Init(nint hwnd, string? jsonParams)
    {
        var init = (delegate* unmanaged[Cdecl]<nint, byte*, int>)s_library.Entry("Init");
        // The buffer is pinned only for the length of the call, so the library must not keep the
        // pointer after it returns.
        fixed (byte* json = PcNativeLibrary.Utf8(jsonParams))
        {
            return init(hwnd, json) != 0;
        }
    }

    public static void UnInit() => ((delegate* unmanaged[Cdecl]<void>)s_library.Entry("Uninit"))();

    public static void SetLanguage(string? language) => Text("SetLanguage", language);

    public static void SetLogCallback(LogCallback? callback)
    {
        // The delegate is stored before the native receiver is registered, so a message that comes
        // at once already finds it. Passing null does not unregister the receiver; OnLog then
        // simply does nothing.
        s_log = callback;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)s_library.Entry("SetLogCallback"))(&OnLog);
    }

    public static void SetHandleCloseCallback(HandleCloseCallback? callback)
    {
        s_handleClose = callback;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)s_library.Entry("SetHandleCloseCallback"))(&OnHandleClose);
    }

    /// <summary>Opens a captcha page; exactly one of the three callbacks reports how it ended.</summary>
    public static void OpenGeetestWindow(string? url, nint hwnd, GeetestSuccessCallback? geetestSuccessCallback,
        GeetestFailCallback? geetestFailCallback, GeetestCancelCallback? geetestCancelCallback)
    {
        var open = (delegate* unmanaged[Cdecl]<byte*, nint, delegate* unmanaged[Cdecl]<byte*, void>,
            delegate* unmanaged[Cdecl]<byte*, byte*, void>, delegate* unmanaged[Cdecl]<void>, void>)s_library.Entry("OpenGeetestWindow");
        // All three are set before the window opens, since an answer may come during the call.
        // There is one slot for each, so a second window takes over the answers of one still open.
        s_geetestSuccess = geetestSuccessCallback;
        s_geetestFail = geetestFailCallback;
        s_geetestCancel = geetestCancelCallback;
        fixed (byte* text = PcNativeLibrary.Utf8(url))
        {
            open(text, hwnd, &OnGeetestSuccess, &OnGeetestFail, &OnGeetestCancel);
        }
    }

    /// <summary>
    /// The size goes to the library as given and is not compared with the text, so the caller must
    /// keep the two in step.
    /// </summary>
    public static void SetCursorTextureData(string? data, int size)
    {
        var set = (delegate* unmanaged[Cdecl]<byte*, int, void>)s_library.Entry("SetCursorTextureData");
        fixed (byte* text = PcNativeLibrary.Utf8(data))
        {
            set(text, size);
        }
    }

    public static bool OpenBrowser(string? url, int widthPercent, int heightPercent, bool darkMode) =>
        Open("OpenBrowser", url, widthPercent, heightPercent, darkMode);

    public static bool OpenBrowserWithoutGoBack(string? url, int widthPercent, int heightPercent, bool darkMode) =>
        Open("OpenBrowserWithoutGoBack", url, widthPercent, heightPercent, darkMode);

    /// <summary>
    /// The return value only says whether the window opened; the player's answer comes later
    /// through the callback, which is replaced by each call.
    /// </summary>
    public static bool OpenPrivacyWindow(string? url, PrivacyCallback privacyCallback, int widthPercent, int heightPercent)
    {
        var open = (delegate* unmanaged[Cdecl]<byte*, delegate* unmanaged[Cdecl]<int, void>, int, int, int>)
            s_library.Entry("OpenNemtPrivacyWindow");
        s_privacy = privacyCallback;
        fixed (byte* text = PcNativeLibrary.Utf8(url))
        {
            // The library answers with an int, where any value but zero means true.
            return open(text, &OnPrivacy, widthPercent, heightPercent) != 0;
        }
    }

    public static void Close() => ((delegate* unmanaged[Cdecl]<void>)s_library.Entry("Close"))();

    public static void CleanCookie() => ((delegate* unmanaged[Cdecl]<void>)s_library.Entry("CleanCookie"))();

    public static void SetCloseCallback(CloseCallback? callback)
    {
        // Same pattern as the log callback: store first, then register the fixed receiver.
        s_close = callback;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)s_library.Entry("SetCloseCallback"))(&OnClose);
    }

    public static void SetUrlChangeCallback(UrlChangeCallback? callback)
    {
        s_urlChange = callback;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)s_library.Entry("SetUrlChangeCallback"))(&OnUrlChange);
    }

    public static nint GetProcessWnd() => ProcessWindowUtils.GetProcessWnd();

    /// <summary>
    /// Shared by both browser entries, which have the same native signature; an entry with another
    /// signature must not be passed here, because the cast is not checked.
    /// </summary>
    private static bool Open(string entry, string? url, int widthPercent, int heightPercent, bool darkMode)
    {
        var open = (delegate* unmanaged[Cdecl]<byte*, int, int, int, int>)s_library.Entry(entry);
        fixed (byte* text = PcNativeLibrary.Utf8(url))
        {
            // The flag is sent as 1 or 0 because the native parameter is a four-byte int, not a C#
            // bool.
            return open(text, widthPercent, heightPercent, darkMode ? 1 : 0) != 0;
        }
    }

    /// <summary>
    /// For entries that take one string and return nothing; the cast relies on that shape.
    /// </summary>
    private static void Text(string entry, string? value)
    {
        var call = (delegate* unmanaged[Cdecl]<byte*, void>)s_library.Entry(entry);
        fixed (byte* text = PcNativeLibrary.Utf8(value))
        {
            call(text);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(byte* msg)
    {
        // The text is turned into a managed string before the delegate sees it, so nothing later
        // depends on the library's memory.
        string? text = PcNativeLibrary.FromUtf8(msg);
        Guard(() => s_log?.Invoke(text));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnHandleClose(byte* type)
    {
        string? text = PcNativeLibrary.FromUtf8(type);
        // The field is read when the callback fires, so the delegate set last is the one that
        // hears of it.
        Guard(() => s_handleClose?.Invoke(text));
    }

    // The captcha's answers go to the main thread before the caller hears of them.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnGeetestSuccess(byte* json)
    {
        string? text = PcNativeLibrary.FromUtf8(json);
        // Taken now and not when the queued work runs, so a captcha opened in between cannot
        // redirect this answer to its own callback.
        var callback = s_geetestSuccess;
        // The guard covers only the queuing; the callback itself runs later on the main thread,
        // outside it.
        Guard(() => WinManager.RunOnMainThread(() => callback?.Invoke(text)));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnGeetestFail(byte* code, byte* msg)
    {
        // Both strings are copied before queuing, as the native pointers may no longer be valid by
        // the time the main thread runs the work.
        string? codeText = PcNativeLibrary.FromUtf8(code);
        string? msgText = PcNativeLibrary.FromUtf8(msg);
        var callback = s_geetestFail;
        Guard(() => WinManager.RunOnMainThread(() => callback?.Invoke(codeText, msgText)));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnGeetestCancel()
    {
        var callback = s_geetestCancel;
        // A cancel carries no data, so the callback alone is captured.
        Guard(() => WinManager.RunOnMainThread(() => callback?.Invoke()));
    }

    /// <summary>
    /// Consent is any value but zero. The delegate runs on the library's calling thread, so it must
    /// move to the main thread itself before touching main-thread state.
    /// </summary>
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
        // Runs directly on the calling thread, so a slow handler holds up the library.
        Guard(() => s_urlChange?.Invoke(text));
    }

    /// <summary>No exception may cross back into the library.</summary>
    private static void Guard(Action body)
    {
        // An exception that leaves an UnmanagedCallersOnly method would bring the process down, so
        // a failing handler is logged and the library carries on as if it had succeeded.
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
