namespace Vamtquist.Engine;

/// <summary>
/// Memory snapshots on request: each is taken at the end of the frame in which it was asked for, after drawing and
/// destruction, written as a heap-snapshot JSON file (see docs/profiling.md), and reported to its callback.
/// </summary>
public static class MemoryProfiler
{
    private static readonly List<Request> Pending = [];
    private static readonly Action RunPendingCallback = RunPending;
    private static bool _registered;

    /// <summary>Queues a snapshot; the callback gets the path and whether the file was written.</summary>
    public static void TakeSnapshot(string path, Action<string, bool>? finished, SnapshotCaptureFlags flags)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Pending.Add(new Request(path, finished, flags));
        if (!_registered)
        {
            _registered = true;
            Frames.Register(FramePhase.Destruction, int.MaxValue, RunPendingCallback);
        }
    }

    internal static void Reset() => Pending.Clear();

    /// <summary>Takes the snapshots asked for so far, now.</summary>
    internal static void RunPending()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        var requests = Pending.ToArray();
        Pending.Clear();
        foreach (Request request in requests)
        {
            bool written = Write(request);
            request.Finished?.Invoke(request.Path, written);
        }
    }

    private static bool Write(Request request)
    {
        try
        {
            var graph = new HeapGraph();
            graph.Build(request.Flags);
            AtomicFile.Write(request.Path, graph.WriteTo);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            EngineLog.Exception(exception, "memory snapshot");
            return false;
        }
    }

    private readonly record struct Request(string Path, Action<string, bool>? Finished, SnapshotCaptureFlags Flags);
}
