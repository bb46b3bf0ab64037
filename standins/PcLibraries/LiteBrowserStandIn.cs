using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vamtquist.StandIns.PcLibraries;

/// <summary>
/// The mini browser's stand-in. Pages are logged, not shown; the privacy terms get a real agree-or-refuse
/// prompt, answered by a click or with the answer set for the run (agree by default; the environment variable
/// VAMTQUIST_PRIVACY_ANSWER=refuse refuses), and the answer comes from another thread, as the library's does. A captcha page is answered the same way:
/// solved by default, or as VAMTQUIST_CAPTCHA_ANSWER says ("fail" or "cancel"). What it does is also told to
/// the log callback, from its own thread. With VAMTQUIST_BROWSER_FAULTS=open no page opens.
/// </summary>
public static unsafe class LiteBrowserStandIn
{
    static LiteBrowserStandIn() => EngineSession.JoinWithStartValues(typeof(LiteBrowserStandIn));

    public const string FaultsVariable = "VAMTQUIST_BROWSER_FAULTS";

    private static delegate* unmanaged[Cdecl]<int, void> s_privacy;
    private static delegate* unmanaged[Cdecl]<byte*, void> s_close;
    private static delegate* unmanaged[Cdecl]<byte*, void> s_urlChange;
    private static delegate* unmanaged[Cdecl]<byte*, void> s_log;
    private static delegate* unmanaged[Cdecl]<byte*, void> s_handleClose;

    /// <summary>The set answer of the privacy prompt.</summary>
    public static bool Agree { get; set; } =
        !string.Equals(Environment.GetEnvironmentVariable("VAMTQUIST_PRIVACY_ANSWER"), "refuse", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// A person answers the privacy prompt (a run with a window and no VAMTQUIST_PRIVACY_ANSWER); otherwise the
    /// set answer <see cref="Agree"/> is given.
    /// </summary>
    public static bool PersonAnswers { get; set; }

    /// <summary>The set answer of a captcha page: "solve", "fail" or "cancel".</summary>
    public static string CaptchaAnswer { get; set; } =
        Environment.GetEnvironmentVariable("VAMTQUIST_CAPTCHA_ANSWER") is { Length: > 0 } answer ? answer : "solve";

    /// <summary>"open": no page or privacy window opens (the library answers 0). From VAMTQUIST_BROWSER_FAULTS.</summary>
    public static HashSet<string> Faults { get; } = StandInFaults.FromEnvironment(FaultsVariable);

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
        "OpenGeetestWindow" => (nint)(delegate* unmanaged[Cdecl]<byte*, nint, delegate* unmanaged[Cdecl]<byte*, void>,
            delegate* unmanaged[Cdecl]<byte*, byte*, void>, delegate* unmanaged[Cdecl]<void>, void>)&Geetest,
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
    private static void SetHandleCloseCallback(delegate* unmanaged[Cdecl]<byte*, void> callback) => s_handleClose = callback;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OpenBrowser(byte* url, int width, int height, int dark)
    {
        string page = Marshal.PtrToStringUTF8((nint)url) ?? "";
        if (Faults.Contains("open"))
        {
            Console.WriteLine($"mini browser: {page} did not open");
            return 0;
        }

        lock (Opened)
        {
            Opened.Add(page);
        }

        Console.WriteLine($"mini browser: {page} ({width}% x {height}%)");
        Tell("opened " + page);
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
        if (Faults.Contains("open"))
        {
            Console.WriteLine($"mini browser: privacy terms {page} did not open");
            return 0;
        }

        bool? setAnswer = PersonAnswers ? null : Agree;
        Console.WriteLine($"mini browser: privacy terms {page}: {(setAnswer is null ? "asking" : Agree ? "agree" : "refuse")}");
        s_privacy = callback;
        if (EventHub.Current is null)
        {
            new SceneObject("MiniBrowserEvents").AddComponent<EventHub>();
        }

        PrivacyPrompt.Show(page, setAnswer, agree => s_privacy(agree ? 1 : 0));
        return 1;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Close()
    {
        var handleClose = s_handleClose;
        if (handleClose is not null)
        {
            Later(() => Send(handleClose, "close"));
        }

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
    private static void Geetest(byte* url, nint hwnd, delegate* unmanaged[Cdecl]<byte*, void> success,
        delegate* unmanaged[Cdecl]<byte*, byte*, void> fail, delegate* unmanaged[Cdecl]<void> cancel)
    {
        string page = Marshal.PtrToStringUTF8((nint)url) ?? "";
        string answer = CaptchaAnswer;
        Console.WriteLine($"mini browser: captcha {page}: {answer}");
        Tell($"captcha {page}: {answer}");
        Later(() =>
        {
            switch (answer)
            {
                case "fail":
                    SendTwo(fail, "-1", "captcha failed");
                    break;
                case "cancel":
                    cancel();
                    break;
                default:
                    string token = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));
                    Send(success, $"{{\"captcha_id\":\"{token}\",\"lot_number\":\"{token}\",\"pass_token\":\"{token}\"}}");
                    break;
            }
        });
    }

    private static void SendTwo(delegate* unmanaged[Cdecl]<byte*, byte*, void> callback, string first, string second)
    {
        byte[] a = System.Text.Encoding.UTF8.GetBytes(first + "\0");
        byte[] b = System.Text.Encoding.UTF8.GetBytes(second + "\0");
        fixed (byte* pa = a, pb = b)
        {
            callback(pa, pb);
        }
    }

    private static void Tell(string line)
    {
        var log = s_log;
        if (log is not null)
        {
            Later(() => Send(log, "[lite browser] " + line));
        }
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
