namespace Vamtquist.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Calls the method of this name (public or not, with no parameter or one that takes
    /// <paramref name="argument"/>) on every component of the object that has one. Returns whether any had it;
    /// with <paramref name="requireReceiver"/> a message that nobody takes is logged as an error.
    /// </summary>
    public bool SendMessage(string method, object? argument = null, bool requireReceiver = false)
    {
        bool received = DeliverMessage(method, argument);
        if (!received && requireReceiver)
        {
            EngineLog.Error($"No component on {Name} takes the message {method}.");
        }

        return received;
    }

    /// <summary>Sends the message to this object and every active descendant.</summary>
    public bool BroadcastMessage(string method, object? argument = null)
    {
        var subtree = ListPool<SceneObject>.Rent();
        CollectSubtree(subtree);
        bool received = false;
        foreach (var item in subtree)
        {
            if (item.ActiveInHierarchy)
            {
                received |= item.DeliverMessage(method, argument);
            }
        }

        ListPool<SceneObject>.Return(subtree);
        return received;
    }

    /// <summary>Raises a moment on the object's live components; the renderer calls this for drawing moments.</summary>
    public void RaiseMoment(Moment moment, bool value = false)
    {
        var components = _components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.IsLive)
            {
                continue;
            }

            try
            {
                component.OnMoment(moment, value);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, component.DescribeForLog());
            }
        }
    }

    internal void NotifyParentChanged()
    {
        var subtree = ListPool<SceneObject>.Rent();
        CollectSubtree(subtree);
        var components = ListPool<Component>.Rent();
        foreach (var item in subtree)
        {
            components.AddRange(item._components);
        }

        foreach (var component in components)
        {
            if (component.IsLive)
            {
                try
                {
                    component.OnParentChanged();
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, component.DescribeForLog());
                }
            }
        }

        ListPool<Component>.Return(components);
        ListPool<SceneObject>.Return(subtree);
    }

    private bool DeliverMessage(string method, object? argument)
    {
        if (IsDestroyed)
        {
            return false;
        }

        var components = ListPool<Component>.Rent();
        components.AddRange(_components);
        bool received = false;
        foreach (var component in components)
        {
            if (!component.IsDestroyed)
            {
                received |= MessageMethods.Invoke(component, method, argument);
            }
        }

        ListPool<Component>.Return(components);
        return received;
    }
}
