namespace Vamtquist.Engine;

/// <summary>
/// What keeps assets in use apart from live scene objects: assets held directly, counted, and holder objects
/// whose fields are searched for assets each time unused assets are unloaded.
/// </summary>
public static class AssetHolders
{
    private static readonly object _gate = new();
    private static readonly Dictionary<Asset, int> _held = new(ReferenceEqualityComparer.Instance);
    private static readonly HashSet<object> _holders = new(ReferenceEqualityComparer.Instance);
    private static readonly List<Action<List<object>>> _rootSources = [];

    /// <summary>Keeps the asset in use until as many <see cref="Release"/> calls as holds.</summary>
    public static void Hold(Asset asset)
    {
        lock (_gate)
        {
            _held[asset] = _held.GetValueOrDefault(asset) + 1;
        }
    }

    public static void Release(Asset asset)
    {
        lock (_gate)
        {
            if (_held.TryGetValue(asset, out int count) && count > 1)
            {
                _held[asset] = count - 1;
            }
            else
            {
                _held.Remove(asset);
            }
        }
    }

    /// <summary>Keeps whatever assets the object's fields (and lists of them) refer to in use while it is added.</summary>
    public static void AddHolder(object holder)
    {
        lock (_gate)
        {
            _holders.Add(holder);
        }
    }

    public static void RemoveHolder(object holder)
    {
        lock (_gate)
        {
            _holders.Remove(holder);
        }
    }

    /// <summary>A source of live objects, such as the scene's components, whose fields keep assets in use.</summary>
    internal static void AddRootSource(Action<List<object>> collect)
    {
        lock (_gate)
        {
            _rootSources.Add(collect);
        }
    }

    /// <summary>
    /// Live objects and components in a scene. Those outside every scene are templates' and stored scenes' own
    /// trees, which keep their assets only while their template or scene asset is in use.
    /// </summary>
    private static void CollectSceneRoots(List<object> roots)
    {
        var all = new List<object>();
        ObjectRegistry.CollectAll(all);
        foreach (object value in all)
        {
            SceneObject? owner = value switch
            {
                SceneObject sceneObject => sceneObject,
                Component component => component.SceneObject,
                _ => null,
            };
            if (owner?.Scene is not null)
            {
                roots.Add(value);
            }
        }
    }

    /// <summary>Everything that unloading starts marking from: live scene objects and components, and holders.</summary>
    internal static void CollectRoots(List<object> roots)
    {
        CollectSceneRoots(roots);
        Action<List<object>>[] sources;
        lock (_gate)
        {
            foreach (Asset asset in _held.Keys)
            {
                roots.Add(asset);
            }

            roots.AddRange(_holders);
            sources = [.. _rootSources];
        }

        foreach (Action<List<object>> collect in sources)
        {
            collect(roots);
        }
    }
}
