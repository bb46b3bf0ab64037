using Vamtquist.Engine;

namespace tarselsdk;

/// <summary>A stopwatch of whole milliseconds on the local wall clock, which accumulates over pauses.</summary>
public sealed class TarselSDKTimmer
{
    private static readonly DateTime LocalEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private long start;
    private long result;
    private bool running;

    /// <summary>Milliseconds from 1 January 1970 in local time (not UTC), the fraction cut off.</summary>
    public static long GetTimeStamp() => (Clock.Now - LocalEpoch).Ticks / TimeSpan.TicksPerMillisecond;

    public long begin()
    {
        init();
        resume();
        return 0;
    }

    public void init()
    {
        result = 0;
        running = false;
    }

    public long resume()
    {
        if (running)
        {
            pause();
        }

        start = GetTimeStamp();
        running = true;
        return result;
    }

    public long pause()
    {
        if (running)
        {
            result += GetTimeStamp() - start;
            running = false;
        }

        return result;
    }

    /// <summary>Stops, returns the total and sets it back to zero.</summary>
    public long end()
    {
        long total = pause();
        result = 0;
        return total;
    }
}
