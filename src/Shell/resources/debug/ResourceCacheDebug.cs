namespace Vamtquist;

/// <summary>Mirrors cached paths as child objects of "ResourceCacheDebug", for looking at in a running game.</summary>
public static class ResourceCacheDebug
{
    private static SceneObject? s_root;
    private static readonly Dictionary<string, SceneObject> s_children = new(StringComparer.Ordinal);

    private static SceneObject Root
    {
        get
        {
            if (EngineObject.IsAbsent(s_root))
            {
                s_root = new SceneObject("ResourceCacheDebug");
                s_root.KeepAcrossLoads();
                s_children.Clear();
            }

            return s_root!;
        }
    }

    public static void Add(string key)
    {
        SceneObject root = Root;
        if (!s_children.ContainsKey(key))
        {
            var child = new SceneObject(key);
            child.Transform.SetParent(root.Transform, false);
            s_children[key] = child;
        }

        Rename();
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

    private static void Rename() => Root.Name = string.Format("ResourceCacheDebug({0})", s_children.Count);
}
