namespace Vamtquist.Engine.Desktop.Devices;

/// <summary>
/// A desktop gets no memory warnings from its system, so the window raises one itself when the machine's memory
/// load reaches the runtime's high-load mark: once as the load crosses the mark, again only after it has fallen
/// below it. The load is read at most every two seconds.
/// </summary>
public sealed class MemoryPressure(TimeProvider clock)
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(2);

    private long _nextCheck;
    private bool _high;

    public void Check()
    {
        long now = clock.GetTimestamp();
        if (now < _nextCheck)
        {
            return;
        }

        _nextCheck = now + (long)(Interval.TotalSeconds * clock.TimestampFrequency);
        var memory = GC.GetGCMemoryInfo();
        Report(memory.MemoryLoadBytes, memory.HighMemoryLoadThresholdBytes);
    }

    /// <summary>Takes one reading of the load against the mark; true when it raised the warning.</summary>
    public bool Report(long loadBytes, long highBytes)
    {
        bool high = highBytes > 0 && loadBytes >= highBytes;
        bool raise = high && !_high;
        _high = high;
        if (raise)
        {
            AppMoments.RaiseLowMemory();
        }

        return raise;
    }
}
