namespace tarselsdk;

/// <summary>A persistent first-in-first-out queue of byte records.</summary>
internal interface IFileQueue : IDisposable
{
    void Enqueue(byte[]? data);

    byte[]? Dequeue();

    void Destroy();
}
