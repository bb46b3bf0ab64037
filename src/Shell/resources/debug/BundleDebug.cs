namespace Vamtquist;

/// <summary>Mirrors archive names and counts as child objects of "BundleDebug", for looking at in a running game.</summary>
public static class BundleDebug
{
    private static SceneObject? s_root;
    private static readonly Dictionary<string, SceneObject> s_children = new(StringComparer.Ordinal);

    private static SceneObject Root
    {
        get
        {
            if (EngineObject.IsAbsent(s_root))
            {
                s_root = new SceneObject("BundleDebug");
                s_root.KeepAcrossLoads();
                s_children.Clear();
            }

            return s_root!;
        }
    }

    public static void Add(string key, int refCount)
    {
        SceneObject root = Root;
        if (!s_children.ContainsKey(key))
        {
            var child = new SceneObject(string.Format("path:{0} ref:{1}", key, refCount));
            child.Transform.SetParent(root.Transform, false);
            s_children[key] = child;
        }

        Rename();
    }

    public static void SetRefCount(string key, int refCount)
    {
        _ = Root;
        if (s_children.TryGetValue(key, out SceneObject? child))
        {
            child.Name = string.Format("path:{0} ref:{1}", key, refCount);
        }
    }

    public static void Remove(string key)
    {
        _ = Root;
        if (s_children.Remove(key, out SceneObject? child))
        {
            child.Transform.SetParent(null, false);
            child.DestroyImmediate();
        }

        Rename();
    }

    private static void Rename() => Root.Name = string.Format("BundleDebug({0})", s_children.Count);
}
