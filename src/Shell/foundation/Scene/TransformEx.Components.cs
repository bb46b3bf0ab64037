namespace Vamtquist;

public static partial class TransformEx
{
    /// <summary>The names below root (or from the topmost ancestor) down to trans, each after a "/"; with a root the
    /// first "/" is dropped; "" when trans is root.</summary>
    public static string GetPath(this Transform trans, Transform? root)
    {
        if (trans == root)
        {
            return "";
        }

        PathBuilder.Clear();
        for (Transform? t = trans; t is not null && t != root; t = t.Parent)
        {
            PathBuilder.Insert(0, t.Name).Insert(0, '/');
        }

        if (root is not null && PathBuilder.Length > 0)
        {
            PathBuilder.Remove(0, 1);
        }

        return PathBuilder.ToString();
    }

    public static string GetFullHierarchyPath(this Transform target) => GetPath(target, null);

    public static T? GetChild<T>(this Transform node)
        where T : Component
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            if (node.GetChild(i).SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static T? GetChild<T>(this Transform node, string name)
        where T : Component => node.GetChild(name)?.SceneObject.GetComponent<T>();

    public static List<T> GetChildren<T>(this Transform node)
        where T : Component => CollectChildren<T>(node, null, []);

    public static List<T> GetChildren<T>(this Transform node, string name)
        where T : Component => CollectChildren<T>(node, name, []);

    /// <summary>The components T of the direct children, in a shared list that the next call refills.</summary>
    public static List<Component> GetChildComponents<T>(this Transform root)
        where T : Component
    {
        ComponentList.Clear();
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (root.GetChild(i).SceneObject.GetComponent<T>() is { } found)
            {
                ComponentList.Add(found);
            }
        }

        return ComponentList;
    }

    /// <summary>The component T of the nearest ancestor that has one; me itself is not searched.</summary>
    public static T? GetComponentInParent<T>(this Transform me)
        where T : Component
    {
        for (Transform? p = me.Parent; p is not null; p = p.Parent)
        {
            if (p.SceneObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Places each direct child named after a member of T (case ignored) at ret[its value].</summary>
    public static int GetEnumChildren<T>(this Transform trans, Transform?[]? ret)
        where T : struct, Enum
    {
        if (ret is null)
        {
            return 0;
        }

        int placed = 0;
        for (int i = 0; i < trans.ChildCount; i++)
        {
            Transform child = trans.GetChild(i);
            int member = Array.FindIndex(Enum.GetNames<T>(), n => string.Equals(n, child.Name, StringComparison.OrdinalIgnoreCase));
            if (member >= 0)
            {
                T value = Enum.GetValues<T>()[member];
                int index = Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);
                if (index >= 0 && index < ret.Length)
                {
                    ret[index] = child;
                    placed++;
                }
            }
        }

        return placed;
    }

    private static List<T> CollectChildren<T>(Transform node, string? name, List<T> results)
        where T : Component
    {
        for (int i = 0; i < node.ChildCount; i++)
        {
            Transform child = node.GetChild(i);
            if ((name is null || child.Name == name) && child.SceneObject.GetComponent<T>() is { } found)
            {
                results.Add(found);
            }
        }

        return results;
    }
}
