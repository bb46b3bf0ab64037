namespace Vamtquist.Engine.Desktop.Devices;

/// <summary>
/// A desktop gets no memory warnings from its system, so the window raises one itself when the machine's memory
/// load reaches the runtime's high-load mark: once as the load crosses the mark, again only after it has fallen
/// below it. The load is read every two seconds beside the frames, because a reading allocates; the warning is
/// raised on the main thread at its next check.
/// </summary>
public sealed class MemoryPressure(TimeProvider clock) : IDisposable
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    private readonly Lock _gate = new();
    private ITimer? _reader;
    private bool _high;
    private int _crossed;

    /// <summary>Called once a frame on the main thread; starts the readings on the first call.</summary>
    public void Check()
    {
        _reader ??= clock.CreateTimer(static state => ((MemoryPressure)state!).Read(), this, TimeSpan.Zero, Interval);
        if (Interlocked.Exchange(ref _crossed, 0) == 1)
        {
            AppMoments.RaiseLowMemory();
        }
    }

    /// <summary>Takes one reading of the load against the mark; true when it raised the warning.</summary>
    public bool Report(long loadBytes, long highBytes)
    {
        bool raise = Cross(loadBytes, highBytes);
        if (raise)
        {
            AppMoments.RaiseLowMemory();
        }

        return raise;
    }

    public void Dispose() => _reader?.Dispose();

    private void Read()
    {
        var memory = GC.GetGCMemoryInfo();
        if (Cross(memory.MemoryLoadBytes, memory.HighMemoryLoadThresholdBytes))
        {
            Interlocked.Exchange(ref _crossed, 1);
        }
    }

    private bool Cross(long loadBytes, long highBytes)
    {
        lock (_gate)
        {
            bool high = highBytes > 0 && loadBytes >= highBytes;
            bool raise = high && !_high;
            _high = high;
            return raise;
        }
    }
}
