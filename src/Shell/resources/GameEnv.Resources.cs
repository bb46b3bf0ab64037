namespace Vamtquist;

// The configuration switches that resource loading reads, until the configuration loader provides them.
public static partial class GameEnv
{
    /// <summary>Assets come from archives (always so once the configuration is loaded).</summary>
    public static bool IsUseAB { get; set; }

    /// <summary>Closing an archive destroys what was loaded from it.</summary>
    public static bool IsUnloadBundleAndObjects { get; set; } = true;
}
