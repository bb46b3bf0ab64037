using Vamtquist.Scripting;

namespace Vamtquist;

/// <summary>Memory figures for Lua and diagnostics; profiling marks are compiled out of this build.</summary>
[LuaExport]
public static class ProfileModule
{
    /// <summary>Whether this is a debug build.</summary>
    public static bool bEnable { get; } =
#if DEBUG
        true;
#else
        false;
#endif

    public static void BeginSample(string name)
    {
    }

    public static void BeginSample(string prefix, int type)
    {
    }

    public static void EndSample()
    {
    }

    public static long GetManagedHeapSize() => Device.ManagedHeapSize;

    public static long GetManagedUsedSize() => Device.ManagedUsedSize;

    public static long GetRuntimeMemorySize(EngineObject target) => target is Asset asset ? asset.ByteSize : 0;

    public static long GetTotalAllocatedMemory() => GC.GetTotalAllocatedBytes();

    public static long GetTotalReservedMemory() => Device.ProcessResidentBytes;

    public static long GetTotalUnusedReservedMemory() => Math.Max(0, Device.ProcessResidentBytes - Device.ManagedUsedSize);

    /// <summary>The engine keeps no temporary allocator of its own.</summary>
    public static uint GetTempAllocatorSize() => 0;

    public static bool SetTempAllocatorRequestedSize(uint size) => false;

    /// <summary>The Java memory helper's figure, truncated; -1 after logging on any error.</summary>
    public static int GetPSS()
    {
        try
        {
            return (int)new JavaClass("com.qorv.vamtquist.MemoryHelper").InvokeStatic<float>(
                "GetMemory", DeviceUtilsAndroid.CurrentActivity());
        }
        catch (Exception e)
        {
            LogHelper.ERROR("ProfileModule", "GetPSS com.qorv.vamtquist.MemoryHelper GetMemory: " + e.Message);
            return -1;
        }
    }

    /// <summary>iOS only; 0 on this platform.</summary>
    public static int GetIosUsedMemory() => 0;

    public static int GetIosFreeMemory() => 0;
}
