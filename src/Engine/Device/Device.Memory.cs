namespace Vamtquist.Engine;

public static partial class Device
{
    private static int? _systemMemorySize;
    private static long? _residentBytes;
    private static long? _proportionalBytes;

    /// <summary>The machine's memory in MB.</summary>
    public static int MemoryMB
    {
        get => _systemMemorySize ?? (int)(ProcReadings.Kilobytes("/proc/meminfo", "MemTotal:") / 1024);
        set => _systemMemorySize = value;
    }

    private static int? _availableMemorySize;

    /// <summary>Memory the machine can still give, in MB.</summary>
    public static int AvailableMemoryMB
    {
        get => _availableMemorySize ?? (int)(ProcReadings.Kilobytes("/proc/meminfo", "MemAvailable:") / 1024);
        set => _availableMemorySize = value;
    }

    /// <summary>This process's resident memory, in bytes.</summary>
    public static long ProcessResidentBytes
    {
        get => _residentBytes ?? ProcReadings.Kilobytes("/proc/self/status", "VmRSS:") * 1024;
        set => _residentBytes = value;
    }

    /// <summary>
    /// This process's proportional share of the memory it maps, in bytes; the resident size where the machine
    /// gives no share.
    /// </summary>
    public static long ProcessProportionalBytes
    {
        get
        {
            if (_proportionalBytes is { } set)
            {
                return set;
            }

            long pss = ProcReadings.Kilobytes("/proc/self/smaps_rollup", "Pss:");
            return pss > 0 ? pss * 1024 : ProcessResidentBytes;
        }

        set => _proportionalBytes = value;
    }

    /// <summary>Bytes the managed heap holds now.</summary>
    public static long ManagedHeapSize => GC.GetGCMemoryInfo().HeapSizeBytes;

    public static long ManagedUsedSize => GC.GetTotalMemory(forceFullCollection: false);

    private static void ResetMemory()
    {
        _systemMemorySize = _availableMemorySize = null;
        _residentBytes = _proportionalBytes = null;
    }
}
