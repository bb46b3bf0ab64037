namespace Vamtquist.Engine;

/// <summary>
/// An event of a component with two kinds of listener: stored ones, which come from the template and are copied
/// (remapped) when the object is cloned, and run-time ones added in code, which clones do not get.
/// </summary>
public class ComponentEvent
{
    private readonly List<Action> _listeners = [];

    public List<StoredListener> StoredListeners { get; } = [];

    public int RunTimeListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Calls the stored listeners, then the run-time ones; a failing listener is logged and skipped.</summary>
    public void Invoke()
    {
        InvokeStored(null);
        for (int i = 0; i < _listeners.Count; i++)
        {
            try
            {
                _listeners[i]();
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
