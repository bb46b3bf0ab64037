using System.Buffers;

namespace Vamtquist;

/// <summary>Handlers by integer event id, called synchronously in the order they subscribed.</summary>
public sealed class EventPool<T>
{
    private readonly Dictionary<int, List<Action<object?, T>>> _eventHandlers = [];

    public bool Check(int id, Action<object?, T> handler) =>
        _eventHandlers.TryGetValue(id, out var handlers) && handlers.Contains(handler);

    public void Subscribe(int id, Action<object?, T> handler)
    {
        Validate(handler);
        if (!_eventHandlers.TryGetValue(id, out var handlers))
        {
            _eventHandlers[id] = [handler];
            return;
        }

        if (handlers.Contains(handler))
        {
            DebugEx.Log(handler + " handler Subscribe duplicate!!");
            return;
        }

        handlers.Add(handler);
    }

    public void Unsubscribe(int id, Action<object?, T> handler)
    {
        Validate(handler);
        if (_eventHandlers.TryGetValue(id, out var handlers))
        {
            handlers.Remove(handler);
        }
    }

    /// <summary>Calls every handler of the id; an error from one goes to the sender and stops the rest.</summary>
    public void SendMessage(object? sender, int id, T e)
    {
        if (!_eventHandlers.TryGetValue(id, out var handlers))
        {
            return;
        }

        // A snapshot, so that a handler that unsubscribes itself does not make the loop skip the next one.
        int count = handlers.Count;
        var snapshot = ArrayPool<Action<object?, T>>.Shared.Rent(count);
        handlers.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                snapshot[i](sender, e);
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action<object?, T>>.Shared.Return(snapshot);
        }
    }

    private static void Validate(Action<object?, T>? handler)
    {
        if (handler is null)
        {
            throw new ArgumentException("Event handler is invalid.");
        }
    }
}
