/*
 * Gathers the device's figures into static properties and loads two tables that map a model name
 * or a graphics device name to a recommended level. AutoDetectQuality uses both results, so
 * CollectDeviceSystemInfo and LoadAndroidDeviceQualitySetting have to run before it. The
 * dictionaries compare ordinally, so names are upper-cased both when collected and when read from
 * a table. Tables are opened through OpenTable, and a missing one leaves its dictionary empty.
 */
using System.Globalization;

namespace Vamtquist;

// Device figures, the memory size and the two device tables that recommend a level.
public sealed partial class QualityModule
{
    public const string DeviceTablePath = "Setting/Quality/AndroidDeviceQualitySetting.tab";
    public const string ModelTablePath = "Setting/Quality/QualitySettingByModel.tab";

    /// <summary>Where the memory size is read; tests point it at a file of their own.</summary>
    internal static string MemInfoPath { get; set; } = "/proc/meminfo";

    public static Dictionary<string, Quality> _AndroidDeviceQualitySetting { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Consulted before the graphics-device table, so a row for the exact model wins over one for
    /// its graphics chip.
    /// </summary>
    public static Dictionary<string, Quality> _AndroidDeviceQualitySettingByModel { get; private set; } = new(StringComparer.Ordinal);

    /// <summary>
    /// Decides the level when neither table knows the device: up to 3072 gives VeryLow, up to 4096
    /// gives Low and anything above gives High.
    /// </summary>
    public static int TotalMemMB { get; set; }

    public static string? UniqueIdentifier { get; set; }

    public static string? MacAddress { get; set; }

    public static string? DeviceModel { get; set; }

    public static string? GraphicsDeviceName { get; set; }

    public static float CpuFrequncy { get; set; }

    public static bool IsVirtualMachine { get; set; }

    /// <summary>Reads the device's figures, logging each one.</summary>
    public static void CollectDeviceSystemInfo()
    {
        Info("处理器名称: ", Device.CpuName);
        Info("处理器数量: ", Device.CpuCores);
        // Divides by 1024, so 2048 MHz is kept as 2.0.
        CpuFrequncy = Device.CpuMHz / 1024f;
        Info("处理器主频: ", CpuFrequncy);
        Info("用户定义的设备的名称: ", Device.Name);
        TotalMemMB = GetMemorySize();
        Info("当前系统内存大小: ", TotalMemMB + "MB");
        Info("当前显存大小: ", Device.GpuMemoryMB + "MB");
        GraphicsDeviceName = Device.GpuName.ToUpperInvariant();
        Info("显卡名字: ", GraphicsDeviceName);
        Info("显卡厂商: ", Device.GpuVendor);
        Info("显卡的标识符代码: ", 0);
        Info("显卡厂商的标识符代码: ", 0);
        Info("该显卡所支持的图形API版本: ", Device.GpuApi + " " + Device.GpuApiVersion);
        UniqueIdentifier = Device.InstallId;
        Info("设备唯一标识符: ", UniqueIdentifier);
        DeviceModel = Device.Model.ToUpperInvariant();
        Info("设备的模型: ", DeviceModel);
        Info("设备的类型: ", "Handheld");
        MacAddress = GetMacAddress();
        // The ordinal search relies on the upper-casing above. True makes the level choice return
        // High before either table is consulted.
        IsVirtualMachine = GraphicsDeviceName.Contains("NVIDIA", StringComparison.Ordinal)
            || GraphicsDeviceName.Contains("ATI", StringComparison.Ordinal);
        Info("模拟器: ", IsVirtualMachine ? "True" : "False");
    }

    private static void Info(string label, object value) =>
        LogHelper.INFO(Context, "{0}", [label + Convert.ToString(value, CultureInfo.InvariantCulture)]);

    /// <summary>
    /// Keeps an address found earlier. An empty answer from the device becomes null, so the next
    /// collection asks again.
    /// </summary>
    private static string? GetMacAddress()
    {
        if (!string.IsNullOrEmpty(MacAddress))
        {
            return MacAddress;
        }

        string address = Device.MacAddress;
        return address.Length > 0 ? address : null;
    }

    public static int GetMemorySize() => GetAndroidSystemMemorySize();

    /// <summary>The larger of the engine's memory figure and "MemTotal" of the kernel's memory file, in MiB.</summary>
    public static int GetAndroidSystemMemorySize() => Math.Max(Device.MemoryMB, ReadMemTotalMB(MemInfoPath));

    /// <summary>MemTotal in MiB; -1 when the file is unreadable, an empty line comes first or the number is bad.</summary>
    internal static int ReadMemTotalMB(string path)
    {
        try
        {
            // ReadLines is lazy, so reading stops at the MemTotal line.
            foreach (string line in File.ReadLines(path))
            {
                if (line.Length == 0)
                {
                    return -1;
                }

                if (!line.Contains("MemTotal:", StringComparison.OrdinalIgnoreCase))
                {
                    continue;
                }

                // Strips the label and unit: "MemTotal: 3906252 kB" leaves 3906252, which divided
                // by 1024 and truncated gives 3814.
                string number = line.Replace("MemTotal:", "", StringComparison.OrdinalIgnoreCase)
                    .Replace("kB", "", StringComparison.OrdinalIgnoreCase).Trim();
                return long.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out long kib)
                    ? (int)(kib / 1024) : -1;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        // Reached when no line matched or reading threw. The caller takes the larger figure, so -1
        // yields to any engine figure of zero or more.
        return -1;
    }

    /// <summary>Reads the graphics-device table, then the by-model table; of a repeated name the first row stays.</summary>
    public static void LoadAndroidDeviceQualitySetting()
    {
        // Fresh dictionaries come first, so a failed load leaves no rows from an earlier one.
        _AndroidDeviceQualitySetting = new(StringComparer.Ordinal);
        _AndroidDeviceQualitySettingByModel = new(StringComparer.Ordinal);
        // When this table cannot be opened the by-model table is not read either, and the choice
        // falls to the memory size unless the device counts as a virtual machine.
        if (!LoadDeviceTable(DeviceTablePath, "GraphicsDevice", _AndroidDeviceQualitySetting,
            "AndroidDeviceQualitySetting Failed", "LoadAndroidDeviceQualitySetting DeviceName {0} allready exist!"))
        {
            return;
        }

        LoadDeviceTable(ModelTablePath, "DeviceModel", _AndroidDeviceQualitySettingByModel,
            "QualitySettingByModel.tab Failed", "LoadQualitySettingByModel DeviceName {0} allready exist!");
    }

    private static bool LoadDeviceTable(string path, string keyColumn, Dictionary<string, Quality> into,
        string failed, string repeated)
    {
        TabLoader.Shell? table = OpenTable(path);
        if (table is null)
        {
            LogHelper.ERROR(Context, failed);
            return false;
        }

        foreach (TabLoader.Row row in table)
        {
            string name = row.GetStr(keyColumn).ToUpperInvariant();
            // A missing or non-integer level reads as 0, which is VeryLow. Names that differ only
            // in case collide here after upper-casing.
            if (!into.TryAdd(name, (Quality)row.GetInt("QualityLevel", 0)))
            {
                LogHelper.ERROR(Context, repeated, [name]);
            }
        }

        return true;
    }
}
