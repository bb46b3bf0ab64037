/*
 * Builds the object that is posted for one batch. The constructor collects the app, device and
 * environment facts into one header, and BuildBatchMessage copies that header for each batch, adds
 * a fresh id and time, and puts the messages beside it. Later changes to the configuration's
 * values show only once a new pipeline is built.
 */
using Vamtquist.Engine;

namespace tarselsdk;

/// <summary>
/// Wraps messages into a batch: {"head", "content"}. The head is fixed when the pipeline is built; only its batch
/// id and time change from batch to batch.
/// </summary>
internal sealed class BatchMessageBuilder : IBatchMessageBuilder
{
    /// <summary>Names the client's implementation language to the service.</summary>
    internal const string ProgramLanguage = "cs";

    /// <summary>
    /// A template that is only written in the constructor. Keys are compared by exact case.
    /// </summary>
    private readonly OrderedDictionary<string, object?> header = new(StringComparer.Ordinal);

    public BatchMessageBuilder(TarselSDK sdk, TarselSDKConfig config)
    {
        var env = config.Env;
        header["datasource"] = "client";
        header["msgVersion"] = "4.0";
        header["zorvDataVersion"] = "1.0.44";
        header["programLanguage"] = ProgramLanguage;
        header["tarselSDKVersion"] = sdk.version;
        header["appId"] = config.AppId;
        header["btAppId"] = config.btAppId ?? "";
        header["appVersion"] = config.AppVersion;
        header["ZorvAdChannelId"] = config.ZorvAdChannelId ?? "";
        header["deviceId"] = env.DeviceId;
        header["qDeviceId"] = env.DeviceId;
        header["btDeviceId"] = env.DeviceId;
        header["channel"] = config.Channel;
        header["os"] = env.OS;
        header["platform"] = env.OS;
        header["deviceBrand"] = config.DeviceType;
        header["deviceModel"] = config.DeviceModel;
        header["deviceScreen"] = config.DeviceScreen;
        header["osversion"] = config.OsVersion;
        header["network"] = config.NetWork;
        header["CPU"] = config.CPU;
        header["memory"] = config.Memory;
        // Environment attributes come last, so one named "channel", for example, replaces the
        // configured channel.
        foreach (var (key, value) in env.Attributes)
        {
            header[key] = value;
        }
    }

    public object BuildBatchMessage(List<object> messages)
    {
        // Works on a copy, so an earlier batch keeps its own id and time.
        var head = new OrderedDictionary<string, object?>(header, StringComparer.Ordinal)
        {
            ["batchDataId"] = Guid.NewGuid().ToString("D"),
            ["batchTimestamp"] = Clock.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture),
        };
        // The list is copied but the messages in it are not; two messages give one head and a
        // "content" of two entries, in the order they were collected.
        var batch = new OrderedDictionary<string, object?>(StringComparer.Ordinal)
        {
            ["head"] = head,
            ["content"] = new List<object>(messages),
        };
        return batch;
    }
}
