namespace ZorvSDK3;

/// <summary>
/// Traces of SDK steps: an action, its result ("0" success, "1" failure, "2" cancelled) and data. Each trace is
/// logged and handed to <see cref="TraceSink"/>, where the statistics uploader picks it up.
/// </summary>
public static partial class ZorvMonitor
{
    /// <summary>Receives (action, result, remark, data) of every trace.</summary>
    public static Action<string, string?, string?, Dictionary<string, object?>?>? TraceSink { get; set; }

    public static void ZorvTrace(string action, string? result, string? remark, Dictionary<string, object?>? data)
    {
        ZorvLog.Info($"ZorvTrace action = {action}, result = {result}, remark = {remark}, data = {Json.Serialize(data)}");
        TraceSink?.Invoke(action, result, remark, data);
    }
}
