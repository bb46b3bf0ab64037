namespace Vamtquist.Engine;

/// <summary>
/// A reference to an object on the Java side, for instance calls. It holds the object until disposed; a call on
/// a released reference raises.
/// </summary>
public sealed class JavaObject : IDisposable
{
    private JavaInstance? _instance;

    internal JavaObject(JavaInstance instance)
    {
        _instance = instance;
        JavaBridge.CountReference(1);
    }

    public string ClassName => Instance.Definition.Name;

    public bool IsReleased => _instance is null;

    internal JavaInstance Instance => _instance ?? throw new ObjectDisposedException(nameof(JavaObject));

    public void Invoke(string method, params object?[] args) =>
        JavaBridge.Invoke(Instance.Definition, Instance, method, args, typeof(void));

    public T Invoke<T>(string method, params object?[] args) =>
        (T)JavaBridge.Invoke(Instance.Definition, Instance, method, args, typeof(T))!;

    /// <summary>Releases the reference; further releases do nothing.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _instance, null) is not null)
        {
            JavaBridge.CountReference(-1);
        }
    }

    public override string ToString() => _instance?.ToString() ?? "(released)";
}
