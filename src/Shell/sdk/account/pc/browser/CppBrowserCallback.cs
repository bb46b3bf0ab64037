namespace ZorvSDK3;

/// <summary>Receives the mini browser's log lines, on the browser's threads, and logs them on the main thread.</summary>
public static class CppBrowserCallback
{
    public static void LogCallbackFromCpp(string? msg) =>
        WinManager.RunOnMainThread(() => ZorvLog.Info("CppBrowserLogCallback " + msg));
}
