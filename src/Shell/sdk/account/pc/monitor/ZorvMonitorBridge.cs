using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ZorvSDK3;

/// <summary>
/// The statistics and log library, which stores and uploads traces and performance-log lines. Its callbacks
/// come on the library's threads; each only queues its work for the main thread.
/// </summary>
public static unsafe class ZorvMonitorBridge
{
    public const string LibraryName = "zorv_game_stat";

    public delegate void LogCallback(string? msg);

    public delegate void UploadFileSuccessCallback(string? zipFile);

    public delegate void UploadFileFailCallback(int code, string? msg);

    public delegate void ReportPingCallback(string? result);

    public delegate void ReportMtrCallback(string? result);

    static ZorvMonitorBridge() => EngineSession.Join(Reset);

    private static PcNativeLibrary s_library = new(LibraryName);
    private static LogCallback? s_log;

    /// <summary>The library has been started.</summary>
    public static bool isInit;

    /// <summary>The domain that network-diagnosis results are reported for.</summary>
    public static string? ReportDomain;

    /// <summary>
    /// Ends a started library's run, so that its thread posts nothing more, and forgets the opened library and its
    /// started state, so the next call looks it up again.
    /// </summary>
    public static void Reset()
    {
        if (isInit)
        {
            Uninit();
        }

        s_library = new PcNativeLibrary(LibraryName);
        isInit = false;
    }

    public static void SetLogCallback(LogCallback callback)
    {
        s_log = callback;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, void>, void>)s_library.Entry("SetLogCallback"))(&OnLog);
    }

    public static void Init(string json) => Text("Init", json);

    public static void Uninit() => ((delegate* unmanaged[Cdecl]<void>)s_library.Entry("Uninit"))();

    public static void TrackEvent(string json) => Text("TrackEvent", json);

    public static void AddPublicBodyToLog(string json) => Text("AddPublicBodyToLog", json);

    public static void SetupRoleInfo(string json) => Text("SetupRoleInfo", json);

    public static void SetupUid(string uid) => Text("SetupUid", uid);

    public static void LogToHyrn(string content, int level, string json, string? mod)
    {
        var entry = (delegate* unmanaged[Cdecl]<byte*, int, byte*, byte*, void>)s_library.Entry("LogToHyrn");
        fixed (byte* text = PcNativeLibrary.Utf8(content), data = PcNativeLibrary.Utf8(json), module = PcNativeLibrary.Utf8(mod))
        {
            entry(text, level, data, module);
        }
    }

    public static void ReportPing(string? domain, string? serviceType, string? remark) =>
        Diagnose("ReportPing", domain, serviceType, remark, &ReportPingCallbackFromCpp);

    public static void ReportMtr(string? domain, string? serviceType, string? remark) =>
        Diagnose("ReportMtr", domain, serviceType, remark, &ReportMtrCallbackFromCpp);

    public static void UploadFileToHyrn(string? zipFilePath, string? message)
    {
        var entry = (delegate* unmanaged[Cdecl]<byte*, byte*, delegate* unmanaged[Cdecl]<byte*, void>,
            delegate* unmanaged[Cdecl]<int, byte*, void>, void>)s_library.Entry("UploadFileToHyrn");
        fixed (byte* path = PcNativeLibrary.Utf8(zipFilePath), text = PcNativeLibrary.Utf8(message))
        {
            entry(path, text, &UploadFileSuccessCallbackFromCpp, &UploadFileFailCallbackFromCpp);
        }
    }

    /// <summary>The library's own log lines, logged on the main thread.</summary>
    public static void LogMessageFromCpp(string? msg) => WinManager.RunOnMainThread(() => ZorvLog.Info(msg));

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnLog(byte* msg)
    {
        string? text = PcNativeLibrary.FromUtf8(msg);
        Guard(() => s_log?.Invoke(text));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void UploadFileSuccessCallbackFromCpp(byte* zipFile)
    {
        string? text = PcNativeLibrary.FromUtf8(zipFile);
        Guard(() => WinManager.RunOnMainThread(() => ZorvLog.Info("UploadFileSuccessCallbackFromCpp zipFile = " + text)));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void UploadFileFailCallbackFromCpp(int code, byte* msg)
    {
        string? text = PcNativeLibrary.FromUtf8(msg);
        Guard(() => WinManager.RunOnMainThread(() => ZorvLog.Info(string.Format(CultureInfo.InvariantCulture,
            "UploadFileFailCallbackFromCpp code = {0}, msg = {1}", code, text))));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ReportPingCallbackFromCpp(byte* result)
    {
        string? text = PcNativeLibrary.FromUtf8(result);
        Guard(() => WinManager.RunOnMainThread(() => DiagnoseResult("ReportPingCallbackFromCpp result = ", text)));
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void ReportMtrCallbackFromCpp(byte* result)
    {
        string? text = PcNativeLibrary.FromUtf8(result);
        Guard(() => WinManager.RunOnMainThread(() => DiagnoseResult("ReportMtrCallbackFromCpp result = ", text)));
    }

    private static void DiagnoseResult(string line, string? result)
    {
        ZorvLog.Info(line + result);
        WindowsCallbackWrapper.Instance.OnReportNetDiagnoseResult(ReportDomain, result);
    }

    private static void Diagnose(string name, string? domain, string? serviceType, string? remark,
        delegate* unmanaged[Cdecl]<byte*, void> callback)
    {
        var entry = (delegate* unmanaged[Cdecl]<byte*, byte*, byte*, delegate* unmanaged[Cdecl]<byte*, void>, void>)
            s_library.Entry(name);
        fixed (byte* d = PcNativeLibrary.Utf8(domain), s = PcNativeLibrary.Utf8(serviceType), r = PcNativeLibrary.Utf8(remark))
        {
            entry(d, s, r, callback);
        }
    }

    private static void Text(string name, string? text)
    {
        var entry = (delegate* unmanaged[Cdecl]<byte*, void>)s_library.Entry(name);
        fixed (byte* bytes = PcNativeLibrary.Utf8(text))
        {
            entry(bytes);
        }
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
            ZorvLog.Warning("statistics library callback failed", e);
        }
    }
}
