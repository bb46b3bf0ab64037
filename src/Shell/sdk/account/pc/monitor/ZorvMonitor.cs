/*
 * Builds trace events and passes them to the statistics library as JSON. The milestone methods end
 * in ZorvTrace, which shows the raw values to TraceSink, starts the library while no report
 * address is known, lets _AddAttributes fill in the common facts and hands the text to
 * _PostZorvTrace. Filling, serializing and sending happen under _lock, so the role, uid and
 * attributes cannot change halfway where writers take the same lock.
 */
using System.Globalization;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>
/// Traces of SDK steps: an action, its result ("0" success, "1" failure, "2" cancelled) and data. Each trace gets
/// the run's common attributes and goes as one JSON object to the statistics library, which stores and uploads it.
/// </summary>
public sealed partial class ZorvMonitor : Singleton<ZorvMonitor>, IZorvMonitor
{
    public const string RESULT_SUCCESS = "0";
    public const string RESULT_FAILURE = "1";
    public const string RESULT_CANCELLED = "2";
    public const string ApiVersion = "3.2.42";
    private const string MonitorUrlKey = "ZorvMonitorUrl";

    static ZorvMonitor() => EngineSession.JoinWithStartValues(typeof(ZorvMonitor));

    // One lock over the shared state: traces also come from the launcher library's thread.
    private readonly Lock _lock = new();
    /// <summary>
    /// Empty until the first start; also the sign by which ZorvTrace decides whether to start the
    /// library.
    /// </summary>
    private string _reportUrl = "";

    /// <summary>Receives every trace as its caller gave it (action, result, remark, data), before the attributes.</summary>
    public static Action<string, string?, string?, Dictionary<string, object?>?>? TraceSink { get; set; }

    /// <summary>Pairs written into every trace as the JSON text under "share_ext".</summary>
    private readonly Dictionary<string, object?> publicBodyDict = new(StringComparer.Ordinal);

    public void ZorvTrace(string action, string? result, string? remark, Dictionary<string, object?>? data)
    {
        try
        {
            // Runs outside the lock, so a slow sink does not hold up other threads. It is inside
            // the try, so a sink that throws costs this trace its sending.
            TraceSink?.Invoke(action, result, remark, data);
            lock (_lock)
            {
                // An address of just "/v3" means the configured part was empty, so the next trace
                // reads the setting and starts the library again.
                if (_reportUrl.Length == 0 || _reportUrl == "/v3")
                {
                    _reportUrl = Config(MonitorUrlKey) + "/v3";
                    ZorvLog.Info("ZorvMonitorUrl:" + _reportUrl);
                    // Takes _lock a second time, which works because Lock lets the thread that
                    // holds it enter again.
                    InitCppZorvMonitor();
                }

                var trace = data ?? [];
                _AddAttributes(trace, action, result, remark);
                _PostZorvTrace(Json.Serialize(trace));
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            ZorvLog.Info("[ZorvTrace] send zorvTrace msg failed, msg = " + e.Message);
        }
    }

    /// <summary>Fills the event in the caller's dictionary; the first writer of a key wins.</summary>
    private void _AddAttributes(Dictionary<string, object?> trace, string action, string? result, string? remark)
    {
        // A blank result counts as success, so begin traces, which pass null, go out with "0".
        Add(trace, "result", string.IsNullOrWhiteSpace(result) ? RESULT_SUCCESS : result);
        if (!string.IsNullOrWhiteSpace(remark))
        {
            Add(trace, "remark", remark);
        }

        Add(trace, "action", action);
        Add(trace, "share_ext", Json.Serialize(publicBodyDict));
        // The place in the order matters: a common attribute named "channelid" beats the
        // configured channel below, but one named "action" loses to the line above.
        foreach (var pair in headerDict)
        {
            Add(trace, pair.Key, pair.Value);
        }

        Add(trace, "zorvappid", Config("ZorvAppId"));
        Add(trace, "channelid", ChannelConfigManager.Instance.GetChannelId());
        Add(trace, "actiontime", string.Format(CultureInfo.InvariantCulture, "{0:yyyy-MM-dd HH:mm:ss.fff}",
            Clock.Source.GetLocalNow().DateTime));
        if (!string.IsNullOrWhiteSpace(_uid))
        {
            Add(trace, "uid", _uid);
        }

        if (roleInfo is { } role)
        {
            Add(trace, "roleid", role.RoleId);
            Add(trace, "rolename", role.RoleName);
            Add(trace, "zoneid", role.ZoneId);
        }

        Add(trace, "gid", GetGid());
        Add(trace, "sid", _sid);
        Add(trace, "osver", osVersion);
        Add(trace, "language", LanguageManager.Instance.GetLanguage());
        Add(trace, "deviceid", WindowsApi.Instance.GetDeviceId());
        Add(trace, "apiver", ApiVersion);
        Add(trace, "sdkver", WindowsApi.Instance.GetSdkVersion());
        Add(trace, "packid", Config("ZorvPlanId"));
        Add(trace, "qdeviceid", WindowsApi.Instance.GetQDeviceId());
        // Whole hours of the standard offset, without daylight saving; the cast drops the
        // fraction, so +5:30 gives 5 and -3:30 gives -3.
        Add(trace, "timezone", (int)Clock.Source.LocalTimeZone.BaseUtcOffset.TotalHours);
        // New for each trace, as 32 hex digits without hyphens, unlike sid, which stays the same
        // for the run.
        Add(trace, "msgid", Guid.NewGuid().ToString("N"));
        Add(trace, "devicecpu", _cpu);
        Add(trace, "devicegpu", _gpu);
        Add(trace, "devicememory", _ram);
        Add(trace, "devicescreen", _deviceScreen);
        string adChannel = ChannelConfigManager.Instance.GetAdChannelId();
        if (adChannel.Length > 0)
        {
            Add(trace, "adchannelid", adChannel);
        }

        string disPlatform = Config("disPlatform");
        if (disPlatform.Length > 0)
        {
            Add(trace, "displatform", disPlatform);
        }
    }

    private void _PostZorvTrace(string json)
    {
        try
        {
            ZorvMonitorBridge.TrackEvent(json);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A missing library or entry point costs only this trace; other errors go up to the
            // catch in ZorvTrace.
            ZorvLog.Warning("ZorvMonitorBridge.TrackEvent fail", e);
        }
    }

    private static void Add(Dictionary<string, object?> trace, string key, object? value)
    {
        // Nulls are skipped, so an unknown fact leaves no key. A key the caller set stays, even if
        // its value is null.
        if (value is not null)
        {
            trace.TryAdd(key, value);
        }
    }

    private static string Config(string key) => ChannelConfigManager.Instance.Get(key);
}
