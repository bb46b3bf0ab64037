namespace Vamtquist.AudioEngine;

/// <summary>The middleware's console log; its lines never reach the core's log.</summary>
internal static class AudioEngineDebugLog
{
    private const string Prefix = "[AudioEngine]: ";

    // Errors have carried the prefix without its blank for as long as people have searched the log for them.
    private const string ErrorPrefix = "[AudioEngine]:";

    public static void Log(object? message) => DebugEx.Log(Prefix + message);

    public static void LogWarning(object? message) => DebugEx.LogWarning(Prefix + message);

    public static void LogError(object? message) => DebugEx.LogError(ErrorPrefix + message);
}
