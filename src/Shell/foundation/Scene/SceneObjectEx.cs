namespace Vamtquist;

/// <summary>Helpers over scene objects: get-or-add components, local poses, recursive searches and destruction.</summary>
public static partial class SceneObjectEx
{
    // Searches slower than this are worth a warning: they run on the main thread.
    private const long SlowSearchMs = 300;

    public static T AddMissingComponent<T>(this SceneObject obj)
        where T : Component, new() => obj.GetComponent<T>() ?? obj.AddComponent<T>();

    public static T MakeSureComponent2<T>(this SceneObject obj)
        where T : Component, new() => AddMissingComponent<T>(obj);

    public static void RemoveComponent<T>(this SceneObject obj)
        where T : Component => obj.GetComponent<T>()?.Destroy();

    public static void RemoveComponentEx<T>(this SceneObject obj)
        where T : Component => RemoveComponent<T>(obj);

    /// <summary>Destroys every T of obj and its descendants, inactive ones included.</summary>
    public static void RemoveAllComponentEx<T>(this SceneObject obj)
        where T : Component
    {
        var found = new List<T>();
        obj.GetComponentsInChildren(found, includeInactive: true);
        foreach (T component in found)
        {
            component.Destroy();
        }
    }

    public static void RemoveComponent(Component component) => component.Destroy();

    public static void ResetTransform(this SceneObject obj)
    {
        Transform t = obj.Transform;
        t.LocalPosition = Vector3.Zero;
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = Vector3.One;
    }

    public static void SetLayerRecursively(this SceneObject obj, int layer)
    {
        obj.Layer = layer;
        Transform t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SetLayerRecursively(t.GetChild(i).SceneObject, layer);
        }
    }

    /// <summary>Switches every sprite renderer of obj and its descendants; priority has no effect.</summary>
    public static void SetVisible2(this SceneObject obj, bool isVisible, int priority = 0)
    {
        foreach (Component component in Drawing(obj))
        {
            if (component.GetType().Name == "SpriteRenderer")
            {
                component.Enabled = isVisible;
            }
        }
    }

    /// <summary>The property's visibility, else whether any renderer (or else any projector) is enabled.</summary>
    public static bool IsVisibled(this SceneObject obj)
    {
        if (obj.GetComponent<SceneObjectProperty>() is { } property)
        {
            return property.Visible;
        }

        List<Component> all = Drawing(obj);
        List<Component> renderers = all.FindAll(SceneObjectProperty.IsRenderer);
        return renderers.Count > 0
            ? renderers.Exists(c => c.Enabled)
            : all.Exists(c => c.GetType().Name == "Projector" && c.Enabled);
    }

    /// <summary>The first object named szChildName, depth first from obj; a slow search logs a warning.</summary>
    public static SceneObject? FindChild(this SceneObject obj, string szChildName)
    {
        long start = UtilsHelper.GetTickCount();
        int visited = 0;
        SceneObject? found = Search(obj.Transform, szChildName, ref visited)?.SceneObject;
        long took = UtilsHelper.GetTickCount() - start;
        if (took >= SlowSearchMs)
        {
            LogHelper.WARN(nameof(SceneObjectEx), "FindChild Tick {0} Count: {1}", took, visited);
        }

        return found;
    }

    /// <summary>Of the active transforms named in bones (first match of each), the one nearest to target.</summary>
    public static Transform? GetNearestBone(this SceneObject obj, Transform target, IReadOnlyList<string> bones)
    {
        var all = new List<Transform>();
        obj.GetComponentsInChildren(all, includeInactive: false);
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (string bone in bones)
        {
            Transform? candidate = all.Find(t => t.Name == bone);
            if (candidate is null)
            {
                continue;
            }

            float distance = Vector3.DistanceSquared(candidate.Position, target.Position);
            if (distance < bestDistance)
            {
                best = candidate;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>The height of its capsule (or character body), the y size of its box, the radius of its sphere,
    /// whichever it has in that order; otherwise its local scale y.</summary>
    public static float ColliderHeight(this SceneObject obj)
    {
        if (obj.GetComponent<CapsuleCollider3D>() is { } capsule)
        {
            return capsule.Height;
        }

        if (obj.GetComponent<BoxCollider3D>() is { } box)
        {
            return box.Size.Y;
        }

        return obj.GetComponent<SphereCollider3D>() is { } sphere ? sphere.Radius : obj.Transform.LocalScale.Y;
    }

    public static void SetDirty(EngineObject? obj)
    {
    }

    public static void RegisterUndo(EngineObject? obj, string name)
    {
    }

    private static List<Component> Drawing(SceneObject obj)
    {
        var all = new List<Component>();
        obj.GetComponentsInChildren(all, includeInactive: true);
        return all;
    }

    private static Transform? Search(Transform node, string name, ref int visited)
    {
        visited++;
        if (node.Name == name)
        {
            return node;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform? found = Search(node.GetChild(i), name, ref visited);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
