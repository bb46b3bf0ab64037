namespace Vamtquist;

/// <summary>Mirrors archive names and counts as child objects of "BundleDebug", for looking at in a running game.</summary>
public static class BundleDebug
{
    private static readonly DebugMirror s_mirror = new("BundleDebug", "BundleDebug({0})");

    public static void Add(string key, int refCount) => s_mirror.Add(key, ChildName(key, refCount));

    public static void SetRefCount(string key, int refCount) => s_mirror.Rename(key, ChildName(key, refCount));

    public static void Remove(string key) => s_mirror.Remove(key);

    private static string ChildName(string key, int refCount) => string.Format("path:{0} ref:{1}", key, refCount);
}
