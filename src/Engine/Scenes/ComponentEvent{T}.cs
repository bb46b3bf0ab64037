namespace Vamtquist.Engine;

/// <summary>
/// A <see cref="ComponentEvent"/> that carries a value, such as the new text of a field. Stored listeners
/// without a fixed argument receive that value.
/// </summary>
public class ComponentEvent<T> : ComponentEvent
{
    private readonly List<Action<T>> _valueListeners = [];

    public void AddListener(Action<T> listener) => _valueListeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _valueListeners.Remove(listener);

    public new void RemoveAllListeners()
    {
        base.RemoveAllListeners();
        _valueListeners.Clear();
    }

    public void Invoke(T value)
    {
        InvokeStored(value);
        for (int i = 0; i < _valueListeners.Count; i++)
        {
            try
            {
                _valueListeners[i](value);
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, "event listener");
            }
        }
    }
}
