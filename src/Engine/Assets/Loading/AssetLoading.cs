using Vamtquist.Engine.Assets;

namespace Vamtquist.Engine;

/// <summary>How background loading meets the frame: the frame driver pumps it once a frame, on the main thread.</summary>
public static class AssetLoading
{
    /// <summary>
    /// When set, background loads use no thread: each one finishes during the next <see cref="Pump"/>, so a
    /// stepped run repeats exactly.
    /// </summary>
    public static bool FinishOnNextFrame
    {
        get => BackgroundLoader.FinishOnNextFrame;
        set => BackgroundLoader.FinishOnNextFrame = value;
    }

    /// <summary>True when no background load is queued or running.</summary>
    public static bool IsIdle => BackgroundLoader.IsIdle;

    /// <summary>Finishes, on the main thread, what the loading thread has prepared, and completes requests.</summary>
    public static void Pump() => BackgroundLoader.Pump();
}
