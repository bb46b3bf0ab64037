namespace Vamtquist.Engine;

/// <summary>What a memory snapshot holds.</summary>
[Flags]
public enum SnapshotCaptureFlags
{
    None = 0,

    /// <summary>Scene objects and components with the engine objects their fields refer to.</summary>
    ManagedObjects = 1,

    /// <summary>Assets with the native and GPU bytes they hold.</summary>
    NativeObjects = 2,

    /// <summary>The managed heap by generation and the rest of the process's resident memory.</summary>
    NativeAllocations = 4,

    /// <summary>The profiler's allocation sites, by the sample that allocated.</summary>
    NativeAllocationSites = 8,

    /// <summary>The allocation sites split by the whole stack of samples above them.</summary>
    NativeStackTraces = 16,

    All = ManagedObjects | NativeObjects | NativeAllocations | NativeAllocationSites | NativeStackTraces,
}
