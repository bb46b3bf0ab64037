namespace Vamtquist.Engine;

/// <summary>
/// An event of a component with two kinds of listener: stored ones, which come from the template and are copied
/// (remapped) when the object is cloned, and run-time ones added in code, which clones do not get.
/// </summary>
public class ComponentEvent
{
    // Run-time listeners in the order they were added: Action, Action<object?> and, on an event with a value,
    // Action<T>.
    private readonly List<Delegate> _listeners = [];

    public List<StoredListener> StoredListeners { get; } = [];

    public int RunTimeListenerCount => _listeners.Count;

    /// <summary>
    /// A listener that is handed the event's value (boxed; null on an event without one). Declared before the
    /// plain form so that a script's function, which fits both, takes this one and sees the value.
    /// </summary>
    public void AddListener(Action<object?> listener) => _listeners.Add(listener);

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action<object?> listener) => _listeners.Remove(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls the stored listeners, then the run-time ones; a failing listener is logged and skipped.</summary>
    public void Invoke()
    {
        InvokeStored(null);
        InvokeRunTime<object?>(null);
    }

    private protected void AddTyped(Delegate listener) => _listeners.Add(listener);

    private protected void RemoveTyped(Delegate listener) => _listeners.Remove(listener);

    /// <summary>Calls every run-time listener with the value, each in the form it was added in.</summary>
    private protected void InvokeRunTime<T>(T value)
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            try
            {
                switch (_listeners[i])
                {
                    case Action<T> typed:
                        typed(value);
                        break;
                    case Action plain:
                        plain();
                        break;
                    case Action<object?> boxed:
                        boxed(value);
                        break;
                }
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, "event listener");
            }
        }
    }

    private protected void InvokeStored(object? argument)
    {
        for (int i = 0; i < StoredListeners.Count; i++)
        {
            try
            {
                StoredListeners[i].Invoke(argument);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, $"stored listener {StoredListeners[i].Method}");
            }
        }
    }
}
