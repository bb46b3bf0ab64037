using System.Globalization;
using Vamtquist.Engine;

namespace ZorvSDK3;

// The statistics library's run: start (and restart) with the run's facts, performance-log lines, the public body.
public static partial class ZorvMonitor
{
    private static string _gid = "";

    /// <summary>(Re)starts the library; a failure is logged and leaves its started state as it was.</summary>
    public static void InitCppZorvMonitor()
    {
        lock (s_lock)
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

    private static Dictionary<string, object?> InitParameters()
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
            ["sid"] = Sid,
            ["gid"] = GetGid(),
            ["zorv_deviceosversion"] = DeviceFacts.OsVersion,
            ["zorv_oslanguage"] = LanguageUtils.GetSystemLanguage(),
            ["zorv_deviceid"] = WindowsApi.Instance.GetDeviceId(),
            ["zorv_qdeviceid"] = WindowsApi.Instance.GetQDeviceId(),
            ["zorv_file_url"] = Config("ZorvHyrnUploadFileUrl"),
        };
    }

    /// <summary>A performance-log line; the held role's ids join its data. A missing library reaches the caller.</summary>
    public static void LogToHyrn(string? msg, int level, Dictionary<string, object?>? data, string? mod)
    {
        string json;
        lock (s_lock)
        {
            if (Role is { } role)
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

    public static void AddPublicBodyToLog(Dictionary<string, string>? body)
    {
        try
        {
            lock (s_lock)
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

    public static Dictionary<string, object?> GetPublicBody() => publicBodyDict;

    public static string GetSid() => Sid;

    public static void SetCachePath(string? path) => CachedPath = path;

    public static void SetupUid(string? uid)
    {
    }

    public static void SetupRoleInfo(RoleInfo? roleInfo)
    {
    }

    public static void UploadFileToHyrn(string? zipFilePath, string? message)
    {
    }

    public static void UnInit()
    {
    }

    /// <summary>The device facts every trace carries, read once.</summary>
    private static class DeviceFacts
    {
        public static readonly string OsVersion = Environment.OSVersion.Version.ToString();
        public static readonly string Cpu = Device.CpuName;
        public static readonly string Gpu = Device.GpuName;
        public static readonly string Ram = Device.MemoryMB.ToString(CultureInfo.InvariantCulture);
        public static readonly string Screen = Vamtquist.Engine.Screen.Width > 0 && Vamtquist.Engine.Screen.Height > 0
            ? string.Create(CultureInfo.InvariantCulture, $"{Vamtquist.Engine.Screen.Width}x{Vamtquist.Engine.Screen.Height}")
            : "unkown";
    }
}
