namespace Vamtquist.Engine;

/// <summary>
/// Sends events to receivers: to those on one object, or to the nearest object up the hierarchy that has one.
/// Disabled components and inactive objects receive nothing; a receiver that throws is logged and skipped.
/// </summary>
public static partial class UIDispatch
{
    private static readonly List<IEventReceiver> _receivers = [];

    /// <summary>Calls every enabled receiver of the kind on the object; true when there was one.</summary>
    public static bool Execute<T>(SceneObject? target, EventData data, Action<T, EventData> call)
        where T : class, IEventReceiver
    {
        if (target is null || target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        // Receivers may add or remove components, so the list is copied before any is called.
        int start = _receivers.Count;
        target.AppendEventReceivers(_receivers);
        int end = _receivers.Count;
        bool any = false;
        for (int i = start; i < end; i++)
        {
            if (_receivers[i] is T receiver && _receivers[i] is Component { IsActiveAndEnabled: true })
            {
                any = true;
                try
                {
                    call(receiver, data);
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, "UI event receiver");
                }
            }
        }

        _receivers.RemoveRange(start, end - start);
        return any;
    }

    /// <summary>Sends to the nearest object at or above the root that receives the kind; returns that object.</summary>
    public static SceneObject? ExecuteUp<T>(SceneObject? root, EventData data, Action<T, EventData> call)
        where T : class, IEventReceiver
    {
        var target = FindReceiver<T>(root);
        if (target is not null)
        {
            Execute(target, data, call);
        }

        return target;
    }

    /// <summary>The nearest object at or above this one with an enabled receiver of the kind.</summary>
    public static SceneObject? FindReceiver<T>(SceneObject? root)
        where T : class, IEventReceiver
    {
        for (var t = root?.Transform; t is not null; t = t.Parent)
        {
            if (CanReceive<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }

        return null;
    }

    public static bool CanReceive<T>(SceneObject item)
        where T : class, IEventReceiver
    {
        if (!item.ActiveInHierarchy)
        {
            return false;
        }

        int start = _receivers.Count;
        item.AppendEventReceivers(_receivers);
        bool found = false;
        for (int i = start; i < _receivers.Count && !found; i++)
        {
            found = _receivers[i] is T && _receivers[i] is Component { IsActiveAndEnabled: true };
        }

        _receivers.RemoveRange(start, _receivers.Count - start);
        return found;
    }
}
