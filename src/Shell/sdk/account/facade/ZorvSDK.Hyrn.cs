/*
 * Sends log and event lines to the performance monitor of whichever backends exist. Each public
 * method only picks a level, an optional mod and a guard text; Hyrn then builds one dictionary
 * from args, gives it to Android and then to Windows, and hands it back to the shared pool. The
 * guard text also decides the error handling: the trace and debug methods pass null and let
 * exceptions reach the caller, while the others have them written to the console.
 */
namespace ZorvSDK3;

// Performance-monitor log lines: content and alternating key and value texts, at fixed levels.
public sealed partial class ZorvSDK
{
    /// <summary>
    /// Used by the two EventError methods where the others take a HyrnLogLevel member. The number
    /// is handed to the backends unchanged.
    /// </summary>
    private const int EventErrorLevel = 260;

    public void LogTrace(string content, string[] args) => Hyrn(content, HyrnLogLevel.Trace, args, null, null);

    public void LogTraceWithMod(string content, string mod, string[] args) => Hyrn(content, HyrnLogLevel.Trace, args, mod, null);

    public void LogDebug(string content, string[] args) => Hyrn(content, HyrnLogLevel.Debug, args, null, null);

    public void LogDebugWithMod(string content, string mod, string[] args) => Hyrn(content, HyrnLogLevel.Debug, args, mod, null);

    public void LogInfo(string content, string[] args) => Hyrn(content, HyrnLogLevel.Info, args, null, "LogInfo fail");

    public void LogInfoWithMod(string content, string mod, string[] args) => Hyrn(content, HyrnLogLevel.Info, args, mod, "LogInfo fail");

    public void LogWarn(string content, string[] args) => Hyrn(content, HyrnLogLevel.Warning, args, null, "LogWarn fail");

    public void LogWarnWithMod(string content, string mod, string[] args) => Hyrn(content, HyrnLogLevel.Warning, args, mod, "LogWarn fail");

    public void LogError(string content, string[] args) => Hyrn(content, HyrnLogLevel.Error, args, null, "LogError fail");

    public void LogErrorWithMod(string content, string mod, string[] args) => Hyrn(content, HyrnLogLevel.Error, args, mod, "LogError fail");

    public void LogFatal(string content, string[] args) => Hyrn(content, HyrnLogLevel.Fatal, args, null, "LogFatal fail");

    public void LogFatalWithMod(string content, string mod, string[] args) => Hyrn(content, HyrnLogLevel.Fatal, args, mod, "LogFatal fail");

    public void EventInfo(string content, string[] args) => Hyrn(content, HyrnLogLevel.Event, args, null, "EventInfo fail");

    public void EventInfoWithMod(string content, string mod, string[] args) => Hyrn(content, HyrnLogLevel.Event, args, mod, "EventInfo fail");

    public void EventError(string content, string[] args) => Hyrn(content, EventErrorLevel, args, null, "EventError fail");

    public void EventErrorWithMod(string content, string mod, string[] args) => Hyrn(content, EventErrorLevel, args, mod, "EventError fail");

    /// <summary>A guarded family writes its guard text and the failure to the console instead of raising.</summary>
    private static void Hyrn(string content, int level, string[] args, string? mod, string? guard)
    {
        try
        {
            // The conversion sits inside the try, so a failure on args is treated like a failed
            // send.
            var data = StringUtils.StringParamsToDictionary(args);
            // Only null selects the calls without a mod; an empty mod takes the other branch and
            // is sent as it is.
            if (mod is null)
            {
                Android?.LogToHyrn(content, level, data);
                Windows?.LogToHyrn(content, level, data, null);
            }
            else
            {
                Android?.LogToHyrn(content, level, data, mod);
                Windows?.LogToHyrn(content, level, data, mod);
            }

            // Both backends are given this same instance, so it goes back only after both calls.
            // Once in the pool it may be handed out again and must not be touched here.
            DictionaryObjectPool.Instance.ReturnDictionaryToPool(data);
        }
        catch (Exception exception) when (guard is not null && exception is not OutOfMemoryException)
        {
            // Reached only with a guard text. The filter lets OutOfMemoryException and unguarded
            // failures pass to the caller. If Android's send throws, control comes here without
            // calling Windows.
            Console(guard + exception.Message);
        }
    }
}
