/*
 * Finds, creates, trims and copies children in a transform hierarchy. Name lookups come in two
 * kinds: GetChild, GetChildren and GetChildByPath look only at direct children, level by level,
 * while the FindFirst family shares one depth-first walk that starts at the given transform
 * itself. The SafeAddComponent overloads get or add a component and let a null owner through as
 * null. Removal is immediate in RemoveChilds but deferred in CopyFixNumChild, which matters to
 * code that reads ChildCount right afterwards.
 */
using System.Text;

namespace Vamtquist;

/// <summary>Hierarchy queries and edits on transforms, and their paths.</summary>
public static partial class TransformEx
{
    // Shared work objects: a result is valid until the next call.
    private static readonly List<Component> ComponentList = new(8);
    /// <summary>
    /// GetPath clears this before building and returns a separate string, so a path already handed
    /// out does not change; calls must not overlap across threads.
    /// </summary>
    private static readonly StringBuilder PathBuilder = new();

    /// <summary>Puts go under par with a zero local position and rotation.</summary>
    public static void SetParent(SceneObject go, Transform? par)
    {
        // Only position and rotation are reset afterwards; the local scale is not set here, unlike
        // in SafeGetChild.
        go.Transform.SetParent(par, keepWorldPose: false);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// The walk starts at the parent, so the transform's own name does not count; a root has no
    /// parent and gives false.
    /// </summary>
    public static bool HasParent(this Transform trans, string parName)
    {
        for (Transform? p = trans.Parent; p is not null; p = p.Parent)
        {
            if (p.Name == parName)
            {
                return true;
            }
        }

        return false;
    }

    public static Transform TopParent(this Transform trans) => trans.Root;

    /// <summary>
    /// A descendant at any depth counts, and the inequality rules out me itself whatever IsChildOf
    /// answers for it.
    /// </summary>
    public static bool IsMyChild(this Transform me, Transform child) => child != me && child.IsChildOf(me);

    /// <summary>The direct children named name, or all of them when name is null.</summary>
    public static List<Transform> GetChildren(this Transform node, string? name)
    {
        var children = new List<Transform>();
        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            if (name is null || child.Name == name)
            {
                children.Add(child);
            }
        }

        return children;
    }

    /// <summary>
    /// With several children of the same name, the lowest index wins.
    /// </summary>
    public static Transform? GetChild(this Transform node, string name)
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).Name == name)
            {
                return node.GetChild(i);
            }
        }

        return null;
    }

    /// <summary>target for an empty path; otherwise each "/"-separated part looked up among direct children.</summary>
    public static Transform? GetChildByPath(this Transform target, string path)
    {
        if (path.Length == 0)
        {
            return target;
        }

        Transform? node = target;
        // For "a/b" it finds child a, then b below a. GetPath with target as root gives this form,
        // though among siblings of equal name the first is followed. A part that is not found ends
        // the search with null.
        foreach (string part in path.Split('/'))
        {
            node = node.GetChild(part);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    /// <summary>
    /// May return trans itself, since the walk tests its starting node first; inactive objects are
    /// searched as well.
    /// </summary>
    public static Transform? FindFirstChildWithName(this Transform trans, string childName) =>
        FindFirst(trans, t => t.Name == childName, _ => true);

    /// <summary>A match needs its own active flag equal to active, and so does every object searched below.</summary>
    public static Transform? FindFirstChildWithName(this Transform trans, string childName, bool active) =>
        FindFirst(trans, t => t.Name == childName && t.SceneObject.ActiveSelf == active, t => t.SceneObject.ActiveSelf == active);

    /// <summary>
    /// The match is case-sensitive and, as above, trans itself is a candidate.
    /// </summary>
    public static Transform? FindFirstChildWhereNameContains(this Transform trans, string childName) =>
        FindFirst(trans, t => t.Name.Contains(childName, StringComparison.Ordinal), _ => true);

    /// <summary>
    /// The deep form covers node itself, its descendants and inactive objects; the shallow one
    /// checks direct children only.
    /// </summary>
    public static List<Transform> GetChildrenByTag(this Transform node, string tag, bool deep)
    {
        var found = new List<Transform>();
        if (deep)
        {
            var all = new List<Transform>();
            node.SceneObject.GetComponentsInChildren(all, includeInactive: true);
            found.AddRange(all.FindAll(t => t.SceneObject.Tag == tag));
            return found;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).SceneObject.Tag == tag)
            {
                found.Add(node.GetChild(i));
            }
        }

        return found;
    }

    /// <summary>The child at name (a "/"-separated path) below parent, or a new object of that name under it.</summary>
    public static Transform SafeGetChild(Transform? parent, string name)
    {
        // A null parent finds nothing, so such a call creates a new object without a parent.
        Transform? found = parent?.Find(name);
        if (found is not null)
        {
            return found;
        }

        var created = new SceneObject(name);
        created.Transform.SetParent(parent, keepWorldPose: false);
        created.Transform.LocalRotation = Quaternion.Identity;
        created.Transform.LocalPosition = Vector3.Zero;
        created.Transform.LocalScale = Vector3.One;
        return created.Transform;
    }

    /// <summary>
    /// Repeated calls return the component already there, so at most one is added by this method.
    /// </summary>
    public static T? SafeAddComponent<T>(SceneObject? owner)
        where T : Component, new() => owner is null ? null : owner.GetComponent<T>() ?? owner.AddComponent<T>();

    public static T? SafeAddComponent<T>(Transform? owner)
        where T : Component, new() => SafeAddComponent<T>(owner?.SceneObject);

    public static Component? SafeAddComponent(SceneObject? owner, Type type) =>
        owner is null ? null : owner.GetComponent(type) ?? owner.AddComponent(type);

    public static void RemoveChilds(this Transform trans, Transform? exclude)
    {
        // Goes backwards because an immediate destruction shifts the indexes of the children after
        // it; a null exclude removes them all.
        for (int i = trans.ChildCount - 1; i >= 0; i--)
        {
            Transform child = trans.GetChild(i);
            if (child != exclude)
            {
                child.SceneObject.DestroyImmediate();
            }
        }
    }

    public static void RemoveChilds(this Transform trans, int leftCount)
    {
        // Keeps the first leftCount children: of 5 with leftCount 2, indexes 4, 3 and 2 go. With
        // fewer children than leftCount nothing happens.
        for (int i = trans.ChildCount - 1; i >= leftCount; i--)
        {
            trans.GetChild(i).SceneObject.DestroyImmediate();
        }
    }

    /// <summary>
    /// Makes the number of direct children targetCount: extras are destroyed (deferred) from the last backwards,
    /// missing ones are copies of the first child at its world pose with its local scale.
    /// </summary>
    public static void CopyFixNumChild(this Transform parent, int targetCount)
    {
        // Read once, because the destruction below is deferred and ChildCount need not drop at
        // once; the later steps rely on this number.
        int count = parent.ChildCount;
        for (int i = count - 1; i >= targetCount; i--)
        {
            parent.GetChild(i).SceneObject.Destroy();
        }

        if (count >= targetCount)
        {
            return;
        }

        // Growing needs at least one existing child as the template. From 1 child to 3, the loop
        // runs for i = 1 and 2 and adds two copies.
        Transform first = parent.GetChild(0);
        for (int i = count; i < targetCount; i++)
        {
            SceneObject copy = SceneObject.Instantiate(first.SceneObject, first.Position, first.Rotation, parent);
            copy.Transform.LocalScale = first.LocalScale;
        }
    }

    public static void SafeDestory(EngineObject? obj) => SceneObjectEx.Destroy(obj);

    /// <summary>
    /// The match is tested before descend, so a matching node is returned even if its children
    /// would be barred. A node that fails descend cuts off its whole subtree, and the search goes
    /// on with its next sibling.
    /// </summary>
    private static Transform? FindFirst(Transform node, Func<Transform, bool> match, Func<Transform, bool> descend)
    {
        if (match(node))
        {
            return node;
        }

        if (!descend(node))
        {
            return null;
        }

        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform? found = FindFirst(node.GetChild(i), match, descend);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
