namespace Vamtquist;

/// <summary>Mirrors cached paths as child objects of "ResourceCacheDebug", for looking at in a running game.</summary>
public static class ResourceCacheDebug
{
    private static readonly DebugMirror s_mirror = new("ResourceCacheDebug", "ResourceCacheDebug({0})");

    public static void Add(string key) => s_mirror.Add(key, key);

    public static void Remove(string key) => s_mirror.Remove(key);
}
