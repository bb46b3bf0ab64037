using System.Globalization;

namespace Vamtquist.Engine;

/// <summary>Readings from the files Linux keeps under /proc and /sys; each gives a neutral value when absent.</summary>
internal static class ProcReadings
{
    /// <summary>The number after a label such as "VmRSS:" in a file of "label value kB" lines; 0 when absent.</summary>
    public static long Kilobytes(string file, string label)
    {
        foreach (string line in ReadLines(file))
        {
            if (line.StartsWith(label, StringComparison.Ordinal))
            {
                var parts = line.AsSpan(label.Length).Trim();
                int space = parts.IndexOf(' ');
                var number = space < 0 ? parts : parts[..space];
                return long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out long value) ? value : 0;
            }
        }

        return 0;
    }

    public static string? ProcessorName() => CpuInfoValue("model name");

    public static int CpuMHz() =>
        double.TryParse(CpuInfoValue("cpu MHz"), NumberStyles.Float, CultureInfo.InvariantCulture, out double mhz)
            ? (int)mhz
            : 0;

    public static float BatteryLevel()
    {
        string? capacity = BatteryFile("capacity");
        return int.TryParse(capacity, NumberStyles.None, CultureInfo.InvariantCulture, out int percent)
            ? percent / 100f
            : -1f;
    }

    public static BatteryState ReadBatteryState() => BatteryFile("status") switch
    {
        "Charging" => BatteryState.Charging,
        "Discharging" => BatteryState.Discharging,
        "Not charging" => BatteryState.NotCharging,
        "Full" => BatteryState.Full,
        _ => BatteryState.Unknown,
    };

    private static string? CpuInfoValue(string key)
    {
        foreach (string line in ReadLines("/proc/cpuinfo"))
        {
            int colon = line.IndexOf(':');
            if (colon > 0 && line.AsSpan(0, colon).Trim().SequenceEqual(key))
            {
                return line[(colon + 1)..].Trim();
            }
        }

        return null;
    }

    private static string? BatteryFile(string name)
    {
        const string root = "/sys/class/power_supply";
        if (!Directory.Exists(root))
        {
            return null;
        }

        foreach (string supply in Directory.EnumerateDirectories(root, "BAT*"))
        {
            string path = Path.Combine(supply, name);
            if (File.Exists(path))
            {
                return ReadLines(path).FirstOrDefault()?.Trim();
            }
        }

        return null;
    }

    private static IEnumerable<string> ReadLines(string file)
    {
        try
        {
            return File.Exists(file) ? File.ReadAllLines(file) : [];
        }
        catch (IOException)
        {
            return [];
        }
        catch (UnauthorizedAccessException)
        {
            return [];
        }
    }
}
