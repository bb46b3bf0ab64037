namespace WexoUpdater;

/// <summary>
/// The receive buffers that requesters write bodies into, one pool a queue type. A running requester has a buffer to
/// itself; a finished one gives it back, so the next download of that type reuses it at its largest size.
/// </summary>
internal static class DownloadBuffers
{
    private static readonly Stack<MemoryStream>[] Free = [new(), new(), new()];

    private static readonly Lock Gate = new();

    public static MemoryStream Rent(DownloadQueue.QueueType type)
    {
        lock (Gate)
        {
            Stack<MemoryStream> free = Free[(int)type];
            return free.Count > 0 ? free.Pop() : new MemoryStream();
        }
    }

    public static void Return(DownloadQueue.QueueType type, MemoryStream buffer)
    {
        lock (Gate)
        {
            Free[(int)type].Push(buffer);
        }
    }
}
