namespace Vamtquist.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Destroys the object and its descendants at the end of the frame; finders skip them from now on.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed || IsDestroyPending)
        {
            return;
        }

        IsDestroyPending = true;
        Destruction.Defer(this);
    }

    /// <summary>Destroys the object after this many seconds of game time.</summary>
    public void Destroy(float delaySeconds) => Destruction.Delay(this, delaySeconds);

    /// <summary>
    /// Destroys the object and its descendants now. Live components get <see cref="Component.OnDisabled"/>, those
    /// that were ever created <see cref="Component.OnDestroyed"/>, and every component
    /// <see cref="Component.OnReleased"/>; then the object leaves its parent or scene.
    /// </summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed || IsDying)
        {
            return;
        }

        var subtree = ListPool<SceneObject>.Rent();
        CollectSubtree(subtree);
        foreach (var item in subtree)
        {
            item.IsDying = true;
            item.ActiveInHierarchy = false;
        }

        var components = ListPool<Component>.Rent();
        foreach (var item in subtree)
        {
            components.AddRange(item._components);
        }

        foreach (var component in components)
        {
            component.EndLife();
        }

        Transform.Detach();
        foreach (var component in components)
        {
            component.Release();
        }

        foreach (var item in subtree)
        {
            item.MarkDestroyed();
            item.Scene = null;
            ObjectRegistry.Remove(item);
        }

        ListPool<Component>.Return(components);
        ListPool<SceneObject>.Return(subtree);
    }
}
