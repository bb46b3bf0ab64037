namespace Vamtquist.Engine;

/// <summary>
/// The one source of wall-clock and elapsed time. Stepped runs and tests replace it, so nothing else may read
/// the machine's clock.
/// </summary>
public static class Clock
{
    private static long _startTimestamp = TimeProvider.System.GetTimestamp();

    public static TimeProvider Source { get; private set; } = TimeProvider.System;

    public static DateTime Now => Source.GetLocalNow().DateTime;

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    /// <summary>Time since the process began, or since the source was last replaced.</summary>
    public static TimeSpan Elapsed => Source.GetElapsedTime(_startTimestamp);

    public static void Use(TimeProvider source)
    {
        Source = source;
        _startTimestamp = source.GetTimestamp();
    }

    /// <summary>Back to the machine's clock, elapsed time counting from now.</summary>
    internal static void Reset() => Use(TimeProvider.System);
}
