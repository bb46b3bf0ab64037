namespace Vamtquist.Engine;

/// <summary>Counters of the UI's work, for benchmarks and tests; they only ever grow.</summary>
public static class UIStatistics
{
    private static long s_meshesRebuilt;
    private static long s_layoutsRebuilt;

    /// <summary>Graphics whose mesh was built, in total.</summary>
    public static long MeshesRebuilt => s_meshesRebuilt;

    /// <summary>Layout passes run over a layout root, in total.</summary>
    public static long LayoutsRebuilt => s_layoutsRebuilt;

    internal static void CountMesh() => s_meshesRebuilt++;

    internal static void CountLayout() => s_layoutsRebuilt++;
}
