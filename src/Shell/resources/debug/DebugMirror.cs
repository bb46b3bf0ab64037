namespace Vamtquist;

/// <summary>
/// Mirrors keys as named children of one persistent object, made on first use, whose own name carries the
/// number of children (countedFormat with that number); the debug views show archives and cached paths this way.
/// </summary>
internal sealed class DebugMirror(string rootName, string countedFormat)
{
    private SceneObject? _root;
    private readonly Dictionary<string, SceneObject> _children = new(StringComparer.Ordinal);

    private SceneObject Root
    {
        get
        {
            if (EngineObject.IsAbsent(_root))
            {
                _root = new SceneObject(rootName);
                _root.KeepAcrossLoads();
                _children.Clear();
            }

            return _root!;
        }
    }

    public void Add(string key, string childName)
    {
        SceneObject root = Root;
        if (!_children.ContainsKey(key))
        {
            var child = new SceneObject(childName);
            child.Transform.SetParent(root.Transform, false);
            _children[key] = child;
        }

        Recount();
    }

    public void Rename(string key, string childName)
    {
        _ = Root;
        if (_children.TryGetValue(key, out SceneObject? child))
        {
            child.Name = childName;
        }
    }

    public void Remove(string key)
    {
        _ = Root;
        if (_children.Remove(key, out SceneObject? child))
        {
            child.Transform.SetParent(null, false);
            child.DestroyImmediate();
        }

        Recount();
    }

    private void Recount() => Root.Name = string.Format(countedFormat, _children.Count);
}
