namespace Vamtquist.Engine;

/// <summary>
/// The default recording device, when the platform has one: recording runs between <see cref="Start"/> and
/// <see cref="Stop"/>, which answers the mono samples at the asked rate. Without a device both do nothing and
/// <see cref="Stop"/> answers none.
/// </summary>
public static class Microphone
{
    /// <summary>The platform's recorder; none where there is no microphone (headless and stepped runs).</summary>
    public static IMicrophoneDevice? Device { get; set; }

    public static bool IsAvailable => Device is not null;

    public static bool Start(int sampleRate) => Device?.Start(sampleRate) ?? false;

    public static float[]? Stop() => Device?.Stop();
}
