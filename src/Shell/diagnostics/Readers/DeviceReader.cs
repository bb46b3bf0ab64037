using System.Globalization;
using System.Text.RegularExpressions;

namespace Vamtquist;

/// <summary>
/// Reads the memory and temperature figures of one perf report on its device thread: the proportional set size
/// from the phone's activity manager, the virtual size and a temperature from the machine's proc and sysfs files.
/// </summary>
public sealed partial class DeviceReader : IDisposable
{
    static DeviceReader() => EngineSession.JoinWithStartValues(typeof(DeviceReader));

    internal static string StatusFile { get; set; } = "/proc/self/status";

    /// <summary>Tried in order; the first that exists is read.</summary>
    internal static string[] TemperatureFiles { get; set; } =
    [
        "/sys/class/thermal/thermal_zone7/temp",
        "/sys/devices/virtual/thermal/thermal_zone7/temp",
        "/sys/devices/virtual/thermal/thermal_zone0/temp",
        "/proc/acpi/thermal_zone/THRM/temperature",
    ];

    private readonly JavaClass _process;
    private JavaObject? _activityManager;
    private JavaObject? _batteryManager;
    private readonly bool m_isJavaClassOk;
    private int _pid = -1;
    private string? _vssFilePath;
    private string? _temperatureFilePath;

    public DeviceReader()
    {
        _process = JavaClass.Find("android.os.Process");
        var activityManagerClass = JavaClass.Find("android.app.ActivityManager");
        var memoryInfoClass = JavaClass.Find("android.os.Debug$MemoryInfo");
        var player = JavaClass.Find(JavaBridge.PlayerClassName);
        if (!player.IsEmpty)
        {
            using var activity = player.ReadStatic<JavaObject?>("currentActivity");
            _activityManager = activity?.Invoke<JavaObject?>("getSystemService", "activity");
            _batteryManager = activity?.Invoke<JavaObject?>("getSystemService", "batterymanager");
        }

        m_isJavaClassOk = !_process.IsEmpty && !activityManagerClass.IsEmpty && !memoryInfoClass.IsEmpty
            && _activityManager is not null && _batteryManager is not null;
    }

    /// <summary>The process's proportional set size in KiB, or -1 where the phone cannot say.</summary>
    public long GetPss()
    {
        if (!m_isJavaClassOk)
        {
            return -1;
        }

        if (_pid < 0)
        {
            _pid = _process.InvokeStatic<int>("myPid");
        }

        if (_pid <= 0)
        {
            return -1;
        }

        var infos = _activityManager!.Invoke<JavaObject?[]?>("getProcessMemoryInfo", new[] { _pid });
        if (infos is null || infos.Length == 0 || infos[0] is null)
        {
            return -1;
        }

        try
        {
            return infos[0]!.Invoke<int>("getTotalPss");
        }
        finally
        {
            foreach (var info in infos)
            {
                info?.Dispose();
            }
        }
    }

    /// <summary>The process's virtual size in KiB from the "VmSize" line of its status file; 0 without one.</summary>
    public int GetVss()
    {
        _vssFilePath ??= File.Exists(StatusFile) ? StatusFile : "";
        if (_vssFilePath.Length == 0)
        {
            return 0;
        }

        if (!File.Exists(_vssFilePath))
        {
            ShellConsole.Write(ConsoleSeverity.Message, "mDeviceReader: line: 000");
            return 0;
        }

        foreach (string line in File.ReadLines(_vssFilePath))
        {
            if (line.StartsWith("VmSize", StringComparison.Ordinal))
            {
                foreach (string piece in NonDigits().Split(line))
                {
                    if (piece.Length > 0)
                    {
                        return int.Parse(piece, NumberStyles.None, CultureInfo.InvariantCulture);
                    }
                }

                return 0;
            }
        }

        return 0;
    }

    /// <summary>Degrees Celsius from the first thermal file there is; 0 on a machine without one.</summary>
    public double GetTemperature()
    {
        _temperatureFilePath ??= FirstExisting(TemperatureFiles);
        if (_temperatureFilePath.Length == 0)
        {
            return 0;
        }

        string first = File.ReadLines(_temperatureFilePath).FirstOrDefault() ?? "";
        return ScaleTemperature(int.Parse(first.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Readings come in tenths, hundredths or thousandths of a degree, told apart by their size; small ones are
    /// whole degrees already.
    /// </summary>
    internal static double ScaleTemperature(int reading) => reading switch
    {
        >= 10000 => Math.Round(reading / 1000.0, MidpointRounding.ToEven),
        >= 1000 => Math.Round(reading / 100.0, MidpointRounding.ToEven),
        >= 100 => Math.Round(reading / 10.0, MidpointRounding.ToEven),
        _ => Math.Abs((double)reading),
    };

    public void Dispose()
    {
        _activityManager?.Dispose();
        _batteryManager?.Dispose();
        _activityManager = null;
        _batteryManager = null;
    }

    private static string FirstExisting(string[] paths)
    {
        foreach (string path in paths)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        return "";
    }

    [GeneratedRegex(@"\D+")]
    private static partial Regex NonDigits();
}
