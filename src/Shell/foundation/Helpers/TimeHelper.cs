using System.Globalization;

namespace Vamtquist;

/// <summary>Unix time in milliseconds and date texts for file names.</summary>
public static class TimeHelper
{
    public static readonly DateTime UnixEpochTime = new(1970, 1, 1, 0, 0, 0);
    public static readonly DateTime UnixEpochTime2 = new(1970, 1, 1, 0, 0, 0);

    /// <summary>Milliseconds since 1970 of dt's clock reading as it stands, truncated; no time-zone conversion.</summary>
    public static long DateTimeToUnixTime(DateTime dt) => (dt.Ticks - UnixEpochTime.Ticks) / TimeSpan.TicksPerMillisecond;

    public static DateTime UnixTimeToDateTime(long ut) =>
        DateTime.SpecifyKind(UnixEpochTime.AddMilliseconds(ut), DateTimeKind.Utc);

    public static int GetTimeStampSeconds() => (int)(Clock.UtcNow - UnixEpochTime).TotalSeconds;

    public static double GetTimeStampMillSeconds() => (Clock.UtcNow - UnixEpochTime).TotalMilliseconds;

    public static string FormatDateAsFileNameString(DateTime dt) =>
        string.Format(CultureInfo.InvariantCulture, "{0:0000}-{1:00}-{2:00}", dt.Year, dt.Month, dt.Day);

    public static string FormatTimeAsFileNameString(DateTime dt) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}-{1:00}-{2:00}", dt.Hour, dt.Minute, dt.Second);
}
