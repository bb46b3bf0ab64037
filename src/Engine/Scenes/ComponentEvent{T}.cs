namespace Vamtquist.Engine;

/// <summary>
/// A <see cref="ComponentEvent"/> that carries a value, such as the new text of a field. Stored listeners
/// without a fixed argument receive that value, and so do run-time listeners that take one.
/// </summary>
public class ComponentEvent<T> : ComponentEvent
{
    public void AddListener(Action<T> listener) => AddTyped(listener);

    public void RemoveListener(Action<T> listener) => RemoveTyped(listener);

    /// <summary>Calls the stored listeners, then every run-time one in the order they were added.</summary>
    public void Invoke(T value)
    {
        InvokeStored(value);
        InvokeRunTime(value);
    }
}
