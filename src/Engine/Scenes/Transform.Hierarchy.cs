namespace Vamtquist.Engine;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public Transform Root
    {
        get
        {
            var transform = this;
            while (transform.Parent is { } parent)
            {
                transform = parent;
            }

            return transform;
        }
    }

    public int ChildCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    /// <summary>The place among the parent's children, or among the scene's roots for a root.</summary>
    public int SiblingIndex
    {
        get => Parent is { } parent ? parent._children.IndexOf(this) : SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0;
        set
        {
            OrderVersion++;
            if (Parent is { } parent)
            {
                Move(parent._children, this, value);
            }
            else
            {
                SceneObject.Scene?.MoveRoot(SceneObject, value);
            }
        }
    }

    /// <summary>Moves on whenever siblings are reordered, so caches of drawing order can tell they are stale.</summary>
    internal static int OrderVersion { get; private set; }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public bool IsChildOf(Transform ancestor)
    {
        for (var transform = this; transform is not null; transform = transform.Parent)
        {
            if (transform == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Moves the object under another parent, or makes it a root of its scene when null, as the last child. With
    /// <paramref name="keepWorldPose"/> the world position, rotation and scale stay as they were; otherwise the
    /// local ones do. Components gain or lose activity at once when the new parent's activity differs.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is not null && (parent.IsDestroyed || parent.IsChildOf(this)))
        {
            EngineLog.Error($"Cannot put {Name} under {parent.Name}: it is destroyed or inside {Name}.");
            return;
        }

        Vector3 position = default;
        Quaternion rotation = default;
        Vector3 scale = default;
        if (keepWorldPose)
        {
            position = Position;
            rotation = Rotation;
            scale = LossyScale;
        }

        Detach();
        Attach(parent);
        if (keepWorldPose)
        {
            KeepWorldPose(position, rotation, scale);
        }

        Invalidate();
        SceneObject.RefreshActivation();
        SceneObject.NotifyParentChanged();
    }

    /// <summary>The descendant at a relative path ("a/b/c": the first child of each name), inactive ones too.</summary>
    public Transform? Find(string path)
    {
        var transform = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var segment = path.AsSpan(range);
            if (segment.IsEmpty)
            {
                continue;
            }

            transform = transform.FindChild(segment);
            if (transform is null)
            {
                return null;
            }
        }

        return transform;
    }

    internal Transform? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in _children)
        {
            if (!child.IsDestroyed && name.SequenceEqual(child.SceneObject.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>Takes the object out of its parent's children or its scene's roots.</summary>
    internal void Detach()
    {
        if (Parent is { } parent)
        {
            parent._children.Remove(this);
            Parent = null;
        }
        else
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }
    }

    /// <summary>Makes the detached object the last child of the parent, or a root of its scene when null.</summary>
    internal void Attach(Transform? parent)
    {
        var owner = SceneObject;
        if (parent is null)
        {
            owner.Scene?.AddRoot(owner);
            return;
        }

        Parent = parent;
        parent._children.Add(this);
        var scene = parent.SceneObject.Scene;
        if (owner.Scene != scene)
        {
            var subtree = ListPool<SceneObject>.Rent();
            owner.CollectSubtree(subtree);
            foreach (var item in subtree)
            {
                item.Scene = scene;
            }

            ListPool<SceneObject>.Return(subtree);
        }
    }

    /// <summary>
    /// Takes the place of another transform of the same object in the hierarchy, with its local pose.
    /// </summary>
    internal void TakeOver(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        Parent = old.Parent;
        if (Parent is { } parent)
        {
            parent._children[parent._children.IndexOf(old)] = this;
        }

        _children.AddRange(old._children);
        foreach (var child in _children)
        {
            child.Parent = this;
        }

        old._children.Clear();
        old.Parent = null;
        Invalidate();
    }

    private void KeepWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var parentScale = Parent?.LossyScale ?? Vector3.One;
        _localPosition = Parent is { } parent ? Vector3.Transform(position, parent.WorldToLocal) : position;
        _localRotation = Parent is { } p ? Quaternion.Normalize(Quaternion.Inverse(p.Rotation) * rotation) : rotation;
        _localScale = new Vector3(
            Divide(scale.X, parentScale.X, _localScale.X),
            Divide(scale.Y, parentScale.Y, _localScale.Y),
            Divide(scale.Z, parentScale.Z, _localScale.Z));
    }

    /// <summary>A divided by b; where b is zero the scale cannot be kept, so the old local one stays.</summary>
    private static float Divide(float a, float b, float fallback) => b == 0 ? fallback : a / b;

    private static void Move<T>(List<T> list, T item, int index)
    {
        list.Remove(item);
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }
}
