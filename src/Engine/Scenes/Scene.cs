namespace Vamtquist.Engine;

/// <summary>A named, ordered list of root objects; loaded scenes hold all objects that are not being built.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
        Roots = _roots.AsReadOnly();
    }

    public string Name { get; }

    /// <summary>The roots in their order; the list is live and changes as objects come and go.</summary>
    public IReadOnlyList<SceneObject> Roots { get; }

    public int RootCount => _roots.Count;

    /// <summary>
    /// True for the one scene that loads do not replace, which is not among <see cref="Scenes.Loaded"/>.
    /// </summary>
    public bool IsPersistent { get; }

    /// <summary>False once a load has replaced the scene.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Fills <paramref name="results"/> (cleared first) with the roots in their order.</summary>
    public void GetRoots(List<SceneObject> results)
    {
        results.Clear();
        results.AddRange(_roots);
    }

    public override string ToString() => Name;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal int IndexOfRoot(SceneObject root) => _roots.IndexOf(root);

    internal void MoveRoot(SceneObject root, int index)
    {
        if (_roots.Remove(root))
        {
            _roots.Insert(Math.Clamp(index, 0, _roots.Count), root);
        }
    }
}
