using System.Globalization;
using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>The two "ts" forms of signed requests, on the engine's one clock.</summary>
public static class SdkClock
{
    /// <summary>"yyyyMMddhhmmss": the hour on the 12-hour clock, without a marker, as the services expect.</summary>
    public static string LocalTwelveHourStamp() => Clock.Now.ToString("yyyyMMddhhmmss", CultureInfo.InvariantCulture);

    public static string UnixSeconds() =>
        Clock.Source.GetUtcNow().ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
}
