using Vamtquist.Engine;

namespace ZorvSDK3;

/// <summary>Unix times of the PC back end, on the engine's one clock.</summary>
public static class PcTime
{
    public static long UnixMilliseconds() => Clock.Source.GetUtcNow().ToUnixTimeMilliseconds();

    public static long UnixSeconds() => Clock.Source.GetUtcNow().ToUnixTimeSeconds();
}
