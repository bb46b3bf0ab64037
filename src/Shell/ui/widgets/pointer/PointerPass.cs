namespace Vamtquist;

/// <summary>
/// Hands a pointer event on an overlay to the widget underneath: the first hit below that handles the kind, unless
/// an opaque widget or another pass-through component comes first.
/// </summary>
internal static class PointerPass
{
    /// <summary>The handler that got the event, or null when it went nowhere.</summary>
    public static SceneObject? PassEvent<T, TOwn>(PointerData data, List<UIHit> results, Action<T, EventData> call)
        where T : class, IEventReceiver
        where TOwn : Component
    {
        SceneObject? current = data.CurrentHit is { IsValid: true } hit ? hit.SceneObject : data.PointerEnter;
        results.Clear();
        EventHub.RaycastAll(data.Position, results);
        for (int i = 0; i < results.Count; i++)
        {
            var result = results[i];
            if (!result.IsValid)
            {
                continue;
            }

            var item = result.SceneObject;
            if (ReferenceEquals(item, current))
            {
                continue;
            }

            var handler = UIDispatch.FindReceiver<T>(item);
            if (handler is not null)
            {
                // A press never passes from one pass-through component to another.
                if (handler.GetComponent<TOwn>() is not null)
                {
                    return null;
                }

                UIDispatch.Execute(handler, data, call);
                return handler;
            }

            if (item.GetComponent<Graphic>() is { RaycastTarget: true })
            {
                return null;
            }
        }

        return null;
    }
}
