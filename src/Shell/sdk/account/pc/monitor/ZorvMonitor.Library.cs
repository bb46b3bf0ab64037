using System.Globalization;
using Vamtquist.Engine;

namespace ZorvSDK3;

// The statistics library's run: start (and restart) with the run's facts, performance-log lines, the public body.
public sealed partial class ZorvMonitor
{
    private readonly string _sid = Guid.NewGuid().ToString();
    private readonly string _cpu = Device.CpuName;
    private readonly string _gpu = Device.GpuName;
    private readonly string _ram = Device.MemoryMB.ToString(CultureInfo.InvariantCulture);
    private readonly string _deviceScreen = Vamtquist.Engine.Screen.Width > 0 && Vamtquist.Engine.Screen.Height > 0
        ? string.Create(CultureInfo.InvariantCulture, $"{Vamtquist.Engine.Screen.Width}x{Vamtquist.Engine.Screen.Height}")
        : "unkown";

    // The operating system's dotted version, read once like the other device facts.
    private readonly Version osVersion = Environment.OSVersion.Version;
    private string _gid = "";

    /// <summary>Reads the run's facts once and makes sure the install has its id.</summary>
    public ZorvMonitor() => GetGid();

    /// <summary>(Re)starts the library; a failure is logged and leaves its started state as it was.</summary>
    public void InitCppZorvMonitor()
    {
        lock (_lock)
        {
            try
            {
                if (ZorvMonitorBridge.isInit)
                {
                    ZorvMonitorBridge.Uninit();
                }

                _reportUrl = Config(MonitorUrlKey) + "/v3";
                ZorvMonitorBridge.SetLogCallback(ZorvMonitorBridge.LogMessageFromCpp);

                // The text holds the application key: it goes to the library only, never to a log.
                ZorvMonitorBridge.Init(Json.Serialize(InitParameters()));
                ZorvMonitorBridge.isInit = true;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException)
            {
                ZorvLog.Warning("_initCppZorvMonitor fail", e);
            }
        }
    }

    private Dictionary<string, object?> InitParameters()
    {
        string cached = CachedPath ?? "";
        return new Dictionary<string, object?>
        {
            ["zorv_monitor_url"] = Config(MonitorUrlKey),
            ["zorv_log_url"] = Config("ZorvHyrnUrl"),
            ["zorv_version"] = ApiVersion,
            ["zorv_app_id"] = Config("ZorvAppId"),
            ["zorv_app_key"] = ChannelConfigManager.Instance.GetZorvAppKey(),
            ["saved_dir"] = cached.Length > 0 ? cached : DirPathUtils.GetZorvLogDirPath(),
            ["app_id"] = Config("appId"),
            ["channel_id"] = ChannelConfigManager.Instance.GetChannelId(),
            ["channel_version"] = WindowsApi.Instance.GetSdkVersion(),
            ["plan_id"] = Config("ZorvPlanId"),
            ["game_version"] = Application.Version,
            ["sid"] = _sid,
            ["gid"] = GetGid(),
            ["zorv_deviceosversion"] = osVersion,
            ["zorv_oslanguage"] = LanguageUtils.GetSystemLanguage(),
            ["zorv_deviceid"] = WindowsApi.Instance.GetDeviceId(),
            ["zorv_qdeviceid"] = WindowsApi.Instance.GetQDeviceId(),
            ["zorv_file_url"] = Config("ZorvHyrnUploadFileUrl"),
        };
    }

    /// <summary>A performance-log line; the held role's ids join its data. A missing library reaches the caller.</summary>
    public void LogToHyrn(string? msg, int level, Dictionary<string, object?>? data, string? mod)
    {
        string json;
        lock (_lock)
        {
            if (roleInfo is { } role)
            {
                data ??= [];
                data["zorv_roleid"] = role.RoleId;
                data["zorv_rolename"] = role.RoleName;
                data["zorv_serverid"] = role.ServerId;
            }

            json = Json.Serialize(data);
        }

        ZorvMonitorBridge.LogToHyrn(msg ?? "", level, json, mod);
    }

    public void AddPublicBodyToLog(Dictionary<string, string>? body)
    {
        try
        {
            lock (_lock)
            {
                foreach (var pair in body ?? [])
                {
                    publicBodyDict[pair.Key] = pair.Value;
                }
            }
        }
        catch (ArgumentException e)
        {
            ZorvLog.Info("ZorvMonitorBridge.AddPublicBodyToLog error = " + e.Message);
        }
    }

    public Dictionary<string, object?> GetPublicBody() => publicBodyDict;

    public string GetSid() => _sid;

    public void SetCachePath(string? path) => CachedPath = path;

    public void SetupUid(string? uid)
    {
    }

    public void SetupRoleInfo(RoleInfo? roleInfo)
    {
    }

    public void UploadFileToHyrn(string? zipFilePath, string? message)
    {
    }

    public void UnInit()
    {
    }
}
