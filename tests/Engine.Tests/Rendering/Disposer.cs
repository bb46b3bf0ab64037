namespace Vamtquist.Engine.Tests.Rendering;

/// <summary>Destroys an asset at the end of a using block, so a failing test leaves no GPU object behind.</summary>
internal readonly struct Disposer<T>(T value) : IDisposable
    where T : Asset
{
    public T Value { get; } = value;

    public void Dispose() => Value.Destroy();
}
