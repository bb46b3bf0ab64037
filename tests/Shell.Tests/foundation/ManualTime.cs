/*
 * Keeps calendar time and timestamp in step through Advance and puts the previous clock back on
 * Dispose, so nested instances must be disposed in reverse order.
 */
namespace Vamtquist.Tests.Foundation;

/// <summary>A clock that moves only when told, installed as the engine's clock while it lives.</summary>
internal sealed class ManualTime : TimeProvider, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this reads the old source before Use
    /// replaces it.
    /// </summary>
    private readonly TimeProvider _previous = Clock.Source;
    private DateTimeOffset _now;
    private long _timestamp;

    public ManualTime(DateTime start)
    {
        _now = new DateTimeOffset(start.Ticks, TimeSpan.Zero);
        Clock.Use(this);
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    /// <summary>
    /// One timestamp unit equals one TimeSpan tick, so Advance can add Ticks unconverted.
    /// </summary>
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => _now;

    public override long GetTimestamp() => _timestamp;

    public void Advance(TimeSpan by)
    {
        _now += by;
        _timestamp += by.Ticks;
    }

    public void Dispose() => Clock.Use(_previous);
}
