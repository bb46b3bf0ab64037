namespace Vamtquist.Engine;

/// <summary>Counters of the UI's work, for benchmarks and tests; they only ever grow.</summary>
public static class UIStatistics
{
    /// <summary>Graphics whose mesh was built, in total.</summary>
    public static long MeshesRebuilt { get; internal set; }

    /// <summary>Layout passes run over a layout root, in total.</summary>
    public static long LayoutsRebuilt { get; internal set; }
}
