namespace Vamtquist.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// An active object by name, or by a path from a root ("a/b/c"; a leading "/" changes nothing), in the loaded
    /// scenes and then the persistent one; or null.
    /// </summary>
    public static SceneObject? Find(string nameOrPath)
    {
        var path = nameOrPath.AsSpan().TrimStart('/');
        int slash = path.IndexOf('/');
        for (int i = 0; i < Scenes.SceneCount; i++)
        {
            var roots = Scenes.SceneAt(i).Roots;
            for (int r = 0; r < roots.Count; r++)
            {
                var found = slash < 0 ? FindByName(roots[r], path) : FindByPath(roots[r], path);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The live object or component with this instance id, or null.</summary>
    public static EngineObject? FindById(int instanceId) => ObjectRegistry.Find(instanceId);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the components of the type on every object in the
    /// loaded and persistent scenes, active objects only unless <paramref name="includeInactive"/>.
    /// </summary>
    public static void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        for (int i = 0; i < Scenes.SceneCount; i++)
        {
            var roots = Scenes.SceneAt(i).Roots;
            for (int r = 0; r < roots.Count; r++)
            {
                roots[r].AppendInChildren(results, includeInactive);
            }
        }
    }

    private static SceneObject? FindByName(SceneObject item, ReadOnlySpan<char> name)
    {
        if (!item.ActiveInHierarchy || item.IsDestroyPending)
        {
            return null;
        }

        if (name.SequenceEqual(item.Name))
        {
            return item;
        }

        var transform = item.Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (FindByName(transform.GetChild(i).SceneObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? FindByPath(SceneObject root, ReadOnlySpan<char> path)
    {
        int slash = path.IndexOf('/');
        if (!path[..slash].SequenceEqual(root.Name))
        {
            return null;
        }

        var found = root.Transform.Find(path[(slash + 1)..].ToString())?.SceneObject;
        for (var transform = found?.Transform; transform is not null; transform = transform.Parent)
        {
            if (!transform.SceneObject.ActiveInHierarchy || transform.SceneObject.IsDestroyPending)
            {
                return null;
            }
        }

        return found;
    }
}
