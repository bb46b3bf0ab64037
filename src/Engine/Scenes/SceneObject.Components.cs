namespace Vamtquist.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Adds a component, after any it requires. On an active object its <see cref="Component.OnCreated"/> and
    /// <see cref="Component.OnEnabled"/> run before this returns; on an inactive one they wait for activation.
    /// </summary>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        DestroyedObjectException.ThrowIf(this);
        if (typeof(Transform).IsAssignableFrom(type))
        {
            return ReplaceTransform(type);
        }

        var component = CreateComponent(type);
        component.SyncLifeCycle();
        return component;
    }

    /// <summary>The first component of this type or a type derived from it, skipping destroyed ones; or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        var components = _components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && IsUsable(components[i]))
            {
                return found;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var component in _components)
        {
            if (type.IsInstanceOfType(component) && IsUsable(component))
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with this object's components of the type.</summary>
    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    /// <summary>
    /// The first component of the type on this object or a descendant, depth first, in sibling order.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } found)
        {
            return found;
        }

        var transform = Transform;
        for (int i = 0; i < transform.ChildCount; i++)
        {
            if (transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive) is { } inChild)
            {
                return inChild;
            }
        }

        return null;
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) from this object and its descendants, depth first.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        AppendInChildren(results, includeInactive);
    }

    /// <summary>The first component of the type on this object or the nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var transform = Transform; transform is not null; transform = transform.Parent)
        {
            var item = transform.SceneObject;
            if ((includeInactive || item.ActiveInHierarchy) && item.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The components in their order, destroyed ones left out; index 0 is the transform.</summary>
    public int ComponentCount => _components.Count;

    public Component GetComponentAt(int index) => _components[index];

    /// <summary>Makes and attaches a component (and those it requires) without any life-cycle call.</summary>
    internal Component CreateComponent(Type type, bool addRequired = true)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component type that can be made.", nameof(type));
        }

        if (typeof(Transform).IsAssignableFrom(type))
        {
            throw new ArgumentException(
                "An object has exactly one transform; add a derived one to replace it.", nameof(type));
        }

        foreach (var required in ComponentType.Of(type).Required)
        {
            if (addRequired && GetComponent(required) is null)
            {
                AddComponent(required);
            }
        }

        var component = (Component)Activator.CreateInstance(type)!;
        component.Attach(this);
        _components.Add(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    private static bool IsUsable(Component component) => !component.IsDestroyed && !component.IsDestroyPending;

    private void AppendComponents<T>(List<T> results)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found && IsUsable(component))
            {
                results.Add(found);
            }
        }
    }

    private void AppendInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        AppendComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.AppendInChildren(results, includeInactive);
        }
    }
}
