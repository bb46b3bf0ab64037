using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net.NetworkInformation;
using System.Runtime.InteropServices;

namespace Vamtquist.Engine;

/// <summary>
/// Readings of the machine the client runs on. Each is read from the machine when first asked, and each can be
/// set, by the renderer (the GPU name) or by a test; setting null goes back to the machine's own reading.
/// </summary>
public static partial class Device
{
    private static string? _operatingSystem;
    private static string? _model;
    private static string? _cpuName;
    private static int? _cpuCores;
    private static string? _language;
    private static NetworkKind? _reachability;
    private static string? _macAddress;
    private static NetworkKind _lastReading;
    private static TimeSpan? _lastReadAt;

    public static string OperatingSystem
    {
        get => _operatingSystem ??= RuntimeInformation.OSDescription;
        set => _operatingSystem = value;
    }

    public static string Model
    {
        get => _model ??= Environment.MachineName;
        set => _model = value;
    }

    static Device() => Reset();

    /// <summary>The user-given name of the device.</summary>
    public static string Name { get; set; }

    /// <summary>A stable identifier of this install; empty until the launcher sets one.</summary>
    public static string InstallId { get; set; }

    public static string CpuName
    {
        get => _cpuName ??= ProcReadings.ProcessorName() ?? RuntimeInformation.ProcessArchitecture.ToString();
        set => _cpuName = value;
    }

    public static int CpuCores
    {
        get => _cpuCores ??= Environment.ProcessorCount;
        set => _cpuCores = value;
    }

    /// <summary>In MHz; 0 where the machine does not say.</summary>
    public static int CpuMHz { get; set; }

    /// <summary>Filled in by the renderer once it has a context.</summary>
    public static string GpuName { get; set; }

    public static string GpuVendor { get; set; }

    /// <summary>The graphics interface, such as "OpenGLCore"; filled in by the renderer.</summary>
    public static string GpuApi { get; set; }

    public static string GpuApiVersion { get; set; }

    /// <summary>The shader model as major * 10 + minor, such as 33 for GLSL 3.30.</summary>
    public static int ShaderModel { get; set; }

    /// <summary>In MB.</summary>
    public static int GpuMemoryMB { get; set; }

    public static bool SupportsAstc { get; set; }

    /// <summary>The device's language by its English name, such as "English" or "ChineseSimplified".</summary>
    public static string Language
    {
        get => _language ??= LanguageFromEnvironment();
        set => _language = value;
    }

    /// <summary>
    /// How the device reaches a network: any interface that is up counts, loopback too, as 3 (Wi-Fi or cable).
    /// </summary>
    public static NetworkKind Reachability
    {
        get => _reachability ?? CachedReachability();
        set => _reachability = value;
    }

    /// <summary>
    /// The hardware address of the first network card that has one, as "aa:bb:cc:dd:ee:ff"; "02:00:00:00:00:00",
    /// what phones give to applications, where there is none.
    /// </summary>
    public static string MacAddress
    {
        get => _macAddress ??= ReadMacAddress();
        set => _macAddress = value;
    }

    /// <summary>Lets the reading follow the machine again after a test set it.</summary>
    public static void ClearReachability() => _reachability = null;

    /// <summary>Forgets every reading that was set or cached, so each follows the machine again.</summary>
    [MemberNotNull(nameof(Name), nameof(InstallId), nameof(GpuName), nameof(GpuVendor), nameof(GpuApi))]
    [MemberNotNull(nameof(GpuApiVersion))]
    internal static void Reset()
    {
        _operatingSystem = _model = _cpuName = _language = _macAddress = null;
        _cpuCores = null;
        _reachability = null;
        _lastReadAt = null;
        Name = Environment.MachineName;
        InstallId = "";
        CpuMHz = ProcReadings.CpuMHz();
        GpuName = GpuVendor = GpuApi = GpuApiVersion = "";
        ShaderModel = 0;
        GpuMemoryMB = 0;
        SupportsAstc = false;
        ResetMemory();
        ResetPower();
    }

    // Callers may poll each frame; the machine's interfaces are read at most once a second.
    private static NetworkKind CachedReachability()
    {
        var now = Clock.Elapsed;
        if (_lastReadAt is not { } last || now - last >= TimeSpan.FromSeconds(1) || now < last)
        {
            _lastReading = ReadReachability();
            _lastReadAt = now;
        }

        return _lastReading;
    }

    private static NetworkKind ReadReachability()
    {
        try
        {
            foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (network.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown)
                {
                    return NetworkKind.WifiOrCable;
                }
            }
        }
        catch (NetworkInformationException)
        {
        }

        return NetworkKind.None;
    }

    private static string ReadMacAddress()
    {
        try
        {
            foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
            {
                byte[] bytes = network.GetPhysicalAddress().GetAddressBytes();
                if (network.NetworkInterfaceType != NetworkInterfaceType.Loopback && bytes.Length == 6)
                {
                    return string.Join(':', Array.ConvertAll(bytes, b => b.ToString("x2", CultureInfo.InvariantCulture)));
                }
            }
        }
        catch (NetworkInformationException)
        {
        }

        return "02:00:00:00:00:00";
    }

    private static string LanguageFromEnvironment()
    {
        string code = Environment.GetEnvironmentVariable("LANGUAGE") ?? Environment.GetEnvironmentVariable("LANG") ?? "";
        return code switch
        {
            _ when code.StartsWith("zh_TW", StringComparison.Ordinal) => "ChineseTraditional",
            _ when code.StartsWith("zh", StringComparison.Ordinal) => "ChineseSimplified",
            _ when code.StartsWith("ja", StringComparison.Ordinal) => "Japanese",
            _ when code.StartsWith("ko", StringComparison.Ordinal) => "Korean",
            _ => "English",
        };
    }
}
