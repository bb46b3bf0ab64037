namespace Vamtquist.Engine;

/// <summary>
/// A thing in a scene: a named node of the hierarchy with a <see cref="Engine.Transform"/> and components. A new
/// object is an active root of the active scene.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private readonly List<Component> _components = [];
    private string _name;
    private int _layer;

    public SceneObject(string name = "")
        : this(name, Scenes.Active)
    {
    }

    /// <summary>Makes an object in a scene, or outside every scene (inactive until placed) when it is null.</summary>
    internal SceneObject(string name, Scene? scene)
    {
        _name = name;
        Transform = new Transform();
        Transform.Attach(this);
        _components.Add(Transform);
        ObjectRegistry.Add(this);
        Scene = scene;
        if (scene is not null)
        {
            scene.AddRoot(this);
            ActiveInHierarchy = true;
            Transform.SyncLifeCycle();
        }
    }

    /// <summary>Scene objects made and not yet destroyed, in every scene and outside them.</summary>
    public static int LiveCount => ObjectRegistry.SceneObjectCount;

    public override string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Kept out of listings meant for people, such as an inspector's tree, and never saved.</summary>
    public bool Hidden { get; set; }

    /// <summary>The object's layer, 0 to 31; see <see cref="Layers"/> for the names.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= Layers.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(value));
            }

            if (value != _layer)
            {
                _layer = value;
                foreach (var component in _components)
                {
                    component.OnLayerChanged();
                }
            }
        }
    }

    /// <summary>The object's transform, always its first component; a subtype may replace the plain one.</summary>
    public Transform Transform { get; private set; }

    /// <summary>The scene whose root this object is under; null for one that is being built or is destroyed.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and all its ancestors: only then do its components take part in the frame.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Destroy has been asked for and will happen at the end of the frame; finders skip it already.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Kept when another scene replaces the loaded ones; set by <see cref="KeepAcrossLoads"/>.</summary>
    public bool IsKeptAcrossLoads => Scene?.IsPersistent == true;

    /// <summary>True while the object is being destroyed, from the start of its destruction until it is over.</summary>
    public bool IsDying { get; private set; }

    internal List<Component> ComponentList => _components;

    /// <summary>
    /// Sets the own active flag. The components of this object and of every descendant that this activates or
    /// deactivates get their enabled or disabled calls before this returns.
    /// </summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || IsDestroyed)
        {
            return;
        }

        ActiveSelf = value;
        RefreshActivation();
    }

    /// <summary>Moves the object's whole hierarchy into the scene that is not replaced by scene loads.</summary>
    public void KeepAcrossLoads()
    {
        var root = Transform.Root.SceneObject;
        if (!IsDestroyed && root.Scene is { IsPersistent: false })
        {
            root.MoveToScene(Scenes.Persistent);
        }
    }

    /// <summary>Recomputes the active-in-hierarchy flag of this subtree, then brings every component in line.</summary>
    internal void RefreshActivation()
    {
        var subtree = ListPool<SceneObject>.Rent();
        CollectSubtree(subtree);
        bool changed = false;
        foreach (var item in subtree)
        {
            bool active = item.ComputeActiveInHierarchy();
            changed |= active != item.ActiveInHierarchy;
            item.ActiveInHierarchy = active;
        }

        if (changed)
        {
            SyncComponents(subtree);
        }

        ListPool<SceneObject>.Return(subtree);
    }

    /// <summary>Adds this object and its descendants, parents before children, in sibling order.</summary>
    internal void CollectSubtree(List<SceneObject> into)
    {
        into.Add(this);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CollectSubtree(into);
        }
    }

    internal static void SyncComponents(List<SceneObject> objects)
    {
        var components = ListPool<Component>.Rent();
        foreach (var item in objects)
        {
            components.AddRange(item._components);
            foreach (var component in components)
            {
                component.SyncLifeCycle();
            }

            components.Clear();
        }

        ListPool<Component>.Return(components);
    }

    internal void MoveToScene(Scene scene)
    {
        Scene?.RemoveRoot(this);
        scene.AddRoot(this);
        var subtree = ListPool<SceneObject>.Rent();
        CollectSubtree(subtree);
        foreach (var item in subtree)
        {
            item.Scene = scene;
        }

        ListPool<SceneObject>.Return(subtree);
    }

    /// <summary>
    /// Puts a transform of a derived type (such as a layout rectangle) in place of the plain one, keeping the local
    /// pose, the parent, the place among siblings and the children.
    /// </summary>
    internal Transform ReplaceTransform(Type type)
    {
        var old = Transform;
        if (!old.GetType().IsAssignableFrom(type) || old.GetType() == type)
        {
            throw new ArgumentException(
                $"{Name} already has a {old.GetType().Name}, which {type.Name} cannot replace.");
        }

        var replacement = (Transform)Activator.CreateInstance(type)!;
        replacement.Attach(this);
        replacement.TakeOver(old);
        Transform = replacement;
        _components[0] = replacement;
        old.EndLife();
        old.Release();
        replacement.SyncLifeCycle();
        return replacement;
    }

    /// <summary>Sets the own flag without any call, for objects being built outside every scene.</summary>
    internal void SetActiveSelfQuietly(bool value) => ActiveSelf = value;

    private bool ComputeActiveInHierarchy()
    {
        if (!ActiveSelf || IsDestroyed || IsDying)
        {
            return false;
        }

        var parent = Transform.Parent;
        return parent is null ? Scene is not null : parent.SceneObject.ActiveInHierarchy;
    }
}
